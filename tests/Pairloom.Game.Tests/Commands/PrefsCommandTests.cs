/*
 * Tests reading and writing stored preferences by calling PrefsCommand directly on a temporary
 * folder. Run returns the exit code with both trimmed streams, and values set by one call are
 * checked by a later one, so they must pass through the folder.
 */
using System.Text.Json.Nodes;
using Pairloom.App.CommandLine;
using Pairloom.Engine;

namespace Pairloom.Game.Tests.Commands;

public class PrefsCommandTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pairloom-prefs-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private (int Code, string Out, string Err) Run(string? get = null, bool json = false, params string[] set)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = PrefsCommand.Run(_folder, get, set, json, output, errors);
        return (code, output.ToString().Trim(), errors.ToString().Trim());
    }

    [Fact]
    public void Set_values_are_stored_with_their_kind_and_read_back()
    {
        Assert.Equal(0, Run(set: ["level=4", "diamond=-3", "gameData={\"pairs\":[1,2]}"]).Code);
        Assert.Equal((0, "4", ""), Run(get: "level"));
        Assert.Equal("{\"pairs\":[1,2]}", Run(get: "gameData").Out);

        var all = JsonNode.Parse(Run(json: true).Out)!.AsObject();
        Assert.Equal(-3, all["diamond"]!.GetValue<int>());
        // A value that looks like JSON stays text: it comes back as a string, not as a nested
        // object, while diamond comes back as a number.
        Assert.Equal("{\"pairs\":[1,2]}", all["gameData"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("level", "0")]
    [InlineData("hint", "5")]
    [InlineData("LevelChestReward", "1")]
    [InlineData("gameData", "")]
    public void A_key_never_stored_prints_the_value_the_game_would_use(string key, string value)
    {
        Assert.Equal((0, value, ""), Run(get: key));
    }

    [Fact]
    public void A_key_the_game_never_uses_reads_zero_with_a_note()
    {
        // A misspelt key is not an error: the code is 0 and the value 0, and only the note on the
        // error stream tells it from a real zero.
        var (code, output, errors) = Run(get: "levle");
        Assert.Equal((0, "0"), (code, output));
        Assert.Contains("'levle' is not stored and is not a key the game uses", errors);
    }

    /// <summary>
    /// The cases are text for a number key, a number beyond the int limit of 2147483647, an empty
    /// key, and no equals sign.
    /// </summary>
    [Theory]
    [InlineData("level=abc")]
    [InlineData("level=99999999999")]
    [InlineData("=5")]
    [InlineData("level")]
    public void Bad_assignments_are_refused_and_store_nothing(string assignment)
    {
        // The valid diamond=1 comes first, so the check below shows that one bad assignment stops
        // the whole set from being stored.
        var (code, _, err) = Run(set: ["diamond=1", assignment]);
        Assert.Equal(2, code);
        Assert.NotEmpty(err);
        Assert.Equal("0", Run(get: "diamond").Out); // nothing was written: the default
    }

    [Fact]
    public void Setting_is_refused_while_a_game_holds_the_data_folder()
    {
        // The lock is held to the end of the block, standing for a running game. The refusal exits
        // with 1, unlike the 2 of a bad assignment.
        using (DataFolderLock.TryAcquire(_folder))
        {
            var (code, _, err) = Run(set: ["level=9"]);
            Assert.Equal(1, code);
            Assert.Contains("running", err);
        }
        Assert.Equal("0", Run(get: "level").Out);
    }
}
