/*
 * Leaves a level half-way with the autoplay bot and checks that a second run over the same data
 * folder picks it up. Autoplay runs the command in this process and parses the JSON it prints, and
 * the test compares the two results. The order of the runs matters: the second can restore only
 * what the first saved in the folder.
 */
using System.Text.Json.Nodes;
using Pairloom.App.CommandLine;
using Pairloom.Engine;
using Pairloom.Services.Cloud;

namespace Pairloom.Game.Tests.Commands;

/// <summary>The bot leaves a level half-way as a player switching away would; the next run restores it.</summary>
public class AutoplayQuitTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pairloom-autoquit-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Console.Out belongs to the whole process, so it is put back in the finally block even if the
    /// run throws. The run must print exactly one line, which is parsed as its result.
    /// </summary>
    private JsonNode Autoplay(int? quitAfterMatches)
    {
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            code = AutoplayCommand.Run(new HostOptions { DataDir = _folder, Seed = 5, LogToConsole = false }, headless: true, levels: 1, json: true, quitAfterMatches);
        }
        finally { Console.SetOut(previous); }
        Assert.Equal(0, code);
        return JsonNode.Parse(Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)))!;
    }

    [Fact]
    public void A_level_left_after_K_pairs_is_saved_and_the_next_run_restores_the_pairs_left_and_counts_its_butterflies()
    {
        Directory.CreateDirectory(_folder);
        Assert.Equal(0, AppCommands.Build().Parse(["prefs", "--data-dir", _folder, "--set", "level=1"]).Invoke());
        // CustomLevel is JSON held inside a JSON string, hence the escaped quotes. The stored
        // level=1 is reported as level 2, the level at which start_on_level lets butterflies
        // begin.
        File.WriteAllText(Path.Combine(_folder, CloudRemoteConfig.SOURCE_FILE_NAME),
            """{ "CustomLevel": "{\"butterfly\":{\"start_on_level\":2,\"level_distant\":1}}" }""");

        var left = Autoplay(quitAfterMatches: 3);
        Assert.Equal(2, left["level"]!.GetValue<int>());
        Assert.True(left["quit"]!.GetValue<bool>());
        Assert.True(left["saved"]!.GetValue<bool>());
        Assert.False(left["cleared"]!.GetValue<bool>());
        Assert.False(left["restored"]!.GetValue<bool>());
        int poured = left["pairs"]!.GetValue<int>();

        var back = Autoplay(quitAfterMatches: null);
        Assert.Equal(2, back["level"]!.GetValue<int>());
        Assert.True(back["restored"]!.GetValue<bool>());
        // The second run counts the pairs that were left, not the whole level: 20 pairs in the
        // first run would mean 17 here.
        Assert.Equal(poured - 3, back["pairs"]!.GetValue<int>());
        Assert.True(back["cleared"]!.GetValue<bool>());
        // Four butterfly kinds in the level: each pair flew away in one run or the other.
        Assert.Equal(4, left["butterflies"]!.GetValue<int>() + back["butterflies"]!.GetValue<int>());
    }
}
