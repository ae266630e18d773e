/*
 * Checks how the services' settings are loaded: the shipped file through BuildSettings.Current,
 * and broken or partial ones through Load on a temporary file. Failures are judged by what comes
 * back and by the log history, which must name the file but hold none of its values. The last test
 * boots the main scene to check the same for a real run.
 */
using Pairloom.Engine;
using Pairloom.Services;

namespace Pairloom.Game.Tests.Services;

/// <summary>The services' build settings: read from their file, never logged, and harmless when the file is bad.</summary>
public class BuildSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The random part keeps parallel runs from sharing a file.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), "pairloom-settings-" + Guid.NewGuid().ToString("N")[..8] + ".json");

    public void Dispose()
    {
        // File.Delete accepts a missing file, so tests that never write one can share this
        // clean-up.
        File.Delete(_file);
        _host.Dispose();
    }

    [Fact]
    public void The_shipped_file_holds_placeholders_of_the_right_shapes()
    {
        var settings = BuildSettings.Current;
        Assert.Equal(22, settings.AttributionKey.Length);
        Assert.True(settings.AttributionKey.All(char.IsAsciiLetterOrDigit));
        Assert.Equal(10, settings.AttributionAppId.Length);
        Assert.True(settings.AttributionAppId.All(char.IsAsciiDigit));
        Assert.Equal(18, settings.LeaderboardLevel.Length);
    }

    /// <summary>
    /// One text is cut off and does not parse; the other is valid JSON but an array instead of an
    /// object. Both carry the marker that the log is searched for.
    /// </summary>
    [Theory]
    [InlineData("{\"attributionKey\": \"SECRETKEYSECRETKEY0000\", \"attributionAppId\": 12")] // cut short
    [InlineData("[\"SECRETKEYSECRETKEY0000\"]")]
    public void A_bad_file_gives_empty_settings_and_a_warning_that_shows_no_value(string text)
    {
        File.WriteAllText(_file, text);
        // Compared by value with a fresh instance, so no field read before the error may remain.
        Assert.Equal(new BuildSettings(), BuildSettings.Load(_file));
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Warning && e.Message.Contains(_file, StringComparison.Ordinal));
        Assert.DoesNotContain(Debug.History, e => e.Message.Contains("SECRETKEY", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_field_is_empty_and_the_rest_are_read()
    {
        // The key is absent and leaderboardLevel is a number, not a string. Both come back empty,
        // and neither keeps the app id from being read.
        File.WriteAllText(_file, "{\"attributionAppId\": \"1234567890\", \"leaderboardLevel\": 5}");
        var settings = BuildSettings.Load(_file);
        Assert.Equal(("", "1234567890", ""), (settings.AttributionKey, settings.AttributionAppId, settings.LeaderboardLevel));
    }

    [Fact]
    public void The_attribution_key_never_reaches_the_log_in_a_run()
    {
        MainSceneBoot.Boot(_host);
        _host.RunSeconds(1f);
        // Shows that the key really reached the tracker, so its absence from the log means
        // something.
        Assert.NotEmpty(Tolvane.Analytics.TrackingManager.I.AttributionKey);
        Assert.DoesNotContain(Debug.History, e => e.Message.Contains(BuildSettings.Current.AttributionKey, StringComparison.Ordinal));
    }
}
