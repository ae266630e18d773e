using System.Collections;
using System.Numerics;
using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Shell;

namespace Pairloom.Puzzle;

/// <summary>
/// The level clock: counts the level's time down as minutes and seconds, ticks in the last seconds, ends the
/// level at zero, can be frozen by the freeze booster, and on a clear turns the time left into stars.
/// The engine does not drive it: the level controller advances it from its frame loop, so the clock stands
/// still whenever play is blocked.
/// </summary>
public sealed class ClockController : Component
{
    public const string TICK_SOUND = "Clock";
    public const string FREEZE_SOUND = "activate_bonus";
    public const string TIME_UP_POPUP = "TimeUp";

    private const float TICK_BELOW_SECONDS = 6f;

    /// <summary>From this many seconds left the clock wears its warning look and pulses with every second.</summary>
    public const float WARNING_BELOW_SECONDS = 10f;
    private const float WARNING_PULSE = 0.12f;
    private const float WARNING_PULSE_SECONDS = 0.25f;
    private const float FREEZE_SECONDS = 10f;
    private const float FREEZE_VOLUME = 0.8f;
    private const float OVERLAY_FADE_SECONDS = 0.3f;
    private const float AWARD_START_DELAY = 0.5f;
    private const float AWARD_STEP_SECONDS = 10f;
    private const int SECONDS_PER_STAR = 30;
    private const float AWARD_FRAME_WAIT = 0.01f;
    private const float HAND_OVER_DELAY = 0.5f;

    // Minutes and seconds only, as the time span's components show them.
    private const int SHOWN_SECONDS = 3600;
    private static readonly string[] Texts = new string[SHOWN_SECONDS];

    /// <summary>Shows the time left.</summary>
    public Text TimeText = null!;

    /// <summary>The overlay shown while the clock is frozen.</summary>
    public Image FreezeImage = null!;

    /// <summary>The clock's warning look, shown over its bar in the last seconds; none in a scene without one.</summary>
    public Image? WarningImage;

    /// <summary>The clock is in its last seconds and shows it.</summary>
    public bool IsWarning => WarningImage != null && WarningImage.Color.A > 0f;

    /// <summary>The freeze booster's button, made non-interactable while a freeze runs.</summary>
    public Button Freeze = null!;

    private float remainTime;
    private float maxTime;
    private bool isTimeUp;
    private bool isFreeze;
    private float freezeTimeCounter;

    /// <summary>Seconds left, never below 0 while the level is played.</summary>
    public float RemainTime
    {
        get => remainTime;
        set => remainTime = value;
    }

    /// <summary>The level's starting time in seconds.</summary>
    public float MAXTime => maxTime;

    /// <summary>The clock reached 0 in this level; cleared by the next <see cref="Init"/>.</summary>
    public bool IsTimeUp => isTimeUp;

    public bool IsFreeze => isFreeze;

    /// <summary>
    /// The clock's text for <paramref name="seconds"/>: "mm:ss" of the time span, fractions dropped, hours not
    /// shown, a negative value as its absolute minutes and seconds.
    /// </summary>
    public static string Format(float seconds) => TextFor(ShownSeconds(seconds));

    /// <summary>Starts the clock: a new level (time, time), a restored one (saved values) or a continue (60, 60).</summary>
    public void Init(float current, float max)
    {
        isFreeze = false;
        HideOverlay();
        UpdateBoosterUI();
        isTimeUp = false;
        remainTime = current;
        maxTime = max;
        MakeTexts(MathF.Max(current, max));
        Show(remainTime);
        SetWarning(false);
    }

    private void SetWarning(bool on)
    {
        if (WarningImage == null || IsWarning == on) return;
        WarningImage.Color = WarningImage.Color.WithAlpha(on ? 1f : 0f);
        if (on) return;
        TimeText.Transform.Kill();
        TimeText.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Counts down by <paramref name="deltaTime"/>; while frozen only the freeze runs out.</summary>
    public void _Update(float deltaTime)
    {
        if (isFreeze)
        {
            freezeTimeCounter += deltaTime;
            if (freezeTimeCounter > FREEZE_SECONDS) EndFreeze();
            return;
        }

        remainTime = MathF.Max(remainTime - deltaTime, 0f);
        bool turned = Show(remainTime);
        if (turned && remainTime > 0f && remainTime < TICK_BELOW_SECONDS)
            AudioSystem.playEffect(TICK_SOUND, 1f);
        bool warning = remainTime > 0f && remainTime < WARNING_BELOW_SECONDS;
        SetWarning(warning);
        if (turned && warning) TimeText.Transform.PunchScale(Vector3.One * WARNING_PULSE, WARNING_PULSE_SECONDS, 1, 0f);
        if (remainTime == 0f) OnTimeUp();
    }

    /// <summary>Shows 00:00 (the home screen's play button, before a level is set up).</summary>
    public void _Reset() => Show(0f);

    /// <summary>Stops the countdown for 10 s of running clock.</summary>
    public void StartFreeze()
    {
        Freeze.Interactable = false;
        AudioSystem.playEffect(FREEZE_SOUND, FREEZE_VOLUME);
        FreezeImage.Color = FreezeImage.Color.WithAlpha(0f);
        FreezeImage.FadeTo(1f, OVERLAY_FADE_SECONDS);
        isFreeze = true;
        freezeTimeCounter = 0f;
    }

    public void EndFreeze()
    {
        UpdateBoosterUI();
        isFreeze = false;
        FreezeImage.FadeTo(0f, OVERLAY_FADE_SECONDS);
    }

    /// <summary>
    /// The clock reached 0: the save goes, the time-up popup opens and the level controller stops play. While
    /// the scene has no time-up popup the level ends as its "No Thanks" would, so play never stands still.
    /// </summary>
    public void OnTimeUp()
    {
        isTimeUp = true;
        GameManager.I.ClearSaveGame();
        bool opened = StateManager.I.LoadPopup(TIME_UP_POPUP);
        GameManager.I.OnTimeUp();
        if (!opened) GameManager.I.OnTimeUpWithoutPopup();
    }

    /// <summary>The level is cleared: counts the time left down into stars, then hands over to the level end.</summary>
    public void OnClear() => StartRoutine(C_AddStarOnClear());

    private IEnumerator C_AddStarOnClear()
    {
        isFreeze = false;
        HideOverlay();
        SetWarning(false);
        if (GameManager.I.currentLevel != 0) yield return Wait.Seconds(AWARD_START_DELAY);

        // One star for every full or started 30 s: the display counts down 10 s a frame.
        int counter = 0;
        while (remainTime > 0f)
        {
            remainTime -= AWARD_STEP_SECONDS;
            counter += (int)AWARD_STEP_SECONDS;
            Show(remainTime);
            if (counter == SECONDS_PER_STAR || remainTime <= 0f)
            {
                counter = 0;
                StateManager.I.StateGame?.AddStarOnClear();
            }
            yield return Wait.Seconds(AWARD_FRAME_WAIT);
        }

        yield return Wait.Seconds(AWARD_FRAME_WAIT);
        remainTime = 0f;
        Show(remainTime);
        Tweens.DelayedCall(HAND_OVER_DELAY, () => GameManager.I.AfterClockAddStar());
    }

    private void HideOverlay()
    {
        FreezeImage.Kill();
        FreezeImage.Color = FreezeImage.Color.WithAlpha(0f);
    }

    private static void UpdateBoosterUI() => StateManager.I.StateGame?.UpdateBoosterUI();

    /// <summary>Writes the time; true when the shown text changed.</summary>
    private bool Show(float seconds)
    {
        var text = Format(seconds);
        if (TimeText.Value == text) return false;
        TimeText.Value = text;
        return true;
    }

    /// <summary>
    /// The whole seconds the display shows: the minute and second components of the time span, so fractions
    /// go, an hour or more wraps and the sign is dropped. A value that is not a number shows as 0.
    /// </summary>
    private static int ShownSeconds(float seconds)
    {
        double whole = Math.Truncate(Math.Abs((double)seconds));
        return double.IsFinite(whole) ? (int)(whole % SHOWN_SECONDS) : 0;
    }

    /// <summary>Makes the texts of every second up to <paramref name="seconds"/> before the clock runs, so a running clock allocates nothing.</summary>
    private static void MakeTexts(float seconds)
    {
        int last = double.IsFinite(seconds) ? (int)Math.Clamp(Math.Truncate((double)seconds), 0, SHOWN_SECONDS - 1) : 0;
        for (int s = 0; s <= last; s++) TextFor(s);
    }

    // The texts are made once each, so the countdown allocates nothing frame after frame.
    private static string TextFor(int shownSeconds) =>
        Texts[shownSeconds] ??= $"{shownSeconds / 60:00}:{shownSeconds % 60:00}";
}
