using Pairloom.Engine;
using Pairloom.Puzzle;
using Tolvane.Ads;

namespace Pairloom.Game.Tests.Puzzle;

/// <summary>
/// A steady frame of a level feeds the garbage collector nothing: neither a frame in which the poured pile
/// sleeps and only the clock runs, nor one in which the player holds an object up over the sleeping pile.
/// Allocated bytes are counted, not timed, so the figure is the same on any machine.
/// </summary>
public class FrameAllocationTests
{
    private const int MEASURED_FRAMES = 600; // ten seconds: the clock's text turns ten times

    [Fact]
    public void Frames_of_a_sleeping_pile_and_of_an_object_held_over_it_allocate_nothing()
    {
        using var board = new Board(levelCounter: 1);
        board.PressPlay();
        var host = board.Host;
        Assert.True(host.RunUntil(() => AllAsleepBut(null), 60 * 60), "the pile never fell asleep");
        // Past the first load of every advert kind (asked from 10 s of game time, done in real seconds on a
        // worker): a load and its callbacks are events, not frame work.
        Assert.True(host.RunUntilReal(() => Time.GameTime > 16f && AdvertsLoaded()), "the adverts never loaded");
        host.RunFrames(2); // the routines that brought the news end

        string clockBefore = board.Clock.TimeText.Value;
        Assert.Equal(0L, AllocatedBy(host, MEASURED_FRAMES));
        Assert.NotEqual(clockBefore, board.Clock.TimeText.Value);
        Assert.True(AllAsleepBut(null), "the pile woke while it was measured");

        var held = Board.Objects.MaxBy(o => o.Transform.Position.Y)!;
        var at = Board.ScreenOf(held);
        host.Pointer.PointerDown(at.X, at.Y);
        host.RunFrames(2);
        host.Pointer.PointerMove(at.X + 40f, at.Y - 120f);
        Assert.Same(held, Board.Game.CurrentDragableObject);
        // Past the pick-up's own animations, until what it disturbed sleeps again.
        Assert.True(host.RunUntil(() => AllAsleepBut(held), 60 * 30), "the pile never slept again under the held object");
        host.RunFrames(60);

        var turned = held.Transform.Rotation;
        Assert.Equal(0L, AllocatedBy(host, MEASURED_FRAMES));
        Assert.Same(held, Board.Game.CurrentDragableObject);
        Assert.NotEqual(turned, held.Transform.Rotation); // the held object spun all along
    }

    private static long AllocatedBy(HeadlessHost host, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) host.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The game itself knows every kind loaded: the news came over from the network's thread.</summary>
    private static bool AdvertsLoaded()
    {
        var ads = AdsManager.I;
        return ads.IsRewardAvailable()
            && ads.Adapter?.InterstitialAdsLoadState == BaseAdsAdapter.AdsLoadState.Loaded
            && ads.Adapter.BannerLoadState == BaseAdsAdapter.AdsLoadState.Loaded;
    }

    private static bool AllAsleepBut(DragableObject? held)
    {
        foreach (var o in Board.Objects)
            if (o != held && !o.Rig.IsSleeping) return false;
        return true;
    }
}
