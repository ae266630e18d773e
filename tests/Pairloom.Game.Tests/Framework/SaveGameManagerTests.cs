/*
 * Takes SaveGameManager through registering, saving and loading, with Saver as the one record in
 * the group file. A Saver has to register before Save or Load can reach it, and its DataChanged
 * flag decides whether anything is written. Reload plays a restart by opening a second host on the
 * same data folder, so the tests can damage, delete or swap files between the two. The outcome is
 * read from the texts handed to the record, the files on disk and the Debug history.
 */
using Pairloom.Engine;
using Tolvane;

namespace Pairloom.Game.Tests.Framework;

public class SaveGameManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private HeadlessHost? _reloaded;

    public void Dispose()
    {
        // The second host works in the first one's data folder, so it is closed first.
        _reloaded?.Dispose();
        _host.Dispose();
    }

    private sealed class Record
    {
        public int coins;
        public string name = "";
    }

    /// <summary>
    /// Keeps each text it is handed, so a test can tell a load that gave the empty text from one
    /// that never reached the record.
    /// </summary>
    private sealed class Saver : ISaveData
    {
        public Record Data = new();
        public readonly List<string> Restored = new();
        public bool DataChanged { get; set; }
        public object GetData() => Data;
        public void SetData(string data)
        {
            Restored.Add(data);
            // Text that yields no object leaves a fresh record, so Data is not null after a load.
            Data = JsonUtility.FromJson<Record>(data) ?? new Record();
        }
        /// <summary>
        /// The key is fixed, so two Savers on one host collide; the test for double registration
        /// relies on this.
        /// </summary>
        public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData("ads", this);
    }

    /// <summary>
    /// Worked out on each use, so the path follows the host that is current. The backup has the
    /// same name with an underscore in front.
    /// </summary>
    private static string GroupFile => Application.PersistentDataPath + "/" + SaveGameManager.MANDATORY_SAVE_NAME;
    private static string BackupFile => Application.PersistentDataPath + "/_" + SaveGameManager.MANDATORY_SAVE_NAME;

    private static Saver SaveOnce(int coins)
    {
        // DataChanged must be set, since a save with no changed record writes no file.
        var s = new Saver { Data = new Record { coins = coins, name = "n" }, DataChanged = true };
        s.RegisterSaveData();
        SaveGameManager.I.Save(true, true, backup: true);
        return s;
    }

    /// <summary>A new process on the same device: a fresh registry and a fresh record.</summary>
    private Saver Reload()
    {
        // The folder is read from the current host before the new one takes over. The fresh
        // registry lets the key "ads" be registered again without an error.
        _reloaded = new HeadlessHost(new HostOptions { DataDir = Application.PersistentDataPath, LogToConsole = false });
        var s = new Saver();
        s.RegisterSaveData();
        SaveGameManager.I.Load(true, true);
        return s;
    }

    [Fact]
    public void A_first_start_gives_every_record_the_empty_text()
    {
        var s = new Saver();
        s.RegisterSaveData();
        SaveGameManager.I.Load(true, true);
        Assert.Equal(new[] { "" }, s.Restored);
    }

    [Fact]
    public void A_record_round_trips_and_the_file_is_not_plain_text()
    {
        SaveOnce(42);
        Assert.DoesNotContain("coins", File.ReadAllText(GroupFile));
        var back = Reload();
        Assert.Equal(42, back.Data.coins);
    }

    [Fact]
    public void Nothing_is_written_when_no_record_changed()
    {
        var s = new Saver();
        s.RegisterSaveData();
        SaveGameManager.I.Save(true, true, backup: true);
        Assert.False(File.Exists(GroupFile));
    }

    [Fact]
    public void A_missing_group_file_loads_from_its_backup()
    {
        var s = SaveOnce(1);
        s.Data.coins = 2;
        s.DataChanged = true;
        SaveGameManager.I.Save(true, false, backup: true); // the file with 1 becomes the backup
        File.Delete(GroupFile);
        // The answer 1 and not 2 proves that the record came from the backup.
        Assert.Equal(1, Reload().Data.coins);
    }

    [Fact]
    public void Another_devices_file_is_unreadable_and_the_records_start_empty()
    {
        SaveOnce(7);
        // The id stored beside the save is replaced, so the next host starts with another id and
        // cannot undo the scrambling done with the first.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(GroupFile)!, "device-id"), "another-device-0123456789abcdef");
        var back = Reload();
        Assert.Equal(new[] { "" }, back.Restored);
        Assert.Equal(0, back.Data.coins);
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains("cannot be read"));
    }

    /// <summary>
    /// Scrambles with the current device's id, so the text comes out intact on loading and fails on
    /// its content, not on its key.
    /// </summary>
    private static void WriteGroupText(string path, string text) =>
        File.WriteAllBytes(path, SaveGroupFile.Scramble(System.Text.Encoding.UTF8.GetBytes(text), Application.DeviceUniqueIdentifier));

    /// <summary>
    /// The three texts are a property given twice, a number where a text is expected, and JSON that
    /// breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{"_keys":["ads"],"_keys":["ads"],"_values":["{\"coins\":5}"]}""")]
    [InlineData("""{"_keys":["ads"],"_values":[5]}""")]
    [InlineData("{\"_keys\":[\"ads\"],\"_values\":[")]
    public void An_unreadable_group_file_is_logged_once_put_aside_and_the_game_goes_on(string text)
    {
        var saver = SaveOnce(4);
        saver.DataChanged = true;
        SaveGameManager.I.Save(true, false, backup: true); // the backup keeps the record whatever happens to the group file
        WriteGroupText(GroupFile, text);
        Debug.ClearHistory();

        var back = Reload();

        Assert.Equal(new[] { "" }, back.Restored);
        Assert.Single(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains("cannot be read"));
        Assert.False(File.Exists(GroupFile), "the unreadable file is moved out of the way");
        string folder = Path.GetDirectoryName(GroupFile)!;
        Assert.Single(Directory.GetFiles(folder, SaveGameManager.MANDATORY_SAVE_NAME + ".unreadable-*"));
        Assert.True(File.Exists(BackupFile), "the backup is left as it was");

        // The next start finds no group file and reads the backup.
        _reloaded!.Dispose();
        // Reload overwrites this field, so the finished host has to be disposed and cleared here
        // or nothing would close it.
        _reloaded = null;
        Assert.Equal(4, Reload().Data.coins);
    }

    [Fact]
    public void The_game_starts_and_plays_with_an_unreadable_group_file()
    {
        // The host comes before the damaged file because the path and the device id used for
        // scrambling are taken from it. The file must then be in place before the boot.
        _reloaded = new HeadlessHost(new HostOptions { DataDir = Application.PersistentDataPath, LogToConsole = false, Seed = 1 });
        WriteGroupText(GroupFile, """{"_keys":["ads","ads"],"_keys":[],"_values":["",""]}""");
        var game = _reloaded;
        MainSceneBoot.Boot(game);
        game.RunSeconds(1);
        Assert.Contains(Debug.History, e => e.Message.Contains("cannot be read"));
        Assert.NotNull(Pairloom.Shell.StateManager.I.CurrentState);
    }

    [Fact]
    public void A_key_registers_only_once()
    {
        new Saver().RegisterSaveData();
        // The second registration ends in a logged error, not an exception.
        new Saver().RegisterSaveData();
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains("already registered"));
    }

    [Fact]
    public void Saving_never_leaves_a_temporary_file_behind()
    {
        SaveOnce(3);
        Assert.False(File.Exists(GroupFile + ".tmp"));
        // Shows that a save did take place; otherwise the missing temporary file would prove
        // nothing.
        Assert.True(File.Exists(GroupFile));
    }
}
