using System.Collections;
using System.Numerics;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Shell;

namespace Pairloom.App.Autoplay;

/// <summary>
/// Plays levels with the pointer as a player would: presses play, drags (or taps, when tapping is on) each
/// object and its partner onto the slots until the board is clear, then goes on to the next level through the
/// screens that exist. Writes one <see cref="LevelResult"/> per level.
/// </summary>
public sealed partial class AutoplayBot : Component
{
    private const int DRAG_FRAMES = 12;
    private const int HOLD_FRAMES = 24;
    private const float MAX_LEVEL_SECONDS = 1200f;
    private const float MAX_AWARD_SECONDS = 30f;

    /// <summary>Where a held object is let go: above the tray in front of the slots, so it falls onto the drop target.</summary>
    private const float OVER_TRAY_Z = -4.6f;

    public ScriptedInput Pointer = null!;
    public int Levels = 1;
    public Action<LevelResult>? LevelDone;

    /// <summary>While this says true the bot waits with the poured pile before its first move (the bench measures then).</summary>
    public Func<bool>? HoldBeforePlaying;

    private string? _levelEndScreen;
    private bool _endCleared;
    private int _endStars;

    public bool Finished { get; private set; }

    protected override void Start()
    {
        StateManager.I.PopupRequested += OnPopupRequested;
        StartRoutine(PlayAll());
        StartRoutine(MeetAdverts());
    }

    /// <summary>The level's outcome as it stands when its end screen is asked for (the game may start the next
    /// level straight after).</summary>
    private void OnPopupRequested(string name)
    {
        if (_levelEndScreen != null || !IsLevelEnd(name)) return;
        _levelEndScreen = name;
        _endCleared = GameManager.I.IsComplete;
        _endStars = StateManager.I.StateGame?.StarCount ?? 0;
    }

    private static bool IsLevelEnd(string name) => name is "StarMultiple" or "Clear" or "NewPackProgress" or "TimeUp";

    private IEnumerator PlayAll()
    {
        yield return PressPlay();
        for (int played = 0; played < Levels; played++)
        {
            yield return WaitForPile();
            if (HoldBeforePlaying != null) yield return Wait.Until(() => !HoldBeforePlaying());
            yield return WatchTheLesson();
            yield return PressTheLessonBooster();
            var game = GameManager.I;
            int level = game.CurrentLevel + 1;
            int pairs = game.DragableObjects.Count / 2;
            float started = Time.GameTime;
            _levelEndScreen = null;
            _endCleared = false;
            _endStars = 0;
            BeginLevel();
            ResetAdvertCounts();
            while (game.DragableObjects.Count > 0 && _levelEndScreen == null && Time.GameTime - started < MAX_LEVEL_SECONDS && !ShouldQuit(pairs))
            {
                yield return WaitWhileAdverts();
                if (PairChooser.NextMove(game) is not { } move) break;
                if (!move.ToSlots) yield return Drag(move.At, PairChooser.ScreenOf(game, BackToThePile));
                else if (RemoteConfigMgr.enableTapObject) yield return Tap(move.At);
                else yield return Drag(move.At, PairChooser.ScreenOf(game, new Vector3(0f, GameManager.DRAGABLE_HEIGHT, OVER_TRAY_Z)));
                yield return Settle();
                yield return WatchButterflies();
                yield return MaybeGlanceAway(pairs);
            }
            float seconds = Time.GameTime - started;
            if (ShouldQuit(pairs))
            {
                yield return QuitWithLevelSaved(new LevelResult(level, pairs, false, seconds, StateManager.I.StateGame?.StarCount ?? 0, false));
                yield break;
            }
            // The star award runs on after the last match; the level-end screen it asks for closes the level.
            float awardStart = Time.GameTime;
            yield return Wait.Until(() => _levelEndScreen != null || Time.GameTime - awardStart > MAX_AWARD_SECONDS);
            bool timeUp = _levelEndScreen == "TimeUp";
            LevelDone?.Invoke(WithLevelFacts(new LevelResult(level, pairs, !timeUp && _endCleared, seconds, _endStars, timeUp))
                with
            { Interstitials = _interstitials, Videos = _videos });
            if (played + 1 < Levels) NextLevel(timeUp);
        }
        Finished = true;
        Application.Quit();
    }

    /// <summary>Leaves the level-end screen if one opened, and starts the next level (or the same one after time
    /// up); without level-end screens the game has already started it.</summary>
    private static void NextLevel(bool timeUp)
    {
        var states = StateManager.I;
        if (!timeUp && states.ShowingPopups.Count == 0) return;
        // Without its popups time up starts the level again by itself.
        if (timeUp && states.ShowingPopups.Count == 0 && GameManager.I.ClockController?.IsTimeUp != true) return;
        if (states.ShowingPopups.Count > 0) states.ExitPopUpAll();
        GameManager.I.StartNewLevel();
    }

    private IEnumerator PressPlay()
    {
        yield return Wait.Until(() => StateManager.I.CurrentStateName() == "Home" && !StateManager.I.IsBusy);
        yield return Wait.Seconds(0.5f);
        var play = StateManager.I.StateHome?.GbuttonPlay;
        if (play == null)
        {
            Debug.LogError("Autoplay: the home screen has no play button.");
            yield break;
        }
        var at = ((RectTransform)play.Transform).ScreenRect.Center;
        Pointer.PointerDown(at.X, at.Y);
        yield return null;
        Pointer.PointerUp(at.X, at.Y);
        yield return null;
    }

    private static IEnumerator WaitForPile()
    {
        yield return Wait.Until(() => GameManager.I.IsStarted && !GameManager.I.IsSpawning && GameManager.I.DragableObjects.Count > 0);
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

    private IEnumerator Tap(Vector2 at)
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
