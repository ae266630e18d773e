/*
 * Checks the JSON shape that bench prints and its refusal of bad options. Run builds the command
 * tree, parses the arguments after "bench" and invokes it with the two string writers as its
 * output. Range checks stop at the parse result, so those cases do not start a benchmark. Names
 * lists a phase's keys in the order they were written.
 */
using System.CommandLine;
using System.Text.Json;
using Pairloom.App.CommandLine;

namespace Pairloom.Game.Tests.CommandLine;

/// <summary><c>pairloom bench</c>: the one JSON object tools read, and bad input. Its figures are not judged here.</summary>
public sealed class BenchCommandTests
{
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    private int Run(params string[] args) =>
        AppCommands.Build().Parse(["bench", .. args]).Invoke(new InvocationConfiguration { Output = _output, Error = _error });

    [Fact]
    public void Json_output_is_one_object_with_every_phase()
    {
        // Three pairs and ten frames keep the run small; ten is the lowest frame count bench
        // accepts.
        Assert.Equal(0, Run("--pairs", "3", "--frames", "10", "--json"));

        using var document = JsonDocument.Parse(_output.ToString());
        var root = document.RootElement;
        // EnumerateObject follows document order, so this fixes the order of the keys as well as
        // their names. A new, renamed or moved key fails here.
        Assert.Equal(["pairs", "pour", "settling", "asleep", "holding", "taps"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(3, root.GetProperty("pairs").GetInt32());
        Assert.Equal(["medianMs", "p95Ms", "bareMedianMsPerStep", "ratioPerStep"], Names(root, "pour"));
        Assert.Equal(["frames", "medianMs"], Names(root, "settling"));
        Assert.Equal(["medianMs", "bareMedianMs", "ratio", "bytesPerFrame"], Names(root, "asleep"));
        Assert.Equal(["medianMs", "p95Ms", "bytesPerFrame"], Names(root, "holding"));
        Assert.Equal(["medianMs", "p95Ms"], Names(root, "taps"));
        Assert.True(root.GetProperty("pour").GetProperty("bareMedianMsPerStep").GetDouble() > 0, "the bare replay was stepped through the pour");
        Assert.True(root.GetProperty("settling").GetProperty("frames").GetInt32() > 0);
    }

    [Theory]
    [InlineData("--pairs", "751")]
    [InlineData("--pairs", "0")]
    [InlineData("--frames", "5")]
    public void Out_of_range_options_are_refused(string option, string value)
    {
        // Parse alone reports the range error. 751 is one above the limit of 750 pairs, 0 is one
        // below the lowest, and 5 frames is under the minimum of 10.
        var errors = AppCommands.Build().Parse(["bench", option, value]).Errors;
        Assert.Contains(errors, e => e.Message.Contains(option));
    }

    [Fact]
    public void A_bad_window_size_is_refused_before_anything_runs()
    {
        // The size is refused with code 2 although --window is given, so the test needs no
        // display.
        Assert.Equal(2, Run("--window", "--size", "huge"));
        Assert.Contains("--size", _error.ToString());
    }

    private static string[] Names(JsonElement root, string phase) => [.. root.GetProperty(phase).EnumerateObject().Select(p => p.Name)];
}
