using Pairloom.Engine;
using Tolvane.Analytics;

namespace Pairloom.Progress;

/// <summary>
/// The fixed list of object packs and the player's progress toward the next one, kept in the preference
/// store. Every operation is static; the component carries no state of its own.
/// </summary>
public class NewPackController : Component
{
    public const string totalPackUnlockKey = "totalPack";
    public const string levelProgressUnlockPackKey = "levelProgressUnlockPack";
    public const string nearestLevelUnlockPackKey = "NearestLevelUnlockPack";

    /// <summary>With no unlock recorded, far enough below level 0 that no pack is ever kept apart.</summary>
    public const int NO_UNLOCK_LEVEL = -10;

    /// <summary>Levels after an unlock during which the new pack stays apart from the catalogue.</summary>
    private const int KEEP_APART_LEVELS = 6;

    /// <summary>What an existing player who progressed before packs existed starts with.</summary>
    private const int OLD_USER_PACKS = 12;

    /// <summary>
    /// Template folder names in unlock order. "Pack24" comes before "Pack23": players have unlocked them in
    /// that order, and their stored pack count indexes this list.
    /// </summary>
    public static readonly IReadOnlyList<string> packNames = BuildPackNames();

    public static int GetTotalPackUnlocked() => PlayerPrefs.GetInt(totalPackUnlockKey, 0);

    /// <summary>Unlocks the next pack of the list; reports when the last one has gone.</summary>
    public static void IncreaseTotalPackUnlocked()
    {
        int total = GetTotalPackUnlocked();
        if (total < 0 || total >= packNames.Count)
        {
            // Only a count edited outside the game gets here; the callers ask HasPackToUnlock first.
            Debug.LogError($"No pack to unlock: the stored pack count {total} is outside the list of {packNames.Count}.");
            return;
        }
        Debug.LogWarning(packNames[total] + " has been unlock");
        PlayerPrefs.SetInt(totalPackUnlockKey, total + 1);
        if (!HasPackToUnlock())
            TrackingManager.I.TrackEvent("OutOfPack");
    }

    public static bool HasPackToUnlock() => GetTotalPackUnlocked() < packNames.Count;

    public static int GetLevelProgressUnlockPack() => PlayerPrefs.GetInt(levelProgressUnlockPackKey, 0);

    public static void IncreaseLevelProgressUnlockPack() =>
        PlayerPrefs.SetInt(levelProgressUnlockPackKey, GetLevelProgressUnlockPack() + 1);

    public static void ResetLevelProgressUnlockPack() => PlayerPrefs.SetInt(levelProgressUnlockPackKey, 0);

    /// <summary>Cleared levels the next pack needs: few for the first packs, more as the player goes on.</summary>
    public static int LevelsToUnlockNewPack() => GetTotalPackUnlocked() switch
    {
        0 => 2,
        1 => 3,
        2 => 5,
        < 20 => 10,
        _ => 20,
    };

    /// <summary>Records the level counter at which the newest pack was unlocked.</summary>
    public static void OnPackUnlock(int level) => PlayerPrefs.SetInt(nearestLevelUnlockPackKey, level);

    /// <summary>True while the newest pack must still supply the first objects of the level at <paramref name="level"/>.</summary>
    public static bool NeedPackObjectInLevel(int level) =>
        level - PlayerPrefs.GetInt(nearestLevelUnlockPackKey, NO_UNLOCK_LEVEL) < KEEP_APART_LEVELS;

    /// <summary>
    /// Gives players who had progressed before packs existed the first packs at once; a store that already
    /// holds a pack count, even 0, is left as it is.
    /// </summary>
    public static void UpdateNewPackForOldUser()
    {
        if (PlayerPrefs.HasKey(totalPackUnlockKey)) return;
        PlayerPrefs.SetInt(totalPackUnlockKey, GameData.GetCurrentLevel() != 0 ? OLD_USER_PACKS : 0);
    }

    private static IReadOnlyList<string> BuildPackNames()
    {
        var names = new List<string>();
        for (int i = 1; i <= 22; i++) names.Add($"Pack{i:00}");
        names.Add("Pack24");
        names.Add("Pack23");
        for (int i = 25; i <= 51; i++) names.Add($"Pack{i:00}");
        return names.AsReadOnly();
    }
}
