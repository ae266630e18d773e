using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Pairloom.Engine;
using Pairloom.Services.Records;

namespace Pairloom.Services.GameServices;

/// <summary>
/// The game-services plugin: sign-in to a local player profile, score reporting to leaderboards kept in
/// <c>analytics.db</c> (each keeps its best score), and the request to show the leaderboard screen, which
/// the game draws (<see cref="LeaderboardUiRequested"/>). Sign-in and reporting complete on a worker thread.
/// </summary>
public static class GameServicesPlatform
{
    private const string PROFILE_PLAYER_ID = "playerId";
    private const string PROFILE_SIGNED_IN = "signedIn";

    private static readonly object _gate = new();
    private static Dictionary<string, long>? _best;
    private static string? _playerId;
    private static bool _authenticated;
    private static bool _initialized;
    private static bool _debugLog;

    static GameServicesPlatform() => EngineRuntime.Resetting += () =>
    {
        lock (_gate)
        {
            _best = null;
            _playerId = null;
            _authenticated = false;
            _initialized = false;
            _debugLog = false;
        }
        LeaderboardUiRequested = null;
    };

    /// <summary>Raised on the calling (main) thread when the leaderboard screen is asked for.</summary>
    public static event Action? LeaderboardUiRequested;

    public static bool IsInitialized
    {
        get
        {
            lock (_gate)
                return _initialized;
        }
    }

    /// <summary>Starts the plugin and makes it the active provider; <paramref name="debugLog"/> logs each call.</summary>
    public static void Initialize(bool debugLog)
    {
        lock (_gate)
        {
            _initialized = true;
            _debugLog = debugLog;
        }
        Load();
    }

    public static LocalPlayer LocalUser
    {
        get
        {
            Load();
            lock (_gate)
                return new LocalPlayer(_playerId!, "Player " + _playerId![..4].ToUpperInvariant(), _authenticated);
        }
    }

    /// <summary>Signs the local player in; <paramref name="callback"/> gets the result on a worker thread.</summary>
    public static void Authenticate(Action<bool> callback)
    {
        bool succeeds = ServiceSteering.Current.SignInSucceeds;
        Load();
        var store = ServicesStore.Default;
        int run = EngineRuntime.Generation;
        Task.Run(() =>
        {
            lock (_gate)
            {
                if (run != EngineRuntime.Generation)
                    return; // an earlier run of the engine
                _authenticated = succeeds;
            }
            store.SetProfile(PROFILE_SIGNED_IN, succeeds ? "1" : "0");
            Trace(succeeds ? "the local player signed in" : "the sign-in was refused");
            callback(succeeds);
        });
    }

    /// <summary>Reports a score; refused while the player is not signed in. The result comes on a worker thread.</summary>
    public static void ReportScore(long score, string leaderboardId, Action<bool>? callback)
    {
        Load();
        var store = ServicesStore.Default;
        bool accepted;
        lock (_gate)
        {
            accepted = _authenticated && leaderboardId.Length > 0;
            if (accepted)
                _best![leaderboardId] = Math.Max(score, _best.GetValueOrDefault(leaderboardId, long.MinValue));
        }
        if (accepted)
            store.AddScore(leaderboardId, score);
        Trace(accepted ? $"score {score} reported" : $"score {score} refused: not signed in");
        Task.Run(() => callback?.Invoke(accepted));
    }

    /// <summary>Every leaderboard with its best score, by id.</summary>
    public static IReadOnlyList<LeaderboardScore> Leaderboards()
    {
        Load();
        lock (_gate)
            return _best!.OrderBy(b => b.Key, StringComparer.Ordinal).Select(b => new LeaderboardScore(b.Key, b.Value)).ToList();
    }

    /// <summary>Asks the game to show its leaderboard screen.</summary>
    public static void ShowLeaderboardUI()
    {
        Trace("leaderboard screen requested");
        var handlers = LeaderboardUiRequested;
        if (handlers is null)
            Debug.LogWarning("The leaderboard screen was asked for, but nothing in the game shows it.");
        handlers?.Invoke();
    }

    private static void Trace(string what)
    {
        bool log;
        lock (_gate)
            log = _debugLog;
        if (log)
            Debug.Log("Game services: " + what + ".");
    }

    // The profile and best scores of earlier runs are read once; this run's changes are kept in memory too.
    private static void Load()
    {
        lock (_gate)
        {
            if (_best is not null)
                return;
            _best = new Dictionary<string, long>(StringComparer.Ordinal);
            var store = ServicesStore.Default;
            string path = Path.Combine(Application.PersistentDataPath, ServicesStore.FILE_NAME);
            ReadStored(path, _best, out _playerId);
            if (_playerId is null)
            {
                _playerId = RandomNumberGenerator.GetHexString(16, lowercase: true);
                store.SetProfile(PROFILE_PLAYER_ID, _playerId);
            }
        }
    }

    private static void ReadStored(string path, Dictionary<string, long> best, out string? playerId)
    {
        playerId = null;
        if (!File.Exists(path))
            return;
        try
        {
            using var connection = new SqliteConnection(ServicesStore.ConnectionString(path, SqliteOpenMode.ReadOnly));
            connection.Open();
            using (var scores = connection.CreateCommand())
            {
                scores.CommandText = "SELECT id, best FROM leaderboards";
                using var reader = scores.ExecuteReader();
                while (reader.Read())
                    best[reader.GetString(0)] = reader.GetInt64(1);
            }
            using var profile = connection.CreateCommand();
            profile.CommandText = "SELECT value FROM profile WHERE key = $key";
            profile.Parameters.AddWithValue("$key", PROFILE_PLAYER_ID);
            playerId = profile.ExecuteScalar() as string;
        }
        catch (SqliteException e)
        {
            // A fresh file whose tables the writer has not made yet, or a damaged one the writer moves aside.
            Debug.LogDebug($"Game services: no earlier leaderboard in '{path}' ({e.Message.ToString(CultureInfo.InvariantCulture)}).");
        }
    }
}
