namespace Pairloom.Progress;

/// <summary>
/// What the game reads for each preference key it uses while the key was never stored: integers, or text
/// for the saved level and the event-time keys. The operator's `prefs --get` answers from it.
/// </summary>
public static class StoredDefaults
{
    public static readonly IReadOnlyDictionary<string, object> Values = new Dictionary<string, object>(StringComparer.Ordinal)
    {
        ["firstSplash"] = 1,
        ["isOld"] = 0,
        ["autoFill"] = 1,
        ["liveMode"] = 1,
        ["finishTut"] = 0,
        ["isLoginLB"] = 0,
        ["session"] = 0,
        ["sound"] = 1,
        ["vibrate"] = 1,
        ["diamond"] = 0,
        ["hint"] = 5,
        ["freeze"] = 5,
        ["gameData"] = "",
        ["level"] = 0,
        ["startIndex"] = 0,
        ["HintBoosterAnim"] = 0,
        ["FreezeBoosterAnim"] = 0,
        ["LevelChestReward"] = 1,
        ["ClaimLevelChestTime"] = 0,
        ["StarChestProgress"] = 0,
        ["ClaimStarChestTime"] = 0,
        ["StarMultipleCount"] = 3,
        ["usedHint"] = 0,
        ["usedFreeze"] = 0,
        ["changedTheme"] = 0,
        ["useFreezeCount"] = 0,
        ["dailyFreeCount"] = 0,
        ["TimeUpCount"] = 0,
        ["ContinueCount"] = 0,
        ["VideoCoinCount"] = 0,
        ["starVideo3Count"] = 0,
        ["rate"] = 0,
        [NewPackController.totalPackUnlockKey] = 0,
        [NewPackController.levelProgressUnlockPackKey] = 0,
        [NewPackController.nearestLevelUnlockPackKey] = NewPackController.NO_UNLOCK_LEVEL,
        ["FreeCoin"] = "",
        ["VideoCoin"] = "",
        ["dailyFree"] = "",
        ["RateShow"] = "",
    };
}
