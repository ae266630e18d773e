using Pairloom.Engine;
using Pairloom.Telemetry;
using Tolvane.Analytics;

namespace Pairloom.Progress;

/// <summary>
/// The player's lasting state. Every value lives in the preference store under a fixed key and is
/// written through at once; a missing key reads as its default. Flags read true only for exactly 1.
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

    private static bool Flag(string key, int defaultValue) => PlayerPrefs.GetInt(key, defaultValue) == 1;
    private static void SetFlag(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);
    private static int Add(string key, int defaultValue, int amount)
    {
        int v = PlayerPrefs.GetInt(key, defaultValue) + amount;
        PlayerPrefs.SetInt(key, v);
        return v;
    }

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

    public static int GetSessions() => PlayerPrefs.GetInt("session", 0);

    public static void IncreaseSession() => GameEventLog.LogSession(Add("session", 0, 1));

    public static bool GetIsSound() => Flag("sound", 1);
    public static void SetIsSound(bool on) => SetFlag("sound", on);

    public static bool GetIsVibrate() => Flag("vibrate", 1);
    public static void SetIsViBrate(bool on) => SetFlag("vibrate", on);

    public static int GetGem() => PlayerPrefs.GetInt("diamond", 0);
    public static void IncreaseGem(int amount) => Add("diamond", 0, amount);

    public static int GetHint() => PlayerPrefs.GetInt("hint", 5);
    public static void IncreaseHint(int amount) => Add("hint", 5, amount);

    public static int GetFreeze() => PlayerPrefs.GetInt("freeze", 5);
    public static void IncreaseFreeze(int amount) => Add("freeze", 5, amount);

    public static bool HasSaveGame() => GetGameData().Length > 0;
    public static string GetGameData() => PlayerPrefs.GetString("gameData", "");
    public static void SaveGame(string data) => PlayerPrefs.SetString("gameData", data ?? "");

    public static int GetCurrentLevel() => PlayerPrefs.GetInt("level", 0);

    public static void IncreaseLevel()
    {
        int level = Add("level", 0, 1);
        Debug.LogWarning($"Level increased to {level}");
    }

    public static void ForceUpdateLevel(int level) => PlayerPrefs.SetInt("level", level);

    public static int GetCurrentStartIndex() => PlayerPrefs.GetInt("startIndex", 0);
    public static void IncreaseStartIndex(int amount) => Add("startIndex", 0, amount);

    public static bool ShouldShowHintBoosterAnim() => PlayerPrefs.GetInt("HintBoosterAnim", 0) == 0;
    public static void ShowHintBoosterAnim() => PlayerPrefs.SetInt("HintBoosterAnim", 1);

    public static bool ShouldShowFreezeBoosterAnim() => PlayerPrefs.GetInt("FreezeBoosterAnim", 0) == 0;
    public static void ShowFreezeBoosterAnim() => PlayerPrefs.SetInt("FreezeBoosterAnim", 1);

    public static int GetLevelChestRewardNext() => PlayerPrefs.GetInt("LevelChestReward", 1);
    public static void ResetLevelChestProgress() => PlayerPrefs.SetInt("LevelChestReward", 1);

    /// <summary>Moves the next level chest to the next multiple of 5 above the shown level and counts the claim.</summary>
    public static void OnClaimLevelChest()
    {
        PlayerPrefs.SetInt("LevelChestReward", (GetCurrentLevel() + 1) / LEVEL_CHEST_REWARD_TIME + 1);
        int claims = Add("ClaimLevelChestTime", 0, 1);
        if (claims is 2 or 4 or 6 or 8 or 10)
            TrackingManager.I.TrackEvent("ua_claim_level_chest_" + claims);
    }

    public static int GetStarChestProgress() => PlayerPrefs.GetInt("StarChestProgress", 0);

    public static void IncreaseStarChestProgress(int amount) =>
        PlayerPrefs.SetInt("StarChestProgress", Math.Min(STAR_CHEST_REWARD_TIME, GetStarChestProgress() + amount));

    public static void ResetStarChestProgress()
    {
        PlayerPrefs.SetInt("StarChestProgress", 0);
        int claims = Add("ClaimStarChestTime", 0, 1);
        if (claims is 4 or 8 or 12 or 16 or 20)
            TrackingManager.I.TrackEvent("ua_claim_star_chest_" + claims);
    }

    public static int GetStarMultipleCount() => PlayerPrefs.GetInt("StarMultipleCount", 3);
    public static void IncreaseStarMultipleCount(int amount) => Add("StarMultipleCount", 3, amount);
    public static void ResetStarMultipleCount() => PlayerPrefs.SetInt("StarMultipleCount", 3);

    public static bool UsedToUseHint() => Flag("usedHint", 0);
    public static void SaveUsedToUsedHint() => PlayerPrefs.SetInt("usedHint", 1);

    public static bool UsedToUseFreeze() => Flag("usedFreeze", 0);
    public static void SaveUsedToUseFreeze() => PlayerPrefs.SetInt("usedFreeze", 1);

    public static bool UsedToChangedTheme() => Flag("changedTheme", 0);
    public static void SaveUsedToChangedTheme() => PlayerPrefs.SetInt("changedTheme", 1);
    public static void DeleteUsedToChangedTheme() => PlayerPrefs.SetInt("changedTheme", 0);
}
