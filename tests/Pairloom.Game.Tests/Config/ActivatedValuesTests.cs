/*
 * Runs the game host twice on one data folder to check that remote configuration values outlive
 * the run that fetched them. StartRun writes the source file, adds the component that fetches it
 * and steps the host until the fetch ends. The first run leaves a file of activated values, and
 * the second gets a broken source, so its values must come from that file or from the defaults.
 * RemoteConfigMgr and Debug.History are static, so the steps depend on their order.
 */
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Services.Cloud;

namespace Pairloom.Game.Tests.Config;

/// <summary>Values activated in one run are what a later run reads when its own fetch fails.</summary>
public sealed class ActivatedValuesTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "pairloom-activated-" + Guid.NewGuid().ToString("N")[..12]);

    /// <summary>
    /// SourcePath is static and outlives a test, so it is cleared before and after, or a path set
    /// elsewhere would carry over.
    /// </summary>
    public ActivatedValuesTests() => CloudRemoteConfig.SourcePath = null;

    public void Dispose()
    {
        CloudRemoteConfig.SourcePath = null;
        Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// The order matters: the host comes first because the data folder must exist before the file
    /// is written, and the component comes last so that its fetch finds the file. The caller owns
    /// the returned host and must dispose it before starting another run on the folder.
    /// </summary>
    private HeadlessHost StartRun(string sourceText)
    {
        var host = new HeadlessHost(new HostOptions { DataDir = _dataFolder, Seed = 1, LogToConsole = false });
        File.WriteAllText(Path.Combine(_dataFolder, CloudRemoteConfig.SOURCE_FILE_NAME), sourceText);
        new GameObject("RemoteConfig").AddComponent<RemoteConfigMgr>();
        Assert.True(host.StepUntil(() => RemoteConfigMgr.isFinish), "the fetch never ended");
        return host;
    }

    [Fact]
    public void A_failed_fetch_reads_the_values_activated_in_an_earlier_run()
    {
        string kept = Path.Combine(_dataFolder, CloudRemoteConfig.ACTIVATED_FILE_NAME);
        // The fetch can end before the file is written, so the host is stepped further until the
        // file appears.
        using (var first = StartRun("""{ "CoinToContinue": 250, "SpecialLevel": "12|6" }"""))
            Assert.True(first.StepUntil(() => File.Exists(kept)), "the activated values were not kept");

        // Clears messages of the first run, so that a match below belongs to the second.
        Debug.ClearHistory();
        using (StartRun("{ not json"))
        {
            Assert.Contains(Debug.History, e => e.Message == "Load Config Failed.");
            Assert.Equal(250, RemoteConfigMgr.coinToContinue);
            Assert.Equal(12, RemoteConfigMgr.specialLevel_Start);
            // This key was not in the first run's source, so it keeps its default beside the
            // restored values.
            Assert.Equal(30f, RemoteConfigMgr.timeBetween2IntersGeneral);
        }
        // No temporary file may be left beside the kept one.
        Assert.False(File.Exists(kept + ".tmp"));
    }

    [Fact]
    public void A_lone_surrogate_escape_neither_stops_the_fetch_nor_the_kept_copy()
    {
        string kept = Path.Combine(_dataFolder, CloudRemoteConfig.ACTIVATED_FILE_NAME);
        using (var first = StartRun("""{ "CustomData": "x\ud800", "CustomLevel": "\udc00", "CoinToContinue": 250 }"""))
        {
            Assert.Equal("x\uFFFD", RemoteConfigMgr.customData);
            Assert.Equal("\uFFFD", RemoteConfigMgr.customLevel);
            Assert.Equal(250, RemoteConfigMgr.coinToContinue); // the keys read after it are not left at their defaults
            Assert.True(first.StepUntil(() => File.Exists(kept)), "the activated values were not kept");
        }
        Assert.False(File.Exists(kept + ".tmp"));

        Debug.ClearHistory();
        using (StartRun("{ not json"))
        {
            // The replaced text, too, must survive being written to the kept file and read again.
            Assert.Equal("x\uFFFD", RemoteConfigMgr.customData);
            Assert.Equal(250, RemoteConfigMgr.coinToContinue);
        }
    }

    [Fact]
    public void A_damaged_file_of_kept_values_is_ignored_with_a_warning()
    {
        Directory.CreateDirectory(_dataFolder);
        // The JSON ends before its value. The file must be there before the host starts, so the
        // folder is created by hand.
        File.WriteAllText(Path.Combine(_dataFolder, CloudRemoteConfig.ACTIVATED_FILE_NAME), "{ \"CoinToContinue\": ");
        Debug.ClearHistory();

        using (StartRun(""))
        {
            // 100 is the default, used as the kept file gives no value.
            Assert.Equal(100, RemoteConfigMgr.coinToContinue);
            Assert.Contains(Debug.History, e => e.Level == LogLevel.Warning && e.Message.Contains(CloudRemoteConfig.ACTIVATED_FILE_NAME));
        }
    }
}
