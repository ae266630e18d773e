using System.Collections.Concurrent;
using Pairloom.Engine;

namespace Pairloom.Progress;

/// <summary>
/// Reads and adds to an integer in the preference store within the range the game can reach. The store
/// can hold anything (an edited file, a value from an older build), so a value outside that range is
/// clamped with one warning, and sums saturate at the range's ends instead of wrapping around.
/// </summary>
internal static class StoredCounter
{
    // One warning per key and stored value: a value read every frame must not flood the log.
    private static readonly ConcurrentDictionary<(string Key, int Value), bool> _warned = new();

    static StoredCounter() => EngineRuntime.Resetting += _warned.Clear;

    public static int Read(string key, int defaultValue, int min, int max)
    {
        int stored = PlayerPrefs.GetInt(key, defaultValue);
        if (stored >= min && stored <= max)
            return stored;
        int clamped = Math.Clamp(stored, min, max);
        if (_warned.TryAdd((key, stored), true))
            Debug.LogWarning($"Stored '{key}' is {stored}, which the game cannot reach; using {clamped} (range {min} to {max}).");
        return clamped;
    }

    /// <summary>Adds <paramref name="amount"/> to the (clamped) stored value, saturating at the range's ends; returns the new value.</summary>
    public static int Add(string key, int defaultValue, int min, int max, int amount)
    {
        int current = Read(key, defaultValue, min, max);
        long sum = (long)current + amount;
        int result = (int)Math.Clamp(sum, min, max);
        if (result != sum)
            Debug.LogWarning($"Adding {amount} to '{key}' ({current}) leaves the range {min} to {max}; stored {result}.");
        PlayerPrefs.SetInt(key, result);
        return result;
    }

    /// <summary>Stores <paramref name="value"/> clamped to the range, with a warning when it had to be.</summary>
    public static void Write(string key, int value, int min, int max)
    {
        int clamped = Math.Clamp(value, min, max);
        if (clamped != value)
            Debug.LogWarning($"'{key}' cannot be {value}; stored {clamped} (range {min} to {max}).");
        PlayerPrefs.SetInt(key, clamped);
    }
}
