/*
 * Checks the preference store against real SQLite files in a scratch folder: what it returns, what
 * reaches the disk, and how it copes with damaged, foreign or locked files. PlayerPrefs and Debug
 * are static, so the open store and the log history are shared state that the constructor and
 * Dispose reset around each case. Most tests write, Close and Open again, so that the later reads
 * come from the file and not from memory. A second SqliteConnection plays another program that
 * holds the write lock or plants content, and DamagePages builds a real store with overwritten
 * pages.
 */
using Microsoft.Data.Sqlite;

namespace Pairloom.Engine.Tests.Storage;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly string _database;

    public PlayerPrefsTests()
    {
        _database = _folder.File(PlayerPrefs.FILE_NAME);
        // The history is static, so messages left by an earlier case would upset the assertions
        // that expect exactly one match.
        Debug.ClearHistory();
    }

    public void Dispose()
    {
        // Closing comes first because Windows refuses to delete a file that is still open, and
        // because the static store would otherwise stay open on this path into the next case.
        PlayerPrefs.Close();
        _folder.Dispose();
    }

    // Behaviour: what callers see, checked both from memory and after reopening the file.

    [Fact]
    public void A_key_holds_one_kind_at_a_time_and_the_wrong_kind_reads_as_the_default()
    {
        PlayerPrefs.Open(_database);
        PlayerPrefs.SetInt("switched", 7);
        PlayerPrefs.SetString("switched", "seven");
        PlayerPrefs.SetString("digits", "42");
        PlayerPrefs.SetInt("low", int.MinValue);
        PlayerPrefs.SetInt("high", int.MaxValue);

        // Runs twice, before and after reopening, so a value that is right in memory but changes
        // its type in the file is caught; the label tells which pass failed.
        void AssertStored(string when)
        {
            Assert.True(PlayerPrefs.GetInt("switched", -1) == -1, $"{when}: the int was replaced by a string");
            Assert.Equal("seven", PlayerPrefs.GetString("switched"));
            // SQLite turns numeric text into a number in a column with numeric affinity, so "42"
            // could come back from the file as an integer if the column had one.
            Assert.True(PlayerPrefs.GetInt("digits", -1) == -1, $"{when}: a numeric string must stay a string");
            Assert.Equal("42", PlayerPrefs.GetString("digits"));
            Assert.Equal(int.MinValue, PlayerPrefs.GetInt("low"));
            Assert.Equal(int.MaxValue, PlayerPrefs.GetInt("high"));
            Assert.Equal("fallback", PlayerPrefs.GetString("high", "fallback"));
            Assert.True(PlayerPrefs.HasKey("high") && PlayerPrefs.HasKey("digits"), when);
            Assert.False(PlayerPrefs.HasKey("missing"), when);
            Assert.Equal(0, PlayerPrefs.GetInt("missing"));
            Assert.Equal(9, PlayerPrefs.GetInt("missing", 9));
            Assert.Equal("", PlayerPrefs.GetString("missing"));
        }

        AssertStored("in memory");
        PlayerPrefs.Close();
        PlayerPrefs.Open(_database);
        AssertStored("after reopening");
    }

    [Fact]
    public void Deletions_are_written_through()
    {
        PlayerPrefs.Open(_database);
        foreach (var key in new[] { "b", "a", "c", "B" })
            PlayerPrefs.SetInt(key, 1);
        PlayerPrefs.DeleteKey("c");
        PlayerPrefs.DeleteKey("never-set");
        PlayerPrefs.Close();

        PlayerPrefs.Open(_database);
        // Keys come back in ordinal order, where upper case sorts before lower: "B" is 66 and "a"
        // is 97. The order does not follow that of insertion.
        Assert.Equal(["B", "a", "b"], PlayerPrefs.Keys());
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Close();

        PlayerPrefs.Open(_database);
        Assert.Empty(PlayerPrefs.Keys());
    }

    [Fact]
    public void Deleting_a_key_the_store_does_not_hold_writes_nothing()
    {
        PlayerPrefs.Open(_database);
        PlayerPrefs.SetInt("kept", 1);
        // Pooling is off so that disposing the connection really closes its file handle; a pooled
        // one would keep the file open after the test.
        using var other = new SqliteConnection($"Data Source={_database};Pooling=False");
        other.Open();
        // A non-deferred transaction takes the write lock at once, whereas a deferred one would
        // lock nothing until its first write. Readers are still let in.
        using var hold = other.BeginTransaction(deferred: false);

        // A write would wait out the file's 1 s and fail; there is nothing to write.
        PlayerPrefs.DeleteKey("never-set");

        Assert.Null(PlayerPrefs.NotSavingReason);
        Assert.Equal(1, PlayerPrefs.GetInt("kept"));
    }

    /// <summary>
    /// Each row breaks a different shortcut: SQL built from text, parameter names taken from data,
    /// Unicode normalisation, an empty key treated as missing, case-insensitive keys, and strings
    /// cut at a NUL.
    /// </summary>
    [Theory]
    [InlineData("x'; DROP TABLE prefs;--", "'); DELETE FROM prefs; --")]
    [InlineData("$key", "$value")]
    [InlineData("ключ/値 🎲", "Zoë — 值 \u00e9\u0301 🧵")]
    [InlineData("", "an empty key is a key")]
    [InlineData("Level", "differs from 'level' only by case")]
    [InlineData("line\nbreak\ttab", "nul\0inside")]
    public void Keys_and_values_are_stored_literally(string key, string value)
    {
        PlayerPrefs.Open(_database);
        PlayerPrefs.SetInt("level", 3);
        PlayerPrefs.SetString(key, value);
        PlayerPrefs.Close();

        PlayerPrefs.Open(_database);
        Assert.Equal(value, PlayerPrefs.GetString(key));
        Assert.True(PlayerPrefs.GetInt("level") == 3, "the neighbouring key must be untouched");
        // Sorting the expectation ordinally lets one assertion serve each row: "" and "Level" come
        // before "level", while "x'..." comes after it.
        Assert.Equal(new[] { key, "level" }.Order(StringComparer.Ordinal), PlayerPrefs.Keys());
    }

    // Robustness: durability and bad files.

    [Fact]
    public void Changes_survive_the_process_being_killed_right_after_the_call()
    {
        PlayerPrefs.Open(_database);
        PlayerPrefs.SetInt("coins", 1);
        PlayerPrefs.SetInt("gone", 1);
        PlayerPrefs.Close();

        // The child works on the same file and is killed once it reports SET, so it gets no chance
        // to close the store. Whatever is read afterwards must have reached the disk during the
        // calls themselves.
        using (var child = ChildProcess.Start(ChildProcessProgram.PREFS_SET_AND_WAIT, _database))
        {
            child.WaitForLine("SET", TimeSpan.FromSeconds(60));
            child.Kill();
        }
        Assert.True(File.Exists(_database + "-wal"), "a killed process leaves its WAL behind; without it this test proves nothing");

        PlayerPrefs.Open(_database);
        // This process stored coins as 1 and never set a name, so 250 and the name can only come
        // from the child. The key "gone" was set here, so its absence shows that a deletion
        // survives the kill as well.
        Assert.Equal(250, PlayerPrefs.GetInt("coins"));
        Assert.Equal("Zoë 🧵", PlayerPrefs.GetString("name"));
        Assert.False(PlayerPrefs.HasKey("gone"));
    }

    /// <summary>
    /// Each row pairs a label for failure messages with an action that leaves a broken file at the
    /// given path. One file was never SQLite; the other keeps a valid first page and has bad pages
    /// after it.
    /// </summary>
    public static TheoryData<string, Action<string>> DamagedFiles => new()
    {
        { "not a database", path => File.WriteAllText(path, "these are someone's notes, not SQLite\n") },
        { "damaged pages", DamagePages },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_reported_kept_aside_and_replaced_by_a_fresh_one(string damage, Action<string> makeDamaged)
    {
        makeDamaged(_database);
        // The bytes are read before Open so that the copy set aside can be compared with exactly
        // what was there; salvage must not alter it.
        byte[] damagedBytes = File.ReadAllBytes(_database);

        PlayerPrefs.Open(_database);

        Assert.True(PlayerPrefs.IsPersistent, $"{damage}: a fresh database should be in use");
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains("is damaged") && e.Message.Contains(_database));
        // The pattern would also match WAL and shared-memory companions that carry the same name,
        // so the filter drops them before exactly one file is expected.
        string aside = Assert.Single(Directory.GetFiles(_folder.Path, PlayerPrefs.FILE_NAME + ".corrupt-*"),
            f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal(damagedBytes, File.ReadAllBytes(aside));

        PlayerPrefs.SetString("after", "recovery");
        PlayerPrefs.Close();
        PlayerPrefs.Open(_database);
        Assert.Equal("recovery", PlayerPrefs.GetString("after"));
        Assert.Contains("after", PlayerPrefs.Keys());
    }

    [Fact]
    public void Every_value_still_readable_in_a_damaged_file_is_carried_into_the_new_one()
    {
        // A saved level long enough to spill over several overflow pages.
        string savedLevel = string.Concat(Enumerable.Range(0, 2000).Select(i => $"{{\"index\":{i}}},"));
        // The two extra keys are written after the 300 numbered ones and sort behind them, which
        // puts them beyond the overwritten pages.
        DamagePages(_database, savedLevel);

        PlayerPrefs.Open(_database);

        // The count is taken before the deletions below, because the logged number of rescued
        // values must equal what the new store holds straight after opening.
        int found = PlayerPrefs.Keys().Count;
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains($"the {found} value(s) that could still be read"));
        Assert.Equal(savedLevel, PlayerPrefs.GetString("savedLevel"));
        Assert.Equal(41, PlayerPrefs.GetInt("level"));
        // With these two removed, only numbered keys remain, so one check of the 100-character
        // value fits each remaining key.
        PlayerPrefs.DeleteKey("savedLevel");
        PlayerPrefs.DeleteKey("level");
        var salvaged = PlayerPrefs.Keys();
        // Two pages of ~33 rows each were overwritten (the tree's root among them); every other row is read back.
        Assert.True(salvaged.Count >= 300 - 2 * 40, $"only {salvaged.Count} of 300 values were salvaged");
        Assert.All(salvaged, k => Assert.Equal(new string('v', 100), PlayerPrefs.GetString(k)));
        // The last numbered key lies well past the damage, so finding it shows that reading went
        // on beyond the bad pages and did not stop at the first one.
        Assert.Contains("key299", salvaged);
        PlayerPrefs.Close();

        PlayerPrefs.Open(_database);
        Assert.Equal(salvaged, PlayerPrefs.Keys()); // written to the file, not only held in memory
    }

    /// <summary>
    /// Each row pairs a schema with the words its log message must contain: a prefs table with
    /// other column names, a database with only a foreign table, and the expected table under a
    /// different user_version.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE prefs (k TEXT PRIMARY KEY, v)", "not (key, value)")]
    [InlineData("CREATE TABLE scores (player TEXT, points INTEGER)", "other tables (scores)")]
    [InlineData("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID; PRAGMA user_version=7", "schema version is 7")]
    public void A_database_of_another_layout_is_moved_aside_and_a_new_one_started(string schema, string reason)
    {
        using (var other = new SqliteConnection($"Data Source={_database};Pooling=False"))
        {
            other.Open();
            using var command = other.CreateCommand();
            command.CommandText = schema;
            command.ExecuteNonQuery();
        }

        PlayerPrefs.Open(_database);
        PlayerPrefs.SetInt("level", 4);

        Assert.True(PlayerPrefs.IsPersistent);
        Assert.Null(PlayerPrefs.NotSavingReason);
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains("is not this game's") && e.Message.Contains(reason));
        Assert.Single(Directory.GetFiles(_folder.Path, PlayerPrefs.FILE_NAME + ".foreign-*"));
        PlayerPrefs.Close();
        PlayerPrefs.Open(_database);
        Assert.Equal(4, PlayerPrefs.GetInt("level"));
    }

    [Fact]
    public void A_locked_file_is_reported_and_the_session_runs_in_memory_without_losing_stored_values()
    {
        PlayerPrefs.Open(_database);
        PlayerPrefs.SetInt("level", 12);
        PlayerPrefs.Close();

        using (var other = new SqliteConnection($"Data Source={_database};Pooling=False"))
        {
            other.Open();
            // The write lock is taken before Open, so the store meets it on its very first access.
            // It is released when the enclosing block ends.
            using var hold = other.BeginTransaction(deferred: false);
            PlayerPrefs.Open(_database);

            Assert.False(PlayerPrefs.IsPersistent);
            Assert.NotNull(PlayerPrefs.NotSavingReason);
            Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains("kept in memory"));
            // The lock keeps out writers but not readers, so the 12 stored earlier can still be
            // loaded.
            Assert.True(PlayerPrefs.GetInt("level") == 12, "values already stored should still be readable");
            PlayerPrefs.SetInt("level", 13);
            // Coins is set and deleted while nothing can be written, so the later flush must leave
            // no trace of it; the reopened store is checked for that below.
            PlayerPrefs.SetInt("coins", 5);
            PlayerPrefs.DeleteKey("coins");
            Assert.Equal(13, PlayerPrefs.GetInt("level"));
        }

        // The lock is gone: the next try after the pause writes what waited.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // RetryIfDue acts only once its pause is over, so the loop polls every 100 ms. The
        // deadline ends the wait if the store never recovers, and the assertion after the loop
        // then fails.
        while (PlayerPrefs.NotSavingReason != null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
            PlayerPrefs.RetryIfDue();
        }
        Assert.Null(PlayerPrefs.NotSavingReason);
        Assert.True(PlayerPrefs.IsPersistent);
        PlayerPrefs.Close();

        PlayerPrefs.Open(_database);
        Assert.Equal(13, PlayerPrefs.GetInt("level"));
        Assert.False(PlayerPrefs.HasKey("coins"));
        // A lock is not damage, so the file must not have been moved aside.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public async Task A_lock_held_a_little_over_a_second_at_start_is_waited_out()
    {
        PlayerPrefs.Open(_database);
        PlayerPrefs.SetInt("level", 12);
        PlayerPrefs.Close();
        using var other = new SqliteConnection($"Data Source={_database};Pooling=False");
        other.Open();
        // This has no using declaration because the task below disposes it, which rolls the
        // transaction back and frees the lock.
        var hold = other.BeginTransaction(deferred: false);
        // The release has to run on another thread, since Open blocks this one while it waits. At
        // 1.5 s the lock outlasts a single 1 s wait, so one timeout must not be enough to make the
        // store give up.
        var release = Task.Delay(TimeSpan.FromSeconds(1.5)).ContinueWith(_ => hold.Dispose(), TaskScheduler.Default);

        PlayerPrefs.Open(_database);
        // Awaiting makes sure the transaction is gone before its connection is disposed, and
        // brings any exception from the release into the test.
        await release;

        Assert.True(PlayerPrefs.IsPersistent, "the store should have waited for the lock to go");
        Assert.Null(PlayerPrefs.NotSavingReason);
        Assert.Equal(12, PlayerPrefs.GetInt("level"));
    }

    [Fact]
    public void A_write_that_fails_mid_session_is_kept_and_written_once_the_file_takes_it()
    {
        PlayerPrefs.Open(_database);
        PlayerPrefs.SetInt("level", 1);
        // The block must end before Close is called: leaving it frees the lock, so the final
        // attempt to write can succeed.
        using (var other = new SqliteConnection($"Data Source={_database};Pooling=False"))
        {
            other.Open();
            using var hold = other.BeginTransaction(deferred: false);
            PlayerPrefs.SetInt("level", 2); // waits out the file's 1 s, then fails
            PlayerPrefs.SetString("name", "Zoë");
            Assert.NotNull(PlayerPrefs.NotSavingReason);
            Assert.Single(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains("Writing preference 'level' failed"));
        }

        PlayerPrefs.Close(); // one last try on the way out

        Assert.Null(PlayerPrefs.NotSavingReason);
        PlayerPrefs.Open(_database);
        // Both values were set under the lock and are now read from the reopened file, so the 2
        // has replaced the stored 1.
        Assert.Equal((2, "Zoë"), (PlayerPrefs.GetInt("level"), PlayerPrefs.GetString("name")));
    }

    [Fact]
    public void A_value_of_another_kind_is_reported_once()
    {
        PlayerPrefs.Open(_database);
        PlayerPrefs.SetInt("level", 3);
        PlayerPrefs.Close();
        using (var other = new SqliteConnection($"Data Source={_database};Pooling=False"))
        {
            other.Open();
            using var command = other.CreateCommand();
            // The rows hold kinds the store does not offer: a real number, a blob, and an integer
            // above int.MaxValue (2147483647).
            command.CommandText = "INSERT INTO prefs(key, value) VALUES ('ratio', 0.5), ('blob', x'00'), ('huge', 9999999999)";
            command.ExecuteNonQuery();
        }

        PlayerPrefs.Open(_database);
        Assert.Equal(0, PlayerPrefs.GetInt("ratio"));
        Assert.Equal("", PlayerPrefs.GetString("level"));
        // The repeated read is deliberate: the check below still allows only one warning for
        // "level".
        Assert.Equal("", PlayerPrefs.GetString("level"));

        // Nothing here reads "blob" or "huge", so their warnings must come from opening the file.
        // "level" is a valid int and draws its warning only from being read as a string.
        foreach (string key in new[] { "ratio", "blob", "huge", "level" })
            Assert.Single(Debug.History, e => e.Level == LogLevel.Warning && e.Message.Contains($"Preference '{key}' holds"));
        // The failed string reads must leave the stored int as it was.
        Assert.Equal(3, PlayerPrefs.GetInt("level"));
    }

    [Fact]
    public void A_path_that_cannot_hold_a_database_gives_an_empty_store_in_memory()
    {
        // The path given is the folder itself, which exists but cannot be opened as a database
        // file.
        PlayerPrefs.Open(_folder.Path);

        Assert.False(PlayerPrefs.IsPersistent);
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains(_folder.Path));
        PlayerPrefs.SetString("k", "v");
        Assert.Equal("v", PlayerPrefs.GetString("k"));
    }

    // A real store whose table pages are then overwritten, as a failing disk would leave it.
    private static void DamagePages(string path) => DamagePages(path, null);

    /// <summary>
    /// Fills a store with 300 rows of 100 characters, enough to span many pages, then overwrites
    /// two of them. With savedLevel given, it adds that text and an int as values that should
    /// survive. It leaves the static store closed, so the caller opens the damaged file afresh.
    /// </summary>
    private static void DamagePages(string path, string? savedLevel)
    {
        PlayerPrefs.Open(path);
        for (int i = 0; i < 300; i++)
            PlayerPrefs.SetString($"key{i:D3}", new string('v', 100));
        if (savedLevel != null)
        {
            PlayerPrefs.SetString("savedLevel", savedLevel); // sorts after the damaged pages
            PlayerPrefs.SetInt("level", 41);
        }
        // The store must be closed before the raw write: closing the last connection moves the
        // WAL's content into the main file, so the overwritten bytes are the live pages.
        PlayerPrefs.Close();
        using var file = File.OpenWrite(path);
        // Starting at 4096 spares the first page, so the file still has its SQLite header and
        // opens as a database. Bytes 4096 to 12287 are replaced, and OpenWrite does not truncate,
        // so the rest stays intact.
        file.Position = 4096;
        file.Write(Enumerable.Repeat((byte)0xA5, 4096 * 2).ToArray());
    }
}
