/*
 * Lets the autoplay bot play real levels headless and checks its report, one JSON object per line
 * and attempt, and then tests how policy texts are parsed. RunWithRemote prepares a data folder
 * with a remote configuration, a level counter and coins before starting the bot on it, so that a
 * short clock forces the time-up popup. The console writers and the configuration's source path
 * are shared by the process, so they are put back in finally blocks. A fixed seed is passed to
 * every bot run.
 */
using System.Text.Json.Nodes;
using Pairloom.App.CommandLine;
using Pairloom.Engine;

namespace Pairloom.Game.Tests.Commands;

public class AutoplayCommandTests : IDisposable
{
    /// <summary>
    /// A random suffix keeps test runs apart. The folder is not created here, so the first test
    /// starts without any saved progress.
    /// </summary>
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

        // On failure the message carries the report and the last 40 log entries of warning level
        // or above, since the exit code alone does not tell where the bot got stuck.
        Assert.True(code == 0, output.ToString() + string.Join("\n", Debug.History.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).TakeLast(40)));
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

        // Through the real popups: the first pack comes with the second level and, after its clear, the day's
        // rating prompt (which the bot closes); the multiplier from the third.
        Assert.Equal([["Clear"], ["NewPackProgress", "NewPack", "Clear", "Rating"], ["StarMultiple", "Clear"]],
            levels.Select(l => l["popups"]!.AsArray().Select(p => p!.GetValue<string>()).ToArray()));
        // The pack number is 0 on the first level and 1 from the second, matching the NewPack
        // popup above. The multiplier is null until the third level, where StarMultiple appears.
        Assert.Equal([0, 1, 1], levels.Select(l => l["pack"]!.GetValue<int>()));
        Assert.Null(levels[1]["multiplier"]);
        Assert.Equal(1, levels[2]["multiplier"]!.GetValue<int>());
        Assert.True(levels[2]["starChest"]!.GetValue<int>() > levels[1]["starChest"]!.GetValue<int>());
    }

    /// <summary>
    /// Plays with a prepared state and returns the exit code, the parsed report lines and the error
    /// text. The order matters: the configuration file and the preferences must be in the data
    /// folder before the bot's own host opens it.
    /// </summary>
    private (int Code, List<JsonNode> Lines, string Errors) RunWithRemote(string remoteJson, string policy, int levels, int counter, int coins)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, Pairloom.Services.Cloud.CloudRemoteConfig.SOURCE_FILE_NAME), remoteJson);
        var output = new StringWriter();
        var errors = new StringWriter();
        var (previous, previousError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        int code;
        try
        {
            // A short-lived host writes the preferences. It has to be disposed before
            // AutoplayCommand.Run starts another host on the same folder.
            using (var prefs = new HeadlessHost(new HostOptions { DataDir = _folder, LogToConsole = false }))
            {
                Pairloom.Progress.GameData.ForceUpdateLevel(counter);
                // The amount stored under "diamond" is what the report gives as "coins".
                PlayerPrefs.SetInt("diamond", coins);
            }
            code = AutoplayCommand.Run(new HostOptions { DataDir = _folder, Seed = 5, LogToConsole = false }, headless: true, levels, json: true,
                policy: Pairloom.App.Autoplay.AutoplayPolicy.Parse(policy, out _));
        }
        finally
        {
            Console.SetOut(previous);
            Console.SetError(previousError);
        }
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!).ToList();
        return (code, lines, errors.ToString());
    }

    /// <summary>
    /// Six pairs against eight seconds: the clock runs out before the bot has cleared the level.
    /// </summary>
    private const string SHORT_CLOCK = """{ "CustomLevel": { "level": { "count": [6], "time": [8] } } }""";

    [Fact]
    public void With_a_short_clock_and_coins_to_spend_the_level_continues_once_for_coins_and_is_cleared()
    {
        var (code, lines, errors) = RunWithRemote(SHORT_CLOCK, "timeup=coins", levels: 1, counter: 3, coins: 250);

        Assert.True(code == 0, errors);
        var line = Assert.Single(lines);
        Assert.True(line["cleared"]!.GetValue<bool>());
        Assert.True(line["timeUp"]!.GetValue<bool>());
        Assert.Equal(["coins"], line["continues"]!.AsArray().Select(c => c!.GetValue<string>()));
        Assert.Equal("TimeUp", line["popups"]![0]!.GetValue<string>());
        // One continue costs 100 coins: 250 - 100 = 150.
        Assert.Equal(150, line["coins"]!.GetValue<int>());
    }

    [Fact]
    public void Short_of_coins_the_bot_closes_the_shop_the_time_up_popup_opens_and_declines()
    {
        // It used to wait for the time-up popup to come back on top while the shop stayed open, for ever.
        var (code, lines, errors) = RunWithRemote(SHORT_CLOCK, "timeup=coins,idle=10", levels: 1, counter: 3, coins: 0);

        Assert.True(code == 0, errors);
        var line = Assert.Single(lines);
        Assert.True(line["failed"]!.GetValue<bool>(), line.ToJsonString());
        // Shop entries are filtered out, so the check is about the order of the other two popups,
        // however often the shop is listed.
        Assert.Equal(["TimeUp", "Fail"], line["popups"]!.AsArray().Select(c => c!.GetValue<string>()).Where(p => p != "Shop"));
        Assert.Empty(line["continues"]!.AsArray());
        Assert.Equal(0, line["coins"]!.GetValue<int>());
    }

    [Fact]
    public void Declining_to_continue_fails_each_attempt_and_the_stored_level_does_not_move()
    {
        var (code, lines, errors) = RunWithRemote(SHORT_CLOCK, "timeup=no,idle=10", levels: 2, counter: 3, coins: 250);

        Assert.True(code == 0, errors);
        Assert.Equal(2, lines.Count);
        Assert.All(lines, line =>
        {
            // A stored counter of 3 means that level 4 is played. Both attempts report level 4,
            // because failing does not advance the counter.
            Assert.Equal(4, line["level"]!.GetValue<int>());
            Assert.True(line["failed"]!.GetValue<bool>());
            Assert.False(line["cleared"]!.GetValue<bool>());
            Assert.Equal(["TimeUp", "Fail"], line["popups"]!.AsArray().Select(c => c!.GetValue<string>()));
            Assert.Empty(line["continues"]!.AsArray());
            Assert.Equal(250, line["coins"]!.GetValue<int>());
        });
        // A new host on the same folder reads the counter back from disk, which shows that the
        // stored value is still 3 after the run has ended.
        using var prefs = new HeadlessHost(new HostOptions { DataDir = _folder, LogToConsole = false });
        Assert.Equal(3, Pairloom.Progress.GameData.GetCurrentLevel());
    }

    /// <summary>
    /// The spacing is the same in all three cases, so what the network can fill is the one thing
    /// that decides whether interstitials appear.
    /// </summary>
    [Theory]
    [InlineData("fill=1,load=0", true)]
    [InlineData("fill=0,load=0", false)]
    [InlineData("none", false)]
    public void With_short_interstitial_spacing_the_bot_meets_ad_breaks_only_when_the_network_fills_them(string ads, bool adverts)
    {
        Directory.CreateDirectory(_folder);
        var spacing = Path.Combine(_folder, "spacing.json");
        // Allows an interstitial after 5 instead of the default spacing, so that two short levels
        // are enough to meet one.
        File.WriteAllText(spacing, "{\"TimeBetween2IntersGameplay\": 5, \"TimeBetween2IntersGeneral\": 5}");
        Assert.True(Pairloom.Services.Ads.AdNetworkSettings.TryParse(ads, out var settings, out _));
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        // SourcePath is static and is set before the run, as the file lies outside the data folder
        // used here. It goes back to null afterwards so that later tests do not read this file.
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
        // The equality works both ways: with fill=1 at least one interstitial must be counted over
        // the two levels, and otherwise the sum must be zero.
        Assert.Equal(adverts, interstitials > 0);
        Assert.All(levels, l => Assert.Equal(0, l["videos"]!.GetValue<int>()));
    }
}

/// <summary>
/// Checks the parser for the bot's KEY=VALUE policy text. Parse returns a policy and a null error
/// when the text can be read, and null with a message when it cannot.
/// </summary>
public class AutoplayPolicyTests
{
    /// <summary>
    /// Null text gives the defaults, and the second case changes two keys and keeps the other four.
    /// The third shows that spaces around entries and letter case do not matter: " Multiplier=VIDEO
    /// " is stored as "video".
    /// </summary>
    [Theory]
    [InlineData(null, "coins", "restart", "claim", "claim", "next", 0f)]
    [InlineData("timeup=no,fail=home", "no", "home", "claim", "claim", "next", 0f)]
    [InlineData(" Multiplier=VIDEO , chests=skip,clear=home,idle=2.5 ", "coins", "restart", "video", "skip", "home", 2.5f)]
    public void A_policy_sets_the_keys_it_names_and_leaves_the_rest_at_their_defaults(string? text, string timeUp, string fail, string multiplier,
        string chests, string clear, float idle)
    {
        var policy = Pairloom.App.Autoplay.AutoplayPolicy.Parse(text, out var error);

        Assert.Null(error);
        Assert.Equal((timeUp, fail, multiplier, chests, clear, idle),
            (policy!.TimeUp, policy.Fail, policy.Multiplier, policy.Chests, policy.Clear, policy.IdleSeconds));
    }

    /// <summary>
    /// The cases cover an unknown value, an unknown key, a missing equals sign, a repeated key, and
    /// idle values that are negative or not a number. A repeated key is refused instead of letting
    /// the last one win.
    /// </summary>
    [Theory]
    [InlineData("timeup=maybe", "'maybe' is not a value of timeup")]
    [InlineData("speed=fast", "unknown key 'speed'")]
    [InlineData("timeup", "'timeup' is not KEY=VALUE")]
    [InlineData("fail=home,fail=restart", "'fail' is given twice")]
    [InlineData("idle=-1", "is not a value of idle")]
    [InlineData("idle=abc", "is not a value of idle")]
    public void A_policy_that_cannot_be_read_is_named_in_the_message(string text, string message)
    {
        Assert.Null(Pairloom.App.Autoplay.AutoplayPolicy.Parse(text, out var error));
        Assert.Contains(message, error, StringComparison.Ordinal);
    }
}
