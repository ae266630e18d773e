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

    [Theory]
    [InlineData("fill=1,load=0", true)]
    [InlineData("fill=0,load=0", false)]
    [InlineData("none", false)]
    public void With_short_interstitial_spacing_the_bot_meets_ad_breaks_only_when_the_network_fills_them(string ads, bool adverts)
    {
        Directory.CreateDirectory(_folder);
        var spacing = Path.Combine(_folder, "spacing.json");
        File.WriteAllText(spacing, "{\"TimeBetween2IntersGameplay\": 5, \"TimeBetween2IntersGeneral\": 5}");
        Assert.True(Pairloom.Services.Ads.AdNetworkSettings.TryParse(ads, out var settings, out _));
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        Pairloom.Services.Cloud.CloudRemoteConfig.SourcePath = spacing;
        int code;
        try
        {
            code = AutoplayCommand.Run(new HostOptions { DataDir = Path.Combine(_folder, "data"), Seed = 5, LogToConsole = false }, headless: true,
                levels: 2, json: true, configureServices: () => Pairloom.Services.Ads.LocalAdNetwork.Settings = settings);
        }
        finally
        {
            Console.SetOut(previous);
            Pairloom.Services.Cloud.CloudRemoteConfig.SourcePath = null;
        }

        Assert.Equal(0, code);
        var levels = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!).ToList();
        Assert.Equal(2, levels.Count);
        Assert.All(levels, l => Assert.True(l["cleared"]!.GetValue<bool>()));
        int interstitials = levels.Sum(l => l["interstitials"]!.GetValue<int>());
        Assert.Equal(adverts, interstitials > 0);
        Assert.All(levels, l => Assert.Equal(0, l["videos"]!.GetValue<int>()));
    }
}
