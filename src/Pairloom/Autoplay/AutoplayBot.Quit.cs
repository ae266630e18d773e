using System.Collections;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Puzzle;

namespace Pairloom.App.Autoplay;

public sealed partial class AutoplayBot
{
    /// <summary>With a value: after this many pairs of its first level the bot sends the app to the background and quits.</summary>
    public int? QuitAfterMatches;

    /// <summary>With a value: after every this many pairs the app goes to the background and comes back, as a player glancing away (which saves the level).</summary>
    public int? AwayEvery;

    private bool _restored;
    private int _flightsAtStart;

    /// <summary>Notes, as a level begins, whether it was restored and how many butterflies had flown so far.</summary>
    private void BeginLevel()
    {
        _restored = GameManager.I.WasRestored;
        _lastGlanceAt = 0;
        StartMomentShot();
        _flightsAtStart = ButterflyManager.I.FlightsStarted;
    }

    private LevelResult WithLevelFacts(LevelResult result) =>
        result with { Restored = _restored, Butterflies = ButterflyManager.I.FlightsStarted - _flightsAtStart };

    /// <summary>After a move: a glance away when another <see cref="AwayEvery"/> pairs have gone since the level began.</summary>
    private IEnumerator MaybeGlanceAway(int pairsAtStart)
    {
        int matched = pairsAtStart - GameManager.I.DragableObjects.Count / 2;
        if (AwayEvery is not int every || matched <= 0 || matched % every != 0 || matched == _lastGlanceAt) yield break;
        _lastGlanceAt = matched;
        yield return Wait.Until(() => !GameManager.disablePause);
        PlayerLoop.SendApplicationPause(true);
        yield return null;
        PlayerLoop.SendApplicationPause(false);
    }

    private int _lastGlanceAt;

    private bool ShouldQuit(int pairsAtStart) =>
        QuitAfterMatches is int k && GameManager.I.DragableObjects.Count > 0 && pairsAtStart - GameManager.I.DragableObjects.Count / 2 >= k;

    /// <summary>
    /// Leaves as a player switching away would: once the last match has reached the point where the board
    /// counts it, the app goes to the background (which saves the level) and quits.
    /// </summary>
    private IEnumerator QuitWithLevelSaved(LevelResult result)
    {
        yield return Wait.Until(() => !GameManager.disablePause);
        PlayerLoop.SendApplicationPause(true);
        LevelDone?.Invoke(WithLevelFacts(result) with { Quit = true, Saved = GameData.HasSaveGame() });
        Finished = true;
        Application.Quit();
    }
}
