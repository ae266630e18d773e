using System.Globalization;
using System.Web;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Shell;
using Pairloom.Telemetry;
using Tolvane.Analytics;
using Tolvane.CloudService;

namespace Pairloom.Screens;

/// <summary>
/// The popup "Setting", opened from the home screen: the sound and vibration switches, a feedback e-mail,
/// the rating link and the leaderboard.
/// </summary>
public sealed class StateSetting : GameState
{
    public const string EMAIL_SUBJECT = "Pairloom- Feedback";

    // Five empty lines at the top leave room for the player's own words.
    public const string EMAIL_BODY_FORMAT =
        "\n\n\n\n\nApp name: {0}\nVersion: {1}\nLanguage: {2}\nModel: {3}\nSystem version: {4}\nUser ID: {5}\nAds Status: {6}\nCurrent Level {7}";

    private const float BACK_FADE_SECONDS = 0.3f;

    public Image ImageSetting = null!;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public Sprite? VibrateOn;
    public Sprite? VibrateOff;
    public Image Sound = null!;
    public Image Vibrate = null!;

    public override void OnEnter(bool isAnim)
    {
        UpdateFunctionButton();
        if (_canvasGroup != null) _canvasGroup.Alpha = 1f;
        ImageSetting.Color = ImageSetting.Color.WithAlpha(0f);
        ImageSetting.Kill();
        ImageSetting.FadeTo(1f, BACK_FADE_SECONDS);
        base.OnEnter(true);
    }

    public override void OnExit(bool isAnim)
    {
        ImageSetting.Kill();
        ImageSetting.FadeTo(0f, BACK_FADE_SECONDS);
        base.OnExit(true);
        _canvasGroup?.FadeTo(0f, durationOut);
    }

    public void OnCloseClicked() => StateManager.I.ExitPopUp();

    public void UpdateFunctionButton() => SwitchLooks.Show(Sound, SoundOn, SoundOff, Vibrate, VibrateOn, VibrateOff);

    public void OnSoundClicked()
    {
        SwitchLooks.FlipSound();
        UpdateFunctionButton();
    }

    public void OnVibrateClicked()
    {
        SwitchLooks.FlipVibrate();
        UpdateFunctionButton();
    }

    public void OnMailUsClicked() => SendEmail();

    public void OnRatingClicked() => RatingCotroller.Rate();

    /// <summary>Coming back from the leaderboard is not a return from the background.</summary>
    public void OnLeaderboardClicked()
    {
        GameEventLog.sessionFlag = false;
        GameServicesMgr.ShowLeaderboardsUI();
    }

    /// <summary>Opens a feedback e-mail to support, its body carrying what support needs to know of this device and player.</summary>
    public static void SendEmail() => Application.OpenURL(FeedbackAddress());

    /// <summary>The mailto: address of the feedback e-mail, subject and body escaped.</summary>
    public static string FeedbackAddress()
    {
        string body = string.Format(CultureInfo.InvariantCulture, EMAIL_BODY_FORMAT,
            Application.ProductName,
            Application.Version,
            SystemInfo.SystemLanguage,
            SystemInfo.DeviceModel,
            SystemInfo.OperatingSystem,
            CloudAuth.userID,
            "Enable",
            GameData.GetCurrentLevel() + 1);
        return "mailto:" + BuildSettings.SUPPORT_EMAIL + "?subject=" + MyEscapeURL(EMAIL_SUBJECT) + "&body=" + MyEscapeURL(body);
    }

    /// <summary>URL escaping that writes a space as "%20": mail programs show a "+" as it is.</summary>
    public static string MyEscapeURL(string text) => HttpUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);
}
