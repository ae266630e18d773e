/*
 * Plays the tutorial on the booted scene through Board, which supplies the taps, drags and frame
 * steps. The first-level tests follow the hand and the texts by running fixed stretches of time
 * and comparing positions in canvas units. The booster test checks that a lesson stops clock and
 * board until its button is pressed. Times and tolerances are tied to the tutorial's animations,
 * so a change of their length has to be matched here.
 */
using System.Numerics;
using Pairloom.Config;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Game.Tests.Puzzle;
using Pairloom.Progress;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Content;

/// <summary>The lessons on the real scene: the first level's hand, texts and praise, and the booster lessons that hold the level.</summary>
public class TutorialTests
{
    private static TutorialManager Tutorial => TutorialManager.I;

    /// <summary>
    /// Converts a world point to the units of the hand's anchored position. The viewport runs from
    /// 0 to 1, so taking off the pivot and multiplying by the canvas size gives the offset from the
    /// pivot: with a pivot of 0.5, a viewport x of 0.75 lies a quarter of the width to the right.
    /// </summary>
    private static Vector2 CanvasPoint(Vector3 world)
    {
        var root = (RectTransform)StateManager.I.StateGame!.Transform;
        var v = Board.Camera.WorldToViewportPoint(world);
        return new Vector2(v.X - root.Pivot.X, v.Y - root.Pivot.Y) * root.Rect.Size;
    }

    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 2f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static float InstructionAlpha => Tutorial.TutInstruction!.Alpha;

    [Fact]
    public void The_first_level_shows_the_drag_then_praises_the_first_match_and_asks_for_the_whole_board()
    {
        using var board = new Board(levelCounter: 0);
        board.TapPlay();
        Assert.True(board.Host.RunUntil(() => Board.Game.IsStarted && Board.Objects.Count == 8), $"objects {Board.Objects.Count} started {Board.Game.IsStarted} state {StateManager.I.CurrentStateName()}");
        Assert.False(Tutorial.HandTransform!.GameObject.ActiveSelf, "nothing is shown in the first second");

        // Just past the quiet first second, so the instruction and its sound have begun while the
        // hand is still near its start.
        board.Host.RunSeconds(1.1f);
        Assert.Equal("Drag two identical objects to match!", Tutorial.TextTutInstruction!.Value);
        Assert.True(Tutorial.TutInstruction!.GameObject.ActiveInHierarchy);
        Assert.Contains(board.Host.AudioDevice.Plays, p => p.ClipName == TutorialManager.CORRECT_SOUND);
        // The hand slides from the second object of the list towards slot 1.
        var hand = Tutorial.HandTransform;
        var from = CanvasPoint(Board.Objects[1].Transform.Position);
        var slot1 = CanvasPoint(Board.Game.Slot1Position);
        board.Host.RunSeconds(1.0f);
        var halfway = hand.AnchoredPosition;
        // Partway is tested loosely: over 20 units from the start and nearer to slot 1 than the
        // start was. This does not depend on the easing of the slide.
        Assert.True(Vector2.Distance(halfway, from) > 20f && Vector2.Distance(halfway, slot1) < Vector2.Distance(from, slot1), $"hand at {halfway}");
        // 1.0 and 0.95 seconds make 1.95 since the start point was taken, when the hand has
        // arrived at slot 1.
        board.Host.RunSeconds(0.95f);
        Near(slot1, hand.AnchoredPosition);

        // One object in slot 1: the hand now shows its partner going to slot 2.
        var first = Board.Objects.First(Board.IsOnTop);
        board.DragToSlots(first);
        board.Settle();
        Assert.True(first == Board.Game.DragableObjectSlot01, $"slot 1 holds {Board.Game.DragableObjectSlot01?.Name}, not {first.Name} at {first.Transform.Position}");
        var partner = Board.Objects.First(o => o != first && o.Index == first.Index);
        var seen = new List<Vector2>();
        // Records 150 frames and searches them afterwards, since the hand repeats its slide and
        // the phase at this moment is not known.
        for (int f = 0; f < 150; f++)
        {
            board.Host.Step();
            seen.Add(hand.AnchoredPosition);
        }
        Assert.True(hand.GameObject.ActiveSelf);
        // Every round starts again at the partner (a frame of motion away at most) and ends on slot 2.
        Assert.True(seen.Min(p => Vector2.Distance(p, CanvasPoint(partner.Transform.Position))) < 8f, "the hand never starts at the partner");
        Assert.Contains(seen, p => Vector2.Distance(p, CanvasPoint(Board.Game.Slot2Position)) < 3f);

        // The first match: praise, then the second instruction; the hand is done.
        board.DragToSlots(partner);
        // One second after the match the praise is still visible. The further 2.5 seconds below
        // let it fade to 0 and the second instruction come in fully.
        board.Host.RunSeconds(1f);
        Assert.Equal(2, Tutorial.GetTutorialIndex());
        Assert.False(hand.GameObject.ActiveSelf);
        Assert.True(Tutorial.Compliment!.GameObject.ActiveSelf && Tutorial.Compliment.Alpha > 0f);
        Assert.Contains(board.Host.AudioDevice.Plays, p => p.ClipName == TutorialManager.PRAISE_SOUND);
        board.Host.RunSeconds(2.5f);
        Assert.Equal("Match all objects to win the level!", Tutorial.TextTutInstruction.Value);
        Assert.Equal(1f, InstructionAlpha, 3);
        Assert.Equal(0f, Tutorial.Compliment.Alpha, 3);

        // Clearing the board fades the instruction out.
        new PairBot(board, (b, at) => b.DragToSlots(at)).ClearLevel(40);
        Assert.Equal(0f, InstructionAlpha, 3);
    }

    [Fact]
    public void In_tap_mode_the_instruction_says_tap_and_the_hand_presses_in_place()
    {
        using var board = new Board(levelCounter: 0);
        // Set once the board is up but before Play, so the level starts in tap mode.
        RemoteConfigMgr.tutorialTap = true;
        board.TapPlay();
        board.Host.RunSeconds(2f);
        Assert.Equal(TutorialManager.TAP_INSTRUCTION, Tutorial.TextTutInstruction!.Value);
        var hand = Tutorial.HandTransform!;
        var at = CanvasPoint(Board.Objects[1].Transform.Position);
        var scales = new List<float>();
        // The position is checked in each frame, so the press must show in the scale alone.
        for (int i = 0; i < 45; i++)
        {
            board.Host.Step();
            Near(at, hand.AnchoredPosition);
            scales.Add(hand.LocalScale.X);
        }
        // Both ends of the swing are bounded: a hand that stayed at scale 1 would fail here, and
        // one that stayed small would fail on the next line.
        Assert.InRange(scales.Min(), 0.89f, 0.93f);
        Assert.InRange(scales.Max(), 0.98f, 1.001f);

        // A tap on an object puts it into slot 1, and the hand moves on to its partner.
        var first = Board.Objects[1];
        board.Tap(Board.ScreenOf(first));
        board.Settle();
        Assert.Same(first, Board.Game.DragableObjectSlot01);
        var partner = Board.Objects.First(o => o != first && o.Index == first.Index);
        // The tolerance is 60 units instead of the usual 2, so this shows just that the hand has
        // moved to the partner's neighbourhood.
        Near(CanvasPoint(partner.Transform.Position), hand.AnchoredPosition, 60f);
    }

    /// <summary>
    /// The counter is 0 on the first level, so 4 and 9 are the fifth and tenth levels.
    /// </summary>
    public static TheoryData<int, string> BoosterLessons => new() { { 4, "hint" }, { 9, "freeze" } };

    [Theory]
    [MemberData(nameof(BoosterLessons))]
    public void A_booster_lesson_holds_the_level_until_the_booster_is_pressed_and_never_shows_again(int levelCounter, string booster)
    {
        bool hint = booster == "hint";
        // A freeze used before, outside its lesson, does not count as having learnt it.
        using var board = new Board(levelCounter, beforeBoot: () => Pairloom.Engine.PlayerPrefs.SetInt("useFreezeCount", 3));
        board.PressPlay();
        var game = StateManager.I.StateGame!;
        var button = hint ? game.ButtonHint : game.ButtonFreeze;
        Assert.True(Tutorial.IsTutorialBooster());
        Assert.True(Tutorial.BoosterTutCanvasgroup!.GameObject.ActiveSelf);
        // For the lesson the button moves to sibling place 2. After the press it must be back in
        // its own place, 0 for hint and 1 for freeze, as checked below.
        Assert.Equal(2, button.Transform.GetSiblingIndex());
        Assert.True((hint ? Tutorial.TutHintInstruction : Tutorial.TutFreezeInstruction)!.ActiveSelf);

        // Held: the clock stands still and the board takes no press.
        float remaining = board.Clock.RemainTime;
        var someObject = Board.Objects.First(Board.IsOnTop);
        // This drag would normally fill slot 1; during the lesson the slot has to stay empty.
        board.DragToSlots(someObject);
        board.Host.RunSeconds(1f);
        Assert.Equal(remaining, board.Clock.RemainTime);
        Assert.Null(Board.Game.DragableObjectSlot01);

        // Read before the press, because the press that ends the lesson also spends one booster.
        int stock = hint ? GameData.GetHint() : GameData.GetFreeze();
        board.Tap(((RectTransform)button.Transform).ScreenRect.Center);
        Assert.False(Tutorial.IsTutorialBooster());
        Assert.False(Tutorial.BoosterTutCanvasgroup.GameObject.ActiveSelf);
        Assert.Equal(hint ? 0 : 1, button.Transform.GetSiblingIndex());
        Assert.True(hint ? GameData.UsedToUseHint() : GameData.UsedToUseFreeze());
        Assert.Equal(stock - 1, hint ? GameData.GetHint() : GameData.GetFreeze());
        board.Host.RunSeconds(1f);
        // The running clock is tested for the hint alone. With freeze the second half of the
        // condition is true whatever the clock shows.
        Assert.True(board.Clock.RemainTime < remaining || !hint, "the clock runs again");

        // A replay of the level pours without the lesson.
        Board.Game.StartNewLevel();
        board.WaitForPile();
        Assert.False(Tutorial.IsTutorialBooster());
    }
}
