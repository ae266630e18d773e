using System.Collections;
using Pairloom.Content;
using Pairloom.Engine;

namespace Pairloom.App.Autoplay;

public sealed partial class AutoplayBot
{
    /// <summary>A round of the hand's demonstration, and a little more.</summary>
    private const float LESSON_SECONDS = 2.6f;
    private const float LESSON_WAIT_LIMIT = 3f;
    private const float BUTTERFLY_WATCH_SECONDS = 1.5f;
    private const float BUTTERFLY_SHOT_SECONDS = 1.2f;
    private const float HAND_SHOT_SECONDS = 0.6f;

    /// <summary>Where to save a picture of the first butterfly in flight (a second into it), after which the run ends.</summary>
    public string? ButterflyShotPath;

    /// <summary>Where to save a picture of the first level's hand part-way through its demonstration, after which the run ends.</summary>
    public string? HandShotPath;

    /// <summary>Saves the next drawn frame to a path (the window's renderer); none headless.</summary>
    public Action<string>? Capture;

    private bool _shooting;

    /// <summary>Starts, once, the wait for a butterfly to photograph.</summary>
    private void StartMomentShot()
    {
        if (_shooting || Capture == null) return;
        if (ButterflyShotPath != null)
            StartRoutine(C_Shoot(ButterflyShotPath, Capture, () => GameObject.FindObjectsOfType<Butterfly>()
                .Any(b => b.IsFlying && Time.GameTime - b.TakeOffTime > BUTTERFLY_SHOT_SECONDS)));
        else if (HandShotPath != null)
            StartRoutine(C_Shoot(HandShotPath, Capture, HandShownFor(HAND_SHOT_SECONDS)));
        _shooting = true;
    }

    /// <summary>True once the lesson's hand has been on screen for <paramref name="seconds"/>.</summary>
    private static Func<bool> HandShownFor(float seconds)
    {
        float shownSince = -1f;
        return () =>
        {
            bool shown = TutorialManager.I.HandTransform?.GameObject.ActiveInHierarchy == true;
            if (!shown) shownSince = -1f;
            else if (shownSince < 0f) shownSince = Time.GameTime;
            return shown && Time.GameTime - shownSince > seconds;
        };
    }

    private IEnumerator C_Shoot(string path, Action<string> capture, Func<bool> moment)
    {
        yield return Wait.Until(moment);
        capture(path);
        yield return Wait.Frames(3);
        Finished = true;
        Application.Quit();
    }

    /// <summary>On the first level the bot watches the hand show the move once before it plays, as a new player would.</summary>
    private IEnumerator WatchTheLesson()
    {
        StartMomentShot();
        var tutorial = TutorialManager.I;
        if (!tutorial.IsStartTutorial) yield break;
        float since = Time.GameTime;
        yield return Wait.Until(() => tutorial.HandTransform?.GameObject.ActiveSelf == true || Time.GameTime - since > LESSON_WAIT_LIMIT);
        yield return Wait.Seconds(LESSON_SECONDS);
    }

    /// <summary>A booster lesson holds the level: the bot presses the booster it points at, as the lesson asks.</summary>
    private IEnumerator PressTheLessonBooster()
    {
        var tutorial = TutorialManager.I;
        if (!tutorial.IsTutorialBooster() || tutorial.HighlightedButton is not { } button) yield break;
        yield return Wait.Seconds(0.5f);
        var at = ((Pairloom.Engine.UI.RectTransform)button.Transform).ScreenRect.Center;
        Pointer.PointerDown(at.X, at.Y);
        yield return null;
        Pointer.PointerUp(at.X, at.Y);
        yield return null;
        yield return Settle();
    }

    /// <summary>After a butterfly pair, the bot watches the butterfly take off before its next move.</summary>
    private static IEnumerator WatchButterflies()
    {
        if (ButterflyManager.I.FlightsStarted == 0) yield break;
        foreach (var butterfly in GameObject.FindObjectsOfType<Butterfly>())
        {
            if (!butterfly.IsFlying || Time.GameTime - butterfly.TakeOffTime > BUTTERFLY_WATCH_SECONDS) continue;
            yield return Wait.Seconds(BUTTERFLY_WATCH_SECONDS);
            yield break;
        }
    }
}
