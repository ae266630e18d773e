using System.Globalization;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Tolvane.Analytics;

namespace Pairloom.Puzzle;

public sealed partial class GameManager
{
    private const float HINT_DROP_DELAY = 0.5f;

    /// <summary>Freezes used over the player's lifetime; only names analytics events.</summary>
    public const string USE_FREEZE_COUNT_KEY = "useFreezeCount";

    // The lifetime freeze counts (before this use) that get an event of their own: the 3rd, 4th, 5th, 6th and 10th.
    private static readonly int[] CountedFreezes = [2, 3, 4, 5, 9];
    // Hints still lifting their pair. They hold input and the clock on their own count rather than through
    // disableTouch, so a pause (or time up, or an advert) that starts during the lift is not ended by it.
    private int _hintsLifting;
    private int _levelStarts;

    /// <summary>
    /// A booster may be used: nothing is being poured and a pair is on the board. The object list is checked
    /// too, because the pair count is only refreshed when a match animation reaches its first checkpoint.
    /// </summary>
    public bool CanUseBooster() => !isSpawning && pairCount != 0 && dragableObjects.Count > 0;

    /// <summary>
    /// Matches a pair for the player: the object waiting in slot 1 and its partner, or a random object and
    /// its partner. Input and the clock stop while both rise and, half a second later, drop into the slots.
    /// </summary>
    public void OnHint()
    {
        TrackingManager.I.TrackEvent("UseHint");
        var waiting = dragableObjectSlot01;
        var first = waiting ?? GetHintObject(null);
        var second = first == null ? null : GetHintObject(first);
        if (first == null || second == null)
        {
            Debug.LogWarning("Something wrong with HINT function");
            return;
        }

        _hintsLifting++;
        int level = _levelStarts;
        if (waiting == null) first.PrepareDropToTarget();
        second.PrepareDropToTarget();
        Tweens.DelayedCall(HINT_DROP_DELAY, () =>
        {
            if (level != _levelStarts) return; // the level was left or started again meanwhile
            if (waiting == null) DropToTarget(first, true);
            DropToTarget(second, true);
            _hintsLifting--;
        });
    }

    /// <summary>A random object of the board for none; else the first free partner of <paramref name="drag"/>.</summary>
    private DragableObject? GetHintObject(DragableObject? drag)
    {
        if (drag == null) return dragableObjects.Count == 0 ? null : dragableObjects[Rng.Range(0, dragableObjects.Count)];
        foreach (var other in dragableObjects)
            if (other != drag && other.Index == drag.Index && other.canUseForHint) return other;
        return null;
    }

    /// <summary>Stops the clock for 10 s of play, and counts the use.</summary>
    public void OnFreeze()
    {
        int used = Math.Max(PlayerPrefs.GetInt(USE_FREEZE_COUNT_KEY, 0), 0);
        PlayerPrefs.SetInt(USE_FREEZE_COUNT_KEY, used == int.MaxValue ? used : used + 1);
        if (Array.IndexOf(CountedFreezes, used) >= 0)
            TrackingManager.I.TrackEvent("UseFreeze_" + (used + 1).ToString(CultureInfo.InvariantCulture));
        TrackingManager.I.TrackEvent("UseFreeze");
        ClockController?.StartFreeze();
    }
    /// <summary>A level starts or is restored: hints of the one before it hold nothing any more.</summary>
    private void ForgetHints()
    {
        _levelStarts++;
        _hintsLifting = 0;
    }
}
