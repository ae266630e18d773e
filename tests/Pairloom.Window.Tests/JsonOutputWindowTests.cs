/*
 * Plays one seeded autoplay level with --json on an emptied data folder, then checks that stdout
 * holds a single non-empty line, a JSON object, and that stderr has no "ALSA lib" text.
 */
using System.Text.Json;

namespace Pairloom.Window.Tests;

/// <summary>With --json, what the window's native libraries have to say goes to the log and stderr, never stdout.</summary>
[Collection(WindowCollection.NAME)]
public sealed class JsonOutputWindowTests
{
    private readonly XDisplay _display;

    public JsonOutputWindowTests(XDisplay display) => _display = display;

    [WindowFact]
    public void The_bot_in_the_window_prints_json_lines_only()
    {
        var data = WindowTestFolder.For("json-data");
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);

        var run = DemoProcess.RunProgram(DemoProcess.AppPath, _display.Require(), "autoplay", "--json", "--levels", "1", "--seed", "3", "--data-dir", data);

        var lines = run.Output.Where(l => l.Length > 0).ToArray();
        Assert.Single(lines);
        // Parse throws on text that is not JSON; the kind check also rejects a bare array or
        // number.
        Assert.All(lines, l => Assert.Equal(JsonValueKind.Object, JsonDocument.Parse(l).RootElement.ValueKind));
        Assert.DoesNotContain("ALSA lib", run.Errors);
    }
}
