/*
 * Four worker threads each own a data folder, on which they start the app, kill it after a random
 * delay and copy what is left. The copies pass through a bounded queue to the test's thread, which
 * checks them one at a time because the game's state sits in static singletons. CheckAfterKill
 * opens the store, reads the save, boots the game on the copy and compares the level it plays with
 * the save. The counts of restored and fresh levels then show whether the kills reached the
 * moments that matter.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Scenes;
using Pairloom.Shell;
using Xunit.Abstractions;

namespace Pairloom.Game.Tests.Puzzle;

/// <summary>
/// The hardest way out: the real app, playing by itself and glancing away after every pair (each glance saves
/// the level), is killed with SIGKILL at a seeded random moment, again and again on the same data folder.
/// After every kill the store must open and pass its integrity check, and the next play must rebuild the
/// saved level exactly (every kind twice, the slot object kept, the clock and stars as saved) or, with no
/// save due, pour the level afresh.
/// </summary>
public class KillRestoreTests(ITestOutputHelper output)
{
    /// <summary>Kills in a CI run; <c>PAIRLOOM_KILLS</c> asks for more (the full proof is 200 or more).</summary>
    private const int CI_KILLS = 48;
    /// <summary>
    /// Also the stride of the kill numbers: with 48 kills each worker makes 12.
    /// </summary>
    private const int WORKERS = 4;
    /// <summary>
    /// Bounds only the wait for a killed child to disappear, not the time it plays.
    /// </summary>
    private static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Folder is a copy that the checking side owns and deletes; AfterSeconds only serves the
    /// failure messages.
    /// </summary>
    private sealed record Killed(int Number, string Folder, double AfterSeconds);

    [Fact]
    public void Every_kill_leaves_a_store_that_opens_and_a_level_that_restores_consistently_or_starts_afresh()
    {
        // An unset, unreadable, zero or negative value falls back to the CI count.
        int kills = int.TryParse(Environment.GetEnvironmentVariable("PAIRLOOM_KILLS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int asked) && asked > 0
            ? asked
            : CI_KILLS;
        var root = Path.Combine(Path.GetTempPath(), "pairloom-kills-" + Guid.NewGuid().ToString("N")[..8]);
        // Once 8 copies wait, Add blocks the workers, which keeps the disk use bounded when
        // checking is slower than killing.
        var snapshots = new BlockingCollection<Killed>(boundedCapacity: WORKERS * 2);
        var clock = Stopwatch.StartNew();
        try
        {
            for (int w = 0; w < WORKERS; w++)
            {
                // Past the tutorial, which is never saved; each folder from its own level on.
                var folder = Path.Combine(root, $"w{w}");
                Directory.CreateDirectory(folder);
                Assert.Equal(0, Pairloom.App.CommandLine.AppCommands.Build().Parse(["prefs", "--data-dir", folder, "--set", $"level={1 + w}"]).Invoke());
            }
            var failures = new ConcurrentQueue<Exception>();
            int running = WORKERS;
            var workers = Enumerable.Range(0, WORKERS).Select(w => new Thread(() =>
            {
                try { KillOnOneFolder(root, w, kills, snapshots); }
                catch (Exception e) { failures.Enqueue(e); }
                finally
                {
                    // The last worker to end closes the queue. It sits in the finally so that a
                    // failed worker counts too; otherwise the loop below would wait forever.
                    if (Interlocked.Decrement(ref running) == 0) snapshots.CompleteAdding();
                }
            })
            { IsBackground = true }).ToList();
            workers.ForEach(t => t.Start());

            int restored = 0, fresh = 0;
            // The queue has to be emptied before the workers are joined: they block on a full
            // queue and would never end.
            foreach (var killed in snapshots.GetConsumingEnumerable())
            {
                if (CheckAfterKill(killed)) restored++;
                else fresh++;
                Directory.Delete(killed.Folder, recursive: true);
            }
            workers.ForEach(t => t.Join());
            // Checked before the counts, so that a worker's own error is reported rather than the
            // missing kills it caused.
            Assert.True(failures.IsEmpty, string.Join("\n", failures));
            output.WriteLine($"{restored + fresh} kills in {clock.Elapsed.TotalSeconds:F0} s: {restored} restored a saved level, {fresh} started afresh.");
            Assert.Equal(kills, restored + fresh);
            // Guards against a test that proves nothing: with 48 kills, 48 / 5 = 9, so at least 10
            // must have found a save.
            Assert.True(restored > kills / 5, $"only {restored} of {kills} kills found a saved level: the kills do not reach the saving moments");
        }
        finally
        {
            // After a failed check nobody empties the queue any more; this makes a blocked Add
            // throw, so its worker can end. Repeating the call after a normal run is harmless.
            snapshots.CompleteAdding();
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>One folder, kills one after another: each child goes on from what the last kill left.</summary>
    private static void KillOnOneFolder(string root, int worker, int kills, BlockingCollection<Killed> snapshots)
    {
        var folder = Path.Combine(root, $"w{worker}");
        // A fixed seed per worker repeats the delays from run to run, though the point the app has
        // reached by then still depends on the machine's speed.
        var rng = new Random(1000 + worker);
        // Worker 1 of 4 takes kills 1, 5, 9 and so on, so the workers share the numbers without
        // overlap or locking.
        for (int number = worker; number < kills; number += WORKERS)
        {
            double delay = 1.0 + rng.NextDouble() * 5.0;
            using (var child = StartChild(folder, seed: number))
            {
                // The wait doubles as the delay before the kill, from 1 s to just under 6 s. An
                // app that ends within it has failed, as it was asked for 1000 levels.
                if (child.WaitForExit(TimeSpan.FromSeconds(delay)))
                    throw new InvalidOperationException($"kill {number}: the app exited by itself with {child.ExitCode}: {child.StandardError.ReadToEnd()}");
                child.Kill(); // SIGKILL on Unix
                // The copy must not begin while the child can still write to the folder.
                if (!child.WaitForExit(ChildTimeout)) throw new TimeoutException($"kill {number}: the app did not die");
            }
            var snapshot = Path.Combine(root, $"kill{number:D4}");
            // The check plays on the data and changes it, while the next child goes on in the
            // worker's folder, so the two need separate copies.
            CopyFolder(folder, snapshot);
            snapshots.Add(new Killed(number, snapshot, delay));
        }
    }

    private static Process StartChild(string folder, int seed)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Runs the app's dll from the test's own output folder, with the kill number as seed.
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "pairloom.dll"));
        foreach (var arg in new[] { "autoplay", "--headless", "--levels", "1000", "--away-every", "1", "--data-dir", folder, "--seed", seed.ToString(CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(arg);
        var child = Process.Start(info) ?? throw new InvalidOperationException("the app did not start");
        // Drained so that a full pipe never holds the child up.
        child.OutputDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        return child;
    }

    /// <summary>Checks one killed folder; true when it held a saved level (then restored), false when the level started afresh.</summary>
    private static bool CheckAfterKill(Killed killed)
    {
        string where = $"kill {killed.Number} after {killed.AfterSeconds:F2} s";
        // Without pooling the file is really closed at the end of the block, before the game opens
        // the same store.
        using (var store = new SqliteConnection($"Data Source={Path.Combine(killed.Folder, "prefs.db")};Pooling=False"))
        {
            store.Open();
            using var check = store.CreateCommand();
            check.CommandText = "PRAGMA integrity_check";
            // SQLite recovers from a journal left by the kill when the store is first read, and
            // the check returns the single row "ok" when it finds nothing wrong.
            Assert.True((string?)check.ExecuteScalar() == "ok", $"{where}: the store fails its integrity check");
        }

        using var host = new HeadlessHost(new HostOptions { DataDir = killed.Folder, Seed = 1, LogToConsole = false });
        // The save and the level are read before the game boots, because playing changes both.
        string text = GameData.GetGameData();
        int level = GameData.GetCurrentLevel();
        // Empty text means no save was due and is allowed; text that is there but cannot be read
        // fails the test with the reason.
        var saved = text.Length == 0 ? null : SavedLevelDocument.Read(text, out string reason) ?? throw new Xunit.Sdk.XunitException($"{where}: the saved level is refused ({reason}): {text[..Math.Min(text.Length, 300)]}");

        MainScene.Register();
        host.Boot(MainScene.BUILD_INDEX);
        Assert.True(RemoteConfigMgr.RunUntilFetched(host, TimeSpan.FromSeconds(10)), $"{where}: the remote fetch did not end");
        // Tapping the real button takes the restore along the same path as a player's tap.
        var play = ((RectTransform)StateManager.I.StateHome!.GbuttonPlay!.Transform).ScreenRect.Center;
        host.Tap(play.X, play.Y);
        var game = GameManager.I;
        Assert.True(host.RunUntil(() => game.IsStarted && !game.IsSpawning && game.DragableObjects.Count > 0, 60 * 60), $"{where}: the level never began");

        var objects = game.DragableObjects;
        // Holds for restored and fresh levels alike. A half-restored pair would show up here as a
        // single object, or as two with different names.
        Assert.All(objects.GroupBy(o => o.Index), pair =>
        {
            Assert.True(pair.Count() == 2, $"{where}: pair {pair.Key} has {pair.Count()} objects");
            Assert.True(pair.Select(o => o.Name).Distinct().Count() == 1, $"{where}: pair {pair.Key} is of two kinds");
        });
        if (saved == null)
        {
            Assert.False(game.WasRestored, $"{where}: a level was restored from nothing");
            return false;
        }

        Assert.True(game.WasRestored, $"{where}: the saved level was not restored");
        var entries = (saved["dragableObjs"] as JsonArray ?? []).OfType<JsonObject>().ToList();
        // Both sides are sorted, so the order of the objects does not matter but their number
        // does: 0, 0, 3, 3 does not equal 0, 3, 3.
        Assert.Equal(entries.Select(e => e["index"]!.GetValue<int>()).Order(), objects.Select(o => o.Index).Order());
        var held = entries.FirstOrDefault(e => e["isHold"]?.GetValue<bool>() == true);
        // A save without a held object passes; otherwise the first held entry must sit in slot 1
        // again.
        Assert.True(held == null || game.DragableObjectSlot01?.Index == held["index"]!.GetValue<int>(), $"{where}: the object of slot 1 was not kept");
        Assert.Equal(saved["remainTime"]!.GetValue<float>(), game.ClockController!.RemainTime, 2);
        Assert.Equal(saved["maxTime"]!.GetValue<float>(), game.ClockController.MAXTime, 2);
        Assert.Equal(saved["starCount"]!.GetValue<int>(), StateManager.I.StateGame!.StarCount);
        Assert.True(level > 0, $"{where}: the tutorial level was saved");
        return true;
    }

    /// <summary>
    /// Takes along whatever files SQLite left beside the store, since recovery needs them.
    /// File.Copy throws if a target already exists.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Prefers DOTNET_HOST_PATH if that file exists, then the current process if it is dotnet
    /// itself, and finally the bare name, which is looked up on the PATH.
    /// </summary>
    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
