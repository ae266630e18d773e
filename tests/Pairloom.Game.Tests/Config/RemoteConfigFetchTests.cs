/*
 * Runs RemoteConfigMgr on a headless host and checks the static values it holds once its fetch has
 * ended. A test prepares its source first, either the default-named file in the data folder or a
 * path in CloudRemoteConfig.SourcePath, and only then adds the component. StartAndFinish steps
 * frames until isFinish is set, after which the assertions read the static values and the log
 * history. The source path and the log outlive a single test, so the constructor resets both.
 */
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Services.Cloud;

namespace Pairloom.Game.Tests.Config;

/// <summary>The start-up fetch: values from the service, or the defaults when it fails.</summary>
public sealed class RemoteConfigFetchTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public RemoteConfigFetchTests()
    {
        // With a null path the fetch looks for the default file in the data folder; a path left by
        // another test would redirect it.
        CloudRemoteConfig.SourcePath = null;
        // Logged searches the whole history, so an old "Load Config Failed." entry could satisfy a
        // later assertion.
        Debug.ClearHistory();
    }

    public void Dispose()
    {
        CloudRemoteConfig.SourcePath = null;
        _host.Dispose();
    }

    private static string DataFile(string name) => Path.Combine(Application.PersistentDataPath, name);

    /// <summary>
    /// The source must be in place before this call, because adding the component sets the fetch
    /// going.
    /// </summary>
    private void StartAndFinish()
    {
        new GameObject("RemoteConfig").AddComponent<RemoteConfigMgr>();
        // StepUntil returns false after its default ten seconds, so a fetch that never sets
        // isFinish fails here instead of hanging the run.
        Assert.True(_host.StepUntil(() => RemoteConfigMgr.isFinish), "the fetch never ended");
    }

    private static void AssertDefaults()
    {
        Assert.Equal(100f, RemoteConfigMgr.timeBetween2IntersGameplay);
        Assert.Equal(30f, RemoteConfigMgr.timeBetween2IntersGeneral);
        Assert.Equal(100, RemoteConfigMgr.coinToContinue);
        Assert.Equal("", RemoteConfigMgr.customData);
        Assert.Equal(0, RemoteConfigMgr.optionLimitContinueVideo);
        Assert.True(RemoteConfigMgr.EnableCombo);
        Assert.Equal("", RemoteConfigMgr.customLevel);
        Assert.False(RemoteConfigMgr.handleNoInternet);
        Assert.Equal("-1|-1", RemoteConfigMgr.eggLevel);
        Assert.Equal("-1|-1", RemoteConfigMgr.specialLevel);
        Assert.True(RemoteConfigMgr.enableTapObject);
        Assert.False(RemoteConfigMgr.tutorialTap);
        // This number is read from the "-1|-1" text checked above, whose first part is -1.
        Assert.Equal(-1, RemoteConfigMgr.eggLevel_Start);
    }

    /// <summary>
    /// Level and text must match in the same entry. The text is a case-sensitive fragment, so
    /// callers can pass just a quoted key or part of a message.
    /// </summary>
    private static bool Logged(LogLevel level, string text) =>
        Debug.History.Any(e => e.Level == level && e.Message.Contains(text));

    /// <summary>
    /// No path is set and no file is written, so the fetch fails. It must still set isFinish, or
    /// code waiting for the configuration would wait for ever.
    /// </summary>
    [Fact]
    public void With_nothing_to_fetch_the_defaults_stand_and_the_fetch_ends()
    {
        StartAndFinish();

        AssertDefaults();
        Assert.True(Logged(LogLevel.Warning, "Load Config Failed."));
        Assert.True(Logged(LogLevel.Info, "CustomLevel: "));
    }

    [Fact]
    public void Values_from_the_data_folder_file_replace_the_defaults()
    {
        // Each known key gets a value that differs from its default, so a key that was not read
        // shows up below. The unknown "SomethingElse" must not stop the fetch from completing.
        File.WriteAllText(DataFile(CloudRemoteConfig.SOURCE_FILE_NAME), """
            {
              "TimeBetween2IntersGameplay": 45, "TimeBetween2IntersGeneral": 20.0, "CoinToContinue": 250,
              "CustomData": "anon-1,12,marker", "OptionLimitContinueVideo": 2, "EnableCombo": false,
              "CustomLevel": { "level": { "count": [33], "time": [200] } },
              "handleNoInternet": true, "EggLevel": "10|10", "SpecialLevel": "12|6", "EnableTapObject": false,
              "TutorialTap": true, "SomethingElse": 1
            }
            """);

        StartAndFinish();

        Assert.Equal(45f, RemoteConfigMgr.timeBetween2IntersGameplay);
        Assert.Equal(20f, RemoteConfigMgr.timeBetween2IntersGeneral);
        Assert.Equal(250, RemoteConfigMgr.coinToContinue);
        Assert.Equal("anon-1,12,marker", RemoteConfigMgr.customData);
        Assert.Equal(2, RemoteConfigMgr.optionLimitContinueVideo);
        Assert.False(RemoteConfigMgr.EnableCombo);
        // A JSON object is kept as its raw text, inner spacing included, so the comparison is
        // exact.
        Assert.Equal("""{ "level": { "count": [33], "time": [200] } }""", RemoteConfigMgr.customLevel);
        Assert.True(RemoteConfigMgr.handleNoInternet);
        Assert.Equal((10, 10), (RemoteConfigMgr.eggLevel_Start, RemoteConfigMgr.eggLevel_Distant));
        Assert.Equal((12, 6), (RemoteConfigMgr.specialLevel_Start, RemoteConfigMgr.specialLevel_Distant));
        Assert.False(RemoteConfigMgr.enableTapObject);
        Assert.True(RemoteConfigMgr.tutorialTap);
        Assert.True(Logged(LogLevel.Info, "Load Config Completed."));
    }

    [Fact]
    public void The_values_arrive_only_through_the_main_threads_frames()
    {
        // The name is not the default one, so this file is found only through SourcePath.
        string source = Path.Combine(Application.PersistentDataPath, "given.json");
        File.WriteAllText(source, """{ "CoinToContinue": 250 }""");
        CloudRemoteConfig.SourcePath = source;

        // StartAndFinish would step frames at once, so the component is added by hand to leave a
        // gap in which no frame runs.
        new GameObject("RemoteConfig").AddComponent<RemoteConfigMgr>();
        Thread.Sleep(300); // the worker threads are done by now; nothing is written until frames run
        Assert.False(RemoteConfigMgr.isFinish);
        Assert.Equal(100, RemoteConfigMgr.coinToContinue);

        Assert.True(_host.StepUntil(() => RemoteConfigMgr.isFinish));
        Assert.Equal(250, RemoteConfigMgr.coinToContinue);
    }

    [Fact]
    public void A_file_that_is_not_json_fails_the_fetch_with_its_name_and_line()
    {
        string source = Path.Combine(Application.PersistentDataPath, "broken.json");
        // The unquoted 10|10 stands on the third line, counted from one. The valid CoinToContinue
        // before it must not be applied either: AssertDefaults expects 100, not 250.
        File.WriteAllText(source, "{\n  \"CoinToContinue\": 250,\n  \"EggLevel\": 10|10\n}\n");
        CloudRemoteConfig.SourcePath = source;

        StartAndFinish();

        AssertDefaults();
        Assert.True(Logged(LogLevel.Warning, "Load Config Failed."));
        // Path and line number must appear in one entry, so that a single warning is enough to
        // find the mistake.
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Warning
            && e.Message.Contains($"'{source}'") && e.Message.Contains("not valid JSON (line 3"));
    }

    /// <summary>
    /// The first text is valid JSON with the wrong root, the second fails to parse at all; each has
    /// its own message, and both leave the defaults in place.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]", "must hold one JSON object")]
    [InlineData("", "not valid JSON (line 1")]
    public void A_file_that_is_not_one_object_fails_the_fetch(string text, string problem)
    {
        File.WriteAllText(DataFile(CloudRemoteConfig.SOURCE_FILE_NAME), text);

        StartAndFinish();

        AssertDefaults();
        Assert.True(Logged(LogLevel.Warning, problem));
    }

    [Fact]
    public void Wrong_typed_values_fall_back_to_their_defaults_with_a_warning()
    {
        // The value 45.5 is refused although the field is a float, while 20.0 is accepted in the
        // data folder test, so the fraction is what disqualifies it. A null counts as a wrong type
        // too.
        File.WriteAllText(DataFile(CloudRemoteConfig.SOURCE_FILE_NAME), """
            { "CoinToContinue": "cheap", "TimeBetween2IntersGeneral": 45.5, "EnableCombo": "no",
              "OptionLimitContinueVideo": null, "SpecialLevel": 12, "TutorialTap": true }
            """);

        StartAndFinish();

        Assert.Equal(100, RemoteConfigMgr.coinToContinue);
        Assert.Equal(30f, RemoteConfigMgr.timeBetween2IntersGeneral);
        Assert.True(RemoteConfigMgr.EnableCombo);
        Assert.Equal(0, RemoteConfigMgr.optionLimitContinueVideo);
        Assert.Equal("12", RemoteConfigMgr.specialLevel);  // any value reads as text
        Assert.True(RemoteConfigMgr.tutorialTap);           // the well-typed values still count
        // Each refused key must be named in quotes in a warning; passing the key as the assertion
        // message shows which one was missing.
        foreach (string key in new[] { "CoinToContinue", "TimeBetween2IntersGeneral", "EnableCombo", "OptionLimitContinueVideo" })
            Assert.True(Logged(LogLevel.Warning, $"'{key}'"), key);
    }
}
