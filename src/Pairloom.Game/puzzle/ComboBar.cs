using System.Globalization;
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;

namespace Pairloom.Puzzle;

/// <summary>
/// The in-game combo meter: a bar that refills on every match and drains over a time that shortens as the
/// combo grows, and a label "X" followed by the combo index. Matching again before the bar has drained
/// raises the index; letting it drain resets it to 1. The drain runs on game time.
/// </summary>
public sealed class ComboBar : Component
{
    public const string ComboBarTweenID = "ComboBar";
    public const string ComboBarDelayTweenID = "ComboBarDelay";

    private const float POP_SCALE = 1.3f;
    private const float REFILL_SECONDS = 0.1f;
    private const float RESUME_DELAY_SECONDS = 3f;
    private const float LEVEL_END_DELAY_SECONDS = 0.3f;
    private const float LEVEL_END_SECONDS = 0.3f;

    /// <summary>The bar: a filled image whose fill amount is the combo time left.</summary>
    public Image ComboBackground = null!;

    public Text ComboText = null!;

    private int comboIndex = 1;

    public int ComboIndex => comboIndex;

    /// <summary>Seconds the bar takes to drain after a match that reached <paramref name="comboIndex"/>.</summary>
    public static float GetComboDuration(int comboIndex) => comboIndex switch
    {
        1 => 10f,
        2 => 9f,
        3 => 8f,
        4 => 7f,
        5 => 6f,
        6 => 5.5f,
        7 => 5f,
        8 => 4.5f,
        9 => 4f,
        _ => 3.5f,
    };

    /// <summary>A match that leaves pairs on the board: the index goes up, the bar refills and drains again.</summary>
    public void IncreaseCombo()
    {
        comboIndex++;
        ShowIndex(comboIndex);
        Tweens.Kill(ComboBarTweenID);
        Tweens.Kill(ComboBarDelayTweenID);

        ComboText.Transform.LocalScale = new Vector3(POP_SCALE);
        ComboText.Transform.ScaleTo(1f, REFILL_SECONDS).SetId(ComboBarTweenID);
        ComboBackground.FillTo(1f, REFILL_SECONDS).SetId(ComboBarTweenID);
        ComboBackground.FillTo(0f, GetComboDuration(comboIndex))
            .SetDelay(REFILL_SECONDS)
            .SetEase(Ease.Linear)
            .SetId(ComboBarTweenID)
            .OnComplete(ResetCombo);
    }

    public void ResetCombo()
    {
        Tweens.Kill(ComboBarTweenID);
        ComboBackground.FillAmount = 0f;
        comboIndex = 1;
        ShowIndex(comboIndex);
    }

    /// <summary>The last match of a level: the bar empties and the label counts down to X1; the index is kept.</summary>
    public void OnLevelComplete()
    {
        Tweens.Kill(ComboBarDelayTweenID);
        Tweens.Kill(ComboBarTweenID);
        ComboBackground.FillTo(0f, LEVEL_END_SECONDS).SetDelay(LEVEL_END_DELAY_SECONDS).SetEase(Ease.Linear);
        Tweens.VirtualInt(comboIndex, 1, LEVEL_END_SECONDS, ShowIndex)
            .SetDelay(LEVEL_END_DELAY_SECONDS)
            .SetEase(Ease.Linear)
            .SetTarget(ComboText)
            .SetLink(ComboText.GameObject);
    }

    // The static operations act on the tween ids alone, so callers need no instance of the bar.

    public static void PauseComboBar() => Tweens.Pause(ComboBarTweenID);

    /// <summary>Resumes the drain 3 s of real time from now (after a continue or an advert).</summary>
    public static void ResumeComboBarWithDelay() =>
        Tweens.DelayedCall(RESUME_DELAY_SECONDS, () => Tweens.Play(ComboBarTweenID)).SetId(ComboBarDelayTweenID);

    public static void ResumeCombo()
    {
        Tweens.Kill(ComboBarDelayTweenID);
        Tweens.Play(ComboBarTweenID);
    }

    private void ShowIndex(int index) => ComboText.Value = "X" + index.ToString(CultureInfo.InvariantCulture);
}
