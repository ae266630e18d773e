using Pairloom.Engine;
using Pairloom.Telemetry;
using Tolvane.Analytics;

namespace Pairloom.Progress;

/// <summary>
/// The player's lasting state. Every value lives in the preference store under a fixed key and is
/// written through at once; a missing key reads as its default. Flags read true only for exactly 1.
/// Counters read within the range the game can reach (a stored value outside it is clamped with a
/// warning) and sums saturate there instead of wrapping around.
/// </summary>
public static class GameData
{
    public const int LEVEL_CHEST_REWARD_TIME = 5;
    public const int STAR_CHEST_REWARD_TIME = 1000;
    public const int FREE_COIN = 10;
    public const int VIDEO_COIN = 10;
    public const int VIDEO_COIN_PER_DAY = 10;
    public const string DRAGABLE_TAG = "Dragable";
    public const int DRAGABLE_LAYER_INDEX = 9;

    /// <summary>The highest level number shown to a player; the stored counter stops one below it.</summary>
    public const int MAX_LEVEL = 100_000;

    private const int MAX = int.MaxValue;

    private static bool Flag(string key, int defaultValue) => PlayerPrefs.GetInt(key, defaultValue) == 1;
    private static void SetFlag(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);
    private static int Count(string key, int defaultValue) => StoredCounter.Read(key, defaultValue, 0, MAX);
    private static int Add(string key, int defaultValue, int amount) => StoredCounter.Add(key, defaultValue, 0, MAX, amount);

    public static bool IsFirstSplash() => Flag("firstSplash", 1);
    public static void FirstSplash() => PlayerPrefs.SetInt("firstSplash", 0);

    public static bool IsOldUser() => Flag("isOld", 0);
    public static void SetOldUser() => PlayerPrefs.SetInt("isOld", 1);

    public static bool IsAutoFill() => Flag("autoFill", 1);
    public static void SetAutoFill(bool on) => SetFlag("autoFill", on);

    public static bool IsLiveMode() => Flag("liveMode", 1);
    public static void SetLiveMode(bool on) => SetFlag("liveMode", on);

    public static bool IsFinishTutorial() => Flag("finishTut", 0);
    public static void FinishTutorial() => PlayerPrefs.SetInt("finishTut", 1);

    public static bool IsLoginedLB() => Flag("isLoginLB", 0);
    public static void LoginLB() => PlayerPrefs.SetInt("isLoginLB", 1);
    public static void NotLoginLB() => PlayerPrefs.SetInt("isLoginLB", 0);

    public static int GetSessions() => Count("session", 0);

    public static void IncreaseSession() => GameEventLog.LogSession(Add("session", 0, 1));

    public static bool GetIsSound() => Flag("sound", 1);
    public static void SetIsSound(bool on) => SetFlag("sound", on);

    public static bool GetIsVibrate() => Flag("vibrate", 1);
    public static void SetIsViBrate(bool on) => SetFlag("vibrate", on);

    public static int GetGem() => Count("diamond", 0);
    public static void IncreaseGem(int amount) => Add("diamond", 0, amount);

    public static int GetHint() => Count("hint", 5);
    public static void IncreaseHint(int amount) => Add("hint", 5, amount);

    public static int GetFreeze() => Count("freeze", 5);
    public static void IncreaseFreeze(int amount) => Add("freeze", 5, amount);

    public static bool HasSaveGame() => GetGameData().Length > 0;
    public static string GetGameData() => PlayerPrefs.GetString("gameData", "");
    public static void SaveGame(string data) => PlayerPrefs.SetString("gameData", data ?? "");

    public static int GetCurrentLevel() => StoredCounter.Read("level", 0, 0, MAX_LEVEL - 1);

    public static void IncreaseLevel()
    {
        int level = StoredCounter.Add("level", 0, 0, MAX_LEVEL - 1, 1);
        Debug.LogWarning($"Level increased to {level}");
    }

    public static void ForceUpdateLevel(int level) => StoredCounter.Write("level", level, 0, MAX_LEVEL - 1);

    public static int GetCurrentStartIndex() => Count("startIndex", 0);
    public static void IncreaseStartIndex(int amount) => Add("startIndex", 0, amount);

    public static bool ShouldShowHintBoosterAnim() => PlayerPrefs.GetInt("HintBoosterAnim", 0) == 0;
    public static void ShowHintBoosterAnim() => PlayerPrefs.SetInt("HintBoosterAnim", 1);

    public static bool ShouldShowFreezeBoosterAnim() => PlayerPrefs.GetInt("FreezeBoosterAnim", 0) == 0;
    public static void ShowFreezeBoosterAnim() => PlayerPrefs.SetInt("FreezeBoosterAnim", 1);

    /// <summary>The next level chest: never beyond the one that claiming at the current level would set.</summary>
    public static int GetLevelChestRewardNext() =>
        StoredCounter.Read("LevelChestReward", 1, 1, (GetCurrentLevel() + 1) / LEVEL_CHEST_REWARD_TIME + 1);
    public static void ResetLevelChestProgress() => PlayerPrefs.SetInt("LevelChestReward", 1);

    /// <summary>Moves the next level chest to the next multiple of 5 above the shown level and counts the claim.</summary>
    public static void OnClaimLevelChest()
    {
        PlayerPrefs.SetInt("LevelChestReward", (GetCurrentLevel() + 1) / LEVEL_CHEST_REWARD_TIME + 1);
        int claims = Add("ClaimLevelChestTime", 0, 1);
        if (claims is 2 or 4 or 6 or 8 or 10)
            TrackingManager.I.TrackEvent("ua_claim_level_chest_" + claims);
    }

    public static int GetStarChestProgress() => StoredCounter.Read("StarChestProgress", 0, 0, STAR_CHEST_REWARD_TIME);

    // The cap is the chest's own rule, so reaching it is no warning; only a sum beyond the integer range is.
    public static void IncreaseStarChestProgress(int amount) =>
        PlayerPrefs.SetInt("StarChestProgress", (int)Math.Clamp((long)GetStarChestProgress() + amount, 0, STAR_CHEST_REWARD_TIME));

    public static void ResetStarChestProgress()
    {
        PlayerPrefs.SetInt("StarChestProgress", 0);
        int claims = Add("ClaimStarChestTime", 0, 1);
        if (claims is 4 or 8 or 12 or 16 or 20)
            TrackingManager.I.TrackEvent("ua_claim_star_chest_" + claims);
    }

    public static int GetStarMultipleCount() => StoredCounter.Read("StarMultipleCount", 3, 3, MAX);
    public static void IncreaseStarMultipleCount(int amount) => StoredCounter.Add("StarMultipleCount", 3, 3, MAX, amount);
    public static void ResetStarMultipleCount() => PlayerPrefs.SetInt("StarMultipleCount", 3);

    public static bool UsedToUseHint() => Flag("usedHint", 0);
    public static void SaveUsedToUsedHint() => PlayerPrefs.SetInt("usedHint", 1);

    public static bool UsedToUseFreeze() => Flag("usedFreeze", 0);
    public static void SaveUsedToUseFreeze() => PlayerPrefs.SetInt("usedFreeze", 1);

    public static bool UsedToChangedTheme() => Flag("changedTheme", 0);
    public static void SaveUsedToChangedTheme() => PlayerPrefs.SetInt("changedTheme", 1);
    public static void DeleteUsedToChangedTheme() => PlayerPrefs.SetInt("changedTheme", 0);
}
