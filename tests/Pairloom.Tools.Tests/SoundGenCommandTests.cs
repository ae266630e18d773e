/*
 * Calls SoundGenCommand.Run in process, with the starting folder and both writers passed in, and
 * checks the exit code, the error text and what is left on disk. xUnit builds a new instance for
 * each test, so each has its own scratch folder, made in the constructor and deleted with its
 * contents in Dispose.
 */
using Pairloom.Tools.SoundGen;

namespace Pairloom.Tools.Tests;

/// <summary>The sound tool's command line fails with a message, not a crash, when it cannot write.</summary>
public sealed class SoundGenCommandTests : IDisposable
{
    private readonly string _scratch = Path.Combine(Path.GetTempPath(), "pairloom-soundgen-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public SoundGenCommandTests() => Directory.CreateDirectory(_scratch);

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [Fact]
    public void Out_path_that_is_a_file_is_reported_and_the_file_kept()
    {
        string file = Path.Combine(_scratch, "not-a-folder");
        File.WriteAllText(file, "keep me");

        int code = SoundGenCommand.Run(["--out", file], _scratch, _output, _error);

        Assert.Equal(1, code);
        Assert.Contains("Cannot write the sounds", _error.ToString());
        Assert.Equal("keep me", File.ReadAllText(file));
    }

    [Fact]
    public void Relative_out_outside_any_repository_is_reported()
    {
        // No marker is written here, so the test relies on the folders above the temp folder
        // having none either.
        int code = SoundGenCommand.Run(["--out", "Sounds"], _scratch, _output, _error);

        Assert.Equal(2, code);
        Assert.Contains(RepoRoot.MARKER, _error.ToString());
        Assert.False(Directory.Exists(Path.Combine(_scratch, "Sounds")));
    }

    [Fact]
    public void Relative_out_is_taken_from_the_repository_root_found_above()
    {
        File.WriteAllText(Path.Combine(_scratch, RepoRoot.MARKER), "");
        // Starts two levels below the marker, so the root has to be found by climbing, and the
        // clips must land under it rather than under tools/deep.
        string below = Directory.CreateDirectory(Path.Combine(_scratch, "tools", "deep")).FullName;

        int code = SoundGenCommand.Run(["--out", "out/Sounds"], below, _output, _error);

        Assert.Equal(0, code);
        Assert.Equal(SoundRecipes.All.Count, Directory.GetFiles(Path.Combine(_scratch, "out", "Sounds"), "*.wav").Length);
    }
}
