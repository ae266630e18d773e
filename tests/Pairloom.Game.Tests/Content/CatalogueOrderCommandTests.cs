/*
 * Runs the catalogue command in process, with captured output and error writers, and checks its
 * exit code, JSON and messages. Store first writes a player's progress into a temporary data
 * folder through a short-lived host, then Run is pointed at the same folder with --data-dir. The
 * expected lists come from Kinds, which reads the shipped resource folders, so they follow the
 * assets.
 */
using System.CommandLine;
using System.Text.Json;
using Pairloom.App.CommandLine;
using Pairloom.Engine;

namespace Pairloom.Game.Tests.Content;

/// <summary><c>pairloom catalogue --order --json</c>: the catalogue's lists for a player's stored progress.</summary>
public sealed class CatalogueOrderCommandTests : IDisposable
{
    private static readonly string ShippedResources = Path.Combine(AppContext.BaseDirectory, "assets", "Resources");
    /// <summary>
    /// The test framework creates a new instance for each case, so no case sees progress stored by
    /// another.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("pairloom-order-").FullName;
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private int Run(params string[] args) =>
        AppCommands.Build().Parse(["catalogue", .. args]).Invoke(new InvocationConfiguration { Output = _output, Error = _error });

    private void Store(params (string Key, int Value)[] values)
    {
        // The host is disposed when the method returns, before the command opens the same folder.
        using var host = new HeadlessHost(new HostOptions { DataDir = _data, LogToConsole = false });
        foreach (var (key, value) in values) PlayerPrefs.SetInt(key, value);
    }

    private int StoredInt(string key)
    {
        // A new host reads what was really stored, and the default of -1 tells a missing key from
        // a stored zero.
        using var host = new HeadlessHost(new HostOptions { DataDir = _data, LogToConsole = false });
        return PlayerPrefs.GetInt(key, -1);
    }

    /// <summary>
    /// Folders stay in the order given and only the files within each are sorted, so "Pack02 A"
    /// puts folder A after Pack02. Ordinal order keeps the result independent of the machine's
    /// culture.
    /// </summary>
    private static IEnumerable<string> Kinds(string folders) =>
        folders.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(f =>
            Directory.GetFiles(Path.Combine(ShippedResources, f), "*.json").Order(StringComparer.Ordinal).Select(Path.GetFileNameWithoutExtension))!;

    private static string[] Strings(JsonElement array) => [.. array.EnumerateArray().Select(e => e.GetString()!)];

    [Fact]
    public void The_lists_come_as_one_object_in_catalogue_order_with_the_special_packs_last()
    {
        // With three packs counted, Pack00 to Pack02 and A are in the main list, and Pack03 forms
        // the temporary one.
        Store(("level", 3), ("totalPack", 3));

        Assert.Equal(ExitCodes.OK, Run("--order", "--json", "--data-dir", _data));

        using var document = JsonDocument.Parse(_output.ToString());
        var root = document.RootElement;
        // Properties are enumerated in document order, so this checks their order as well as their
        // names.
        Assert.Equal(["templates", "tempTemplates", "butterflyTemplates", "specialPacks"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(Kinds("Pack00 Pack01 Pack02 A"), Strings(root.GetProperty("templates")));
        Assert.Equal(Kinds("Pack03"), Strings(root.GetProperty("tempTemplates")));
        Assert.Equal(Kinds("Butterflies"), Strings(root.GetProperty("butterflyTemplates")));
        var packs = root.GetProperty("specialPacks").EnumerateArray().ToList();
        Assert.All(packs, p => Assert.Equal(["packName", "objectList"], p.EnumerateObject().Select(x => x.Name)));
        Assert.Equal(["Eggs", "Holiday", "Lanterns", "Sweethearts", "Harvest"], packs.Select(p => p.GetProperty("packName").GetString()));
        Assert.Equal(Kinds("SpecialEggs"), Strings(packs[0].GetProperty("objectList")));
        Assert.All(packs, p => Assert.True(p.GetProperty("objectList").GetArrayLength() >= 24));
        Assert.Equal("", _error.ToString());
    }

    [Fact]
    public void An_existing_player_without_a_pack_count_is_shown_after_the_migration()
    {
        // Only the level is stored, so the pack count has to be worked out. For level 30 it is 12,
        // and the last assertion shows that this listing command also writes it back to the
        // player's data.
        Store(("level", 30));

        Assert.Equal(ExitCodes.OK, Run("--order", "--json", "--data-dir", _data));

        using var document = JsonDocument.Parse(_output.ToString());
        Assert.Equal(Kinds("Pack12"), Strings(document.RootElement.GetProperty("tempTemplates")));
        Assert.Equal(12, StoredInt("totalPack"));
    }

    /// <summary>
    /// The cases are --order without --json, --order together with --sheet or --folders, a data
    /// folder without --order, and a folder that does not exist. Output must stay empty, so a
    /// reader of the JSON gets nothing on a usage error.
    /// </summary>
    [Theory]
    [InlineData("--order")]
    [InlineData("--order", "--json", "--sheet", "out")]
    [InlineData("--order", "--json", "--folders", "Pack00")]
    [InlineData("--json", "--data-dir", ".")]
    [InlineData("--order", "--json", "--data-dir", "no/such/folder")]
    public void Bad_options_are_reported_with_exit_code_2(params string[] args)
    {
        Assert.Equal(ExitCodes.USAGE, Run(args));

        Assert.NotEqual("", _error.ToString().Trim());
        Assert.Equal("", _output.ToString());
    }
}
