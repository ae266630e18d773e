/*
 * Runs the catalogue command through the real command-line parser and checks its output, error
 * text and exit code. Run collects both streams in the writers that the asserts and Catalogue then
 * read. Some tests use the shipped templates; others build a small assets folder under a scratch
 * directory with Assets, filling it with copies of shipped templates or with broken files. The
 * writers are never cleared, so a test calls Run once before it reads them.
 */
using System.CommandLine;
using System.Text.Json;
using Pairloom.App.CommandLine;

namespace Pairloom.Game.Tests.Commands;

/// <summary><c>pairloom catalogue --json</c>: the kinds of every template folder, and how bad input is refused.</summary>
public sealed class CatalogueCommandTests : IDisposable
{
    private static readonly string ShippedResources = Path.Combine(AppContext.BaseDirectory, "assets", "Resources");
    private readonly string _scratch = Directory.CreateTempSubdirectory("pairloom-catalogue-").FullName;
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own scratch folder and
    /// empty writers.
    /// </summary>
    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    private int Run(params string[] args) =>
        AppCommands.Build().Parse(["catalogue", .. args]).Invoke(new InvocationConfiguration { Output = _output, Error = _error });

    /// <summary>
    /// Parses what Run printed, so it throws if the output is not JSON. ToDictionary also throws if
    /// a folder name is listed twice. Tests that compare Keys check the order too, as a dictionary
    /// that has had nothing removed enumerates in the order of insertion.
    /// </summary>
    private Dictionary<string, string[]> Catalogue()
    {
        using var document = JsonDocument.Parse(_output.ToString());
        return document.RootElement.EnumerateObject()
            .ToDictionary(p => p.Name, p => p.Value.EnumerateArray().Select(n => n.GetString()!).ToArray());
    }

    /// <summary>An assets folder of our own: each folder name with the files it holds (name → text).</summary>
    private string Assets(params (string Folder, string File, string Text)[] files)
    {
        string root = Path.Combine(_scratch, "assets");
        // Resources is made even when no files are given, which is what sets the "empty" case
        // apart from the "missing" one.
        Directory.CreateDirectory(Path.Combine(root, "Resources"));
        foreach (var (folder, file, text) in files)
        {
            Directory.CreateDirectory(Path.Combine(root, "Resources", folder));
            File.WriteAllText(Path.Combine(root, "Resources", folder, file), text);
        }
        return root;
    }

    private static string ShippedTemplate(string name) => File.ReadAllText(Path.Combine(ShippedResources, "Pack00", name + ".json"));

    [Fact]
    public void Json_names_every_template_folder_with_all_its_kinds_once()
    {
        Assert.Equal(0, Run("--json"));

        var catalogue = Catalogue();
        // The expected folders are worked out from the disk: those with at least one .json file
        // directly inside, in ordinal order, so the test follows the assets when folders are
        // added.
        var withTemplates = Directory.GetDirectories(ShippedResources)
            .Where(d => Directory.EnumerateFiles(d, "*.json").Any())
            .Select(d => Path.GetFileName(d))
            .Order(StringComparer.Ordinal);
        Assert.Equal(withTemplates, catalogue.Keys);
        Assert.True(catalogue["Pack00"].Length >= 96, $"Pack00 holds {catalogue["Pack00"].Length} kinds; a 90-pair level needs at least 96");
        foreach (var (folder, names) in catalogue)
        {
            Assert.True(names.Distinct().Count() == names.Length, $"{folder} repeats a kind: {string.Join(", ", names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key))}");
            // With the names already known to be distinct, an equal count means that no template
            // file was dropped.
            Assert.Equal(Directory.GetFiles(Path.Combine(ShippedResources, folder), "*.json").Length, names.Length);
        }
        Assert.Equal("", _error.ToString());
    }

    [Fact]
    public void Folders_limits_the_catalogue_to_the_named_folders_in_the_order_given()
    {
        // File names differ from the template names on purpose of the check: a.json holds yoyo and
        // b.json holds kite, so the result shows that names come from the file's content while
        // their order is not alphabetical by name.
        string assets = Assets(("Fruit", "pear.json", ShippedTemplate("apple_red")), ("Toys", "a.json", ShippedTemplate("yoyo")),
            ("Toys", "b.json", ShippedTemplate("kite")), ("Tools", "h.json", ShippedTemplate("hammer")));

        // The space after the comma must be ignored, and Tools must be left out because it is not
        // named.
        Assert.Equal(0, Run("--json", "--assets", assets, "--folders", "Toys, Fruit"));

        var catalogue = Catalogue();
        Assert.Equal(["Toys", "Fruit"], catalogue.Keys);
        Assert.Equal(["yoyo", "kite"], catalogue["Toys"]);
    }

    [Fact]
    public void A_file_that_is_no_template_is_reported_and_the_rest_still_listed()
    {
        // b_broken.json stops in the middle of an object. Sounds has no .json file, so it must not
        // appear even as an empty entry.
        string assets = Assets(("Mixed", "a_good.json", ShippedTemplate("banana")), ("Mixed", "b_broken.json", "{ \"name\": "),
            ("Sounds", "ding.wav", "RIFF"));

        // One unreadable template does not fail the command: the exit code stays 0 and the file is
        // named on the error stream.
        Assert.Equal(0, Run("--json", "--assets", assets));

        Assert.Equal(["Mixed"], Catalogue().Keys);
        Assert.Equal(["banana"], Catalogue()["Mixed"]);
        Assert.Contains("b_broken.json", _error.ToString());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("no templates")]
    public void An_assets_folder_without_templates_is_reported_with_exit_code_1(string kind)
    {
        string assets = kind switch
        {
            "missing" => Path.Combine(_scratch, "nowhere"),
            "empty" => Assets(),
            _ => Assets(("Sounds", "ding.wav", "RIFF")),
        };

        Assert.Equal(ExitCodes.FAILURE, Run("--json", "--assets", assets));

        Assert.Contains("No object templates", _error.ToString());
        Assert.Equal("", _output.ToString());
    }

    /// <summary>
    /// The bare InlineData passes no options at all. The list " , " has separators but no folder
    /// name, and one unknown folder refuses the whole request although Pack00 exists.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("--json", "--sheet", "out")]
    [InlineData("--sheet", "")]
    [InlineData("--json", "--folders", " , ")]
    [InlineData("--json", "--folders", "Pack00,NoSuchFolder")]
    [InlineData("--json", "--top-down")]
    public void Bad_options_are_reported_with_exit_code_2(params string[] args)
    {
        Assert.Equal(ExitCodes.USAGE, Run(args));

        Assert.NotEqual("", _error.ToString().Trim());
        // Refusal has to come before any printing, so a script reading the output never gets half
        // a catalogue.
        Assert.Equal("", _output.ToString());
    }
}
