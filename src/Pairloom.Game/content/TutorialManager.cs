using System.Numerics;
using Pairloom.Engine;
using Pairloom.Puzzle;
using Tolvane;

namespace Pairloom.Content;

/// <summary>
/// Teaches the game on the very first level: instead of a poured pile it lays out a few pairs at fixed
/// places, and it keeps the index of the lesson (1 until the first match, then 2).
/// </summary>
/// <remarks>
/// The instruction lines, the demonstrating hand, the praise after the first match and the booster
/// tutorials are not built yet: their members are the hooks the level controller and the matching call at
/// the right moments, and they show nothing. No booster tutorial sets <see cref="IsTutorialBooster"/> yet.
/// </remarks>
public sealed class TutorialManager : SingletonMono<TutorialManager>
{
    /// <summary>Where the first level's objects lie, in placement order: pair i on places 2i and 2i + 1.</summary>
    public static readonly Vector3[] Layout =
    [
        new(-2f, 0.5f, 0f), new(2f, 0.5f, -2f), new(-2f, 0.5f, 2f), new(2f, 0.5f, 0f),
        new(-2f, 0.5f, -2f), new(-2f, 0.5f, 4f), new(2f, 0.5f, 2f), new(2f, 0.5f, 4f),
    ];

    /// <summary>The first level's kinds, at most 4 (one pair each).</summary>
    public ITemplate[] TutorialObjects = [];

    /// <summary>True while the first-level tutorial runs.</summary>
    public bool IsStartTutorial;

    private int _tutorialIndex = 1;
    private bool _isTutorialBooster;

    public int GetTutorialIndex() => _tutorialIndex;

    public void SetTutorialIndex(int index) => _tutorialIndex = index;

    /// <summary>True while a booster tutorial holds the game.</summary>
    public bool IsTutorialBooster() => _isTutorialBooster;

    public void SetTutorialBooster(bool showing) => _isTutorialBooster = showing;

    /// <summary>Lays out the first level: two upright objects of each tutorial kind at the fixed places, added to the board.</summary>
    public void SpawnTutorial()
    {
        var board = GameManager.I.DragableObjects;
        int place = 0;
        for (int kind = 0; kind < TutorialObjects.Length && place + 1 < Layout.Length; kind++)
        {
            for (int copy = 0; copy < 2; copy++)
            {
                var instance = GPoolManager.I.Spawn(TutorialObjects[kind]);
                if (instance == null) continue;
                var drag = instance.GetComponent<DragableObject>();
                if (drag == null)
                {
                    drag = instance.AddComponent<DragableObject>();
                    drag.OnFirstSpawn(-1, false);
                }
                drag.InitStep1(kind);
                // A pooled instance keeps the tumble of its last pile; the lesson shows every object upright.
                drag.Transform.Rotation = Quaternion.Identity;
                drag.InitStep2(Layout[place++], Vector3.Zero, null, true);
                board.Add(drag);
            }
        }
        IsStartTutorial = true;
        _tutorialIndex = 1;
    }

    // Hooks of the lesson's pictures (see the remarks): called at the moments they will act on.

    /// <summary>The player touched the screen: the hand's running demonstration would stop.</summary>
    public void KillTutorialMainSequence() { }

    /// <summary>Shows or hides the demonstrating hand.</summary>
    public void SetActiveHand(bool active) { }

    /// <summary>A touch ended or an object entered a slot: the hand would demonstrate the next move.</summary>
    public void PlayAnimHand() { }

    /// <summary>A pile has finished pouring: the booster tutorial of its level would show.</summary>
    public void CheckAndShowBoosterTut() { }

    /// <summary>The first match: the praise would show, then the second instruction.</summary>
    public void ShowTutAnimation2() { }

    /// <summary>The level is cleared: the instruction would fade out.</summary>
    public void EndTut() { }

    /// <summary>A level starts: the instruction and the praise would be hidden.</summary>
    public void ResetTut() { }
}
