using System.Text.Json.Nodes;
using Pairloom.App.CommandLine;
using Pairloom.Engine;

namespace Pairloom.Game.Tests.Commands;

public class AutoplayCommandTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pairloom-autoplay-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_bot_clears_the_first_levels_from_a_fresh_data_folder_and_reports_each()
    {
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            code = AutoplayCommand.Run(new HostOptions { DataDir = _folder, Seed = 5, LogToConsole = false }, headless: true, levels: 3, json: true);
        }
        finally { Console.SetOut(previous); }

        Assert.Equal(0, code);
        var levels = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!).ToList();
        Assert.Equal(new[] { 1, 2, 3 }, levels.Select(l => l["level"]!.GetValue<int>()));
        Assert.All(levels, l =>
        {
            Assert.True(l["cleared"]!.GetValue<bool>());
            Assert.False(l["timeUp"]!.GetValue<bool>());
            Assert.True(l["pairs"]!.GetValue<int>() > 0);
            Assert.True(l["seconds"]!.GetValue<double>() > 0);
        });
        Assert.Equal(4, levels[0]["pairs"]!.GetValue<int>()); // the tutorial layout
        Assert.Equal(15, levels[1]["pairs"]!.GetValue<int>()); // level 2's default
    }
}
