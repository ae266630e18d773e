using System.Collections;
using System.Numerics;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Screens;
using Pairloom.Shell;

namespace Pairloom.App.Autoplay;

/// <summary>
/// Plays levels with the pointer as a player would: claims the chests waiting at home, presses play, drags
/// (or taps, when tapping is on) each object and its partner onto the slots until the board is clear, and
/// answers every popup of the level's end by pressing its buttons as the <see cref="Policy"/> says. Writes
/// one <see cref="LevelResult"/> per level attempt.
/// </summary>
public sealed partial class AutoplayBot : Component
{
    private const int DRAG_FRAMES = 12;
    private const int HOLD_FRAMES = 24;
    private const float MAX_LEVEL_SECONDS = 1200f;

    /// <summary>Where a held object is let go: above the tray in front of the slots, so it falls onto the drop target.</summary>
    private const float OVER_TRAY_Z = -4.6f;

    public ScriptedInput Pointer = null!;
    public int Levels = 1;
    public AutoplayPolicy Policy = AutoplayPolicy.Default;
    public Action<LevelResult>? LevelDone;

    /// <summary>While this says true the bot waits with the poured pile before its first move (the bench measures then).</summary>
    public Func<bool>? HoldBeforePlaying;

    public bool Finished { get; private set; }

    protected override void Start()
    {
        StateManager.I.PopupRequested += OnPopupRequested;
        StartRoutine(PlayAll());
        StartRoutine(MeetAdverts());
    }

    private IEnumerator PlayAll()
    {
        yield return FromHome();
        for (int played = 0; played < Levels; played++)
        {
            yield return WaitForPile();
            if (HoldBeforePlaying != null) yield return Wait.Until(() => !HoldBeforePlaying());
            yield return WatchTheLesson();
            yield return PressTheLessonBooster();
            var game = GameManager.I;
            BeginAttempt(game.CurrentLevel + 1, game.DragableObjects.Count / 2);
            BeginLevel();
            ResetAdvertCounts();
            float started = Time.GameTime;
            if (Policy.IdleSeconds > 0f) yield return Wait.Seconds(Policy.IdleSeconds);
            while (_outcome == Outcome.Playing && Time.GameTime - started < MAX_LEVEL_SECONDS)
            {
                yield return PlayBoard(started);
                _seconds = Time.GameTime - started;
                if (ShouldQuit(_pairs))
                {
                    yield return QuitWithLevelSaved(EndAttempt() with { Stars = StateManager.I.StateGame?.StarCount ?? 0 });
                    yield break;
                }
                yield return AnswerLevelEnd(lastAttempt: played + 1 == Levels);
            }
            LevelDone?.Invoke(WithLevelFacts(EndAttempt()) with { Interstitials = _interstitials, Videos = _videos });
            if (played + 1 == Levels) break;
            if (_wentHome) yield return FromHome();
        }
        Finished = true;
        Application.Quit();
    }

    /// <summary>Matches pairs until the board is clear, the clock runs out or the level's time is up for the bot.</summary>
    private IEnumerator PlayBoard(float started)
    {
        var game = GameManager.I;
        while (game.DragableObjects.Count > 0 && TopPopup() == null && Time.GameTime - started < MAX_LEVEL_SECONDS && !ShouldQuit(_pairs))
        {
            yield return WaitWhileAdverts();
            if (PairChooser.NextMove(game) is not { } move) break;
            if (!move.ToSlots) yield return Drag(move.At, PairChooser.ScreenOf(game, BackToThePile));
            else if (RemoteConfigMgr.enableTapObject) yield return TapAt(move.At);
            else yield return Drag(move.At, PairChooser.ScreenOf(game, new Vector3(0f, GameManager.DRAGABLE_HEIGHT, OVER_TRAY_Z)));
            yield return Settle();
            yield return WatchButterflies();
            yield return MaybeGlanceAway(_pairs);
        }
    }

    /// <summary>At home: the ready chests are claimed (unless the policy skips them), then play.</summary>
    private IEnumerator FromHome()
    {
        yield return Wait.Until(() => StateManager.I.CurrentStateName() == "Home" && !StateManager.I.IsBusy && TopPopup() == null);
        yield return Wait.Seconds(0.5f);
        if (Policy.Chests == "claim") yield return ClaimChests();
        var play = StateManager.I.StateHome?.GbuttonPlay;
        if (play == null)
        {
            Debug.LogError("Autoplay: the home screen has no play button.");
            yield break;
        }
        yield return Wait.Until(() => !StateManager.I.IsShieldOn);
        yield return TapAt(((RectTransform)play.Transform).ScreenRect.Center);
    }

    /// <summary>Until the next pile has poured; the rating prompt that a clear may bring up on the way is answered.</summary>
    private IEnumerator WaitForPile()
    {
        while (!(GameManager.I.IsStarted && !GameManager.I.IsSpawning && GameManager.I.DragableObjects.Count > 0))
        {
            if (TopPopup() is StateRating rating && !StateManager.I.IsShieldOn) yield return AnswerRating(rating);
            else yield return null;
        }
        yield return Wait.Seconds(1.5f);
    }

    /// <summary>Where an object taken out of slot 1 is let go: the middle of the floor.</summary>
    private static readonly Vector3 BackToThePile = new(0f, GameManager.DRAGABLE_HEIGHT, 3f);

    private IEnumerator Drag(Vector2 from, Vector2 to)
    {
        Pointer.PointerDown(from.X, from.Y);
        yield return null;
        for (int i = 1; i <= DRAG_FRAMES; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)DRAG_FRAMES);
            Pointer.PointerMove(p.X, p.Y);
            yield return null;
        }
        for (int i = 0; i < HOLD_FRAMES; i++) yield return null;
        Pointer.PointerUp(to.X, to.Y);
        yield return null;
    }

    private IEnumerator TapAt(Vector2 at)
    {
        Pointer.PointerDown(at.X, at.Y);
        yield return null;
        Pointer.PointerUp(at.X, at.Y);
        yield return null;
    }

    private static IEnumerator Settle()
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.Until(SettledIn);
        yield return Wait.Seconds(0.3f);
    }

    // Asked every frame while the bot waits: a plain loop, so that waiting allocates nothing.
    private static readonly Func<bool> SettledIn = () =>
    {
        if (GameManager.disablePause) return false;
        foreach (var o in GameManager.I.DragableObjects)
            if (o.isDroping) return false;
        return true;
    };
}
