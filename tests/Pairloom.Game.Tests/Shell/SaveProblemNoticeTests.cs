/*
 * Checks the on-screen notice that stands while progress cannot be saved. The first test stores a
 * level, blocks the database from a second connection, boots the game against it and then releases
 * the block, expecting the notice to go and the waiting change to reach the file. The second looks
 * at the notice's canvas order and its indifference to touches.
 */
using Microsoft.Data.Sqlite;
using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Scenes;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Shell;

/// <summary>While the store cannot write the player's progress, the player is told on screen, not only the log.</summary>
public sealed class SaveProblemNoticeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pairloom-notice-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_store_that_cannot_be_written_shows_the_notice_until_it_takes_the_changes()
    {
        // This host creates the database and stores level 6, and is disposed before the lock is
        // taken so that its write gets through.
        using (new HeadlessHost(new HostOptions { DataDir = _folder, LogToConsole = false }))
            GameData.ForceUpdateLevel(6);

        var other = new SqliteConnection($"Data Source={Path.Combine(_folder, PlayerPrefs.FILE_NAME)};Pooling=False");
        other.Open();
        // A transaction that is not deferred takes SQLite's write lock at once, while others can
        // still read; a deferred one would block nothing until its first write.
        var hold = other.BeginTransaction(deferred: false);
        using var host = new HeadlessHost(new HostOptions { DataDir = _folder, LogToConsole = false, Seed = 1 });
        MainSceneBoot.Boot(host);
        var notice = GameObject.FindFirstObjectOfType<SaveProblemNotice>()!;

        host.RunFrames(2);
        Assert.True(notice.IsShown, "the player should see that progress is not being saved");
        Assert.Equal(6, GameData.GetCurrentLevel()); // what was stored still reads
        GameData.IncreaseGem(30);

        // Nothing was committed, so disposing the transaction rolls it back and frees the lock.
        hold.Dispose();
        other.Dispose();
        // The limit makes a notice that never goes fail the assert below instead of hanging the
        // run.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (notice.IsShown && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(20);
        }
        Assert.False(notice.IsShown, "the notice goes once the store has written what waited");
        // A separate connection sees only what was committed to the file, not what the running
        // host holds in memory.
        using var check = new SqliteConnection($"Data Source={Path.Combine(_folder, PlayerPrefs.FILE_NAME)};Mode=ReadOnly;Pooling=False");
        check.Open();
        using var read = check.CreateCommand();
        read.CommandText = "SELECT value FROM prefs WHERE key = 'diamond'";
        Assert.Equal(30L, read.ExecuteScalar());
    }

    [Fact]
    public void The_notice_is_on_its_own_canvas_and_takes_no_touches()
    {
        using var host = new HeadlessHost();
        MainSceneBoot.Boot(host);
        var notice = GameObject.FindFirstObjectOfType<SaveProblemNotice>()!;
        Assert.False(notice.IsShown);
        // The notice is hidden at this point, so its graphics may be inactive and would be missed
        // without includeInactive, leaving Assert.All nothing to check.
        Assert.All(notice.Banner!.GetComponentsInChildren<Pairloom.Engine.UI.Graphic>(includeInactive: true), g => Assert.False(g.RaycastTarget));
        Assert.Equal(SaveNoticeLayout.NOTICE_ORDER, notice.GameObject.GetComponent<Pairloom.Engine.UI.Canvas>()!.SortingOrder);
    }
}
