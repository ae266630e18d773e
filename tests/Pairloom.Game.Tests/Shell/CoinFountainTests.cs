/*
 * Runs the CoinFountain routine on a bare screen component and checks its coins, counter, touch
 * shield, sound and haptic pulses. The constructor builds the target, counter and shield that the
 * routine works on, and each test raises the gem stock before starting it, since the counter ends
 * at the stock already held. Run follows the counter until the shield lets go, while the burst
 * test steps through fixed times to look at the coins in flight. Coins come from a pool and go
 * back to it on landing.
 */
using System.Numerics;
using Pairloom.Audio;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Scenes;
using Pairloom.Services.Haptics;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Shell;

/// <summary>The screen component a fountain runs on.</summary>
public sealed class FountainScreen : Component;

public class CoinFountainTests : IDisposable
{
    /// <summary>
    /// The checks take this to be the whole stock before a reward, so a new host has to start with
    /// no gems.
    /// </summary>
    private const int STOCK_BEFORE = 100;

    private readonly HeadlessHost _host = new();
    private readonly FountainScreen _screen;
    private readonly RectTransform _target;
    private readonly Text _counter;
    private readonly Image _shield;

    public CoinFountainTests()
    {
        AudioSystem.Init();
        GameData.IncreaseGem(STOCK_BEFORE);
        var canvas = Canvas.Create("Home");
        _screen = canvas.GameObject.AddComponent<FountainScreen>();
        _target = Ui.Rect("Coin", canvas.RectTransform, new Vector2(0f, 1f), new Vector2(120f, -120f), new Vector2(100f, 100f));
        _counter = Ui.Text(Ui.Rect("CoinQuanlity", canvas.RectTransform, new Vector2(0f, 1f), new Vector2(300f, -120f), new Vector2(200f, 80f)),
            "", 56f, Color.White);
        // The shield is fully transparent and sits on a canvas of its own, so its state shows only
        // in RaycastTarget.
        _shield = Ui.Image(Ui.Stretch("Shield", Canvas.Create("Shield", ScreenBuilder.SHIELD_ORDER).RectTransform), Color.Clear);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Null when no pool has been made for the coin template, which callers read as zero coins.
    /// </summary>
    private GPoolManager.ObjectPool? CoinPool => GPoolManager.I.Pools.FirstOrDefault(p => p.Template == UiTemplates.Coin);

    /// <summary>Adds the reward as the home screen does, starts the fountain and records the counter each frame until the shield lets go.</summary>
    private List<string> Run(int volume, Action? onCounted = null)
    {
        // The reward is in the stock before the fountain starts, so the count has to begin at
        // stock minus volume: for 25 it goes from 100 to 125.
        GameData.IncreaseGem(volume);
        _screen.StartRoutine(CoinFountain.C_IncreaseGem(volume, (RectTransform)_screen.Transform, UiTemplates.Coin, _target, _counter, _shield,
            onCounted));
        // No frame has been stepped since StartRoutine, so the routine must raise the shield in
        // the part that runs at once.
        Assert.True(_shield.RaycastTarget, "the shield catches touches from the start");
        var shown = new List<string>();
        Assert.True(_host.RunUntil(() =>
        {
            // A value is kept only when it differs from the last one, and before the shield is
            // looked at, so the final count is not lost.
            if (shown.Count == 0 || shown[^1] != _counter.Value) shown.Add(_counter.Value);
            return !_shield.RaycastTarget;
        }, maxFrames: 120), "the shield is released");
        return shown;
    }

    /// <summary>
    /// The number of coins is the volume capped at ten, so 25 gives 10 and 4 gives 4; a volume of
    /// zero must still finish and release the shield.
    /// </summary>
    [Theory]
    [InlineData(25, 10)]
    [InlineData(4, 4)]
    [InlineData(0, 0)]
    public void At_most_ten_coins_fly_in_and_the_counter_counts_up_to_the_stock(int volume, int coins)
    {
        var shown = Run(volume);
        _host.RunSeconds(1f);

        int stock = STOCK_BEFORE + volume;
        // Text still blank before the count begins is dropped, because int.Parse would throw on
        // it.
        var counted = shown.Where(s => s != "").Select(int.Parse).ToList();
        Assert.Equal(stock - volume, counted[0]);
        Assert.Equal(stock, counted[^1]);
        // A sorted copy equal to the list itself means that the counter never went down.
        Assert.Equal(counted.Order(), counted);
        Assert.Equal(coins, CoinPool?.IdleCount ?? 0);
        Assert.Equal(0, CoinPool?.SpawnedCount ?? 0);
        Assert.Equal(Enumerable.Repeat(HapticType.LightImpact, coins), Haptics.Pulses);
        Assert.Equal(new[] { "Coin Fountain" }, _host.AudioDevice.Plays.Select(p => p.ClipName));
    }

    [Fact]
    public void The_coins_burst_out_of_the_screen_to_whole_points_then_land_on_the_target()
    {
        GameData.IncreaseGem(25);
        _screen.StartRoutine(CoinFountain.C_IncreaseGem(25, (RectTransform)_screen.Transform, UiTemplates.Coin, _target, _counter, _shield));
        _host.RunSeconds(0.15f);
        // The target "Coin" and the counter "CoinQuanlity" are children of the same screen, so the
        // "(Clone)" part of the prefix is needed to pick out the coins alone.
        var flying = Enumerable.Range(0, _screen.Transform.ChildCount).Select(_screen.Transform.GetChild)
            .Where(t => t.GameObject.Name.StartsWith("Coin(Clone)", StringComparison.Ordinal)).ToList();
        Assert.Equal(CoinFountain.MAX_COINS, flying.Count);
        Assert.All(flying, c => Assert.Equal(Vector3.One, c.LocalScale));

        // Half a second in, the burst is over and the last coins have not set off yet.
        _host.RunSeconds(0.35f);
        // The first six are left out because they may already be on their way to the target by
        // now; the remaining four should still rest where the burst put them.
        Assert.All(flying.Skip(6), c =>
        {
            var at = ((RectTransform)c).AnchoredPosition;
            Assert.InRange(at.X, -150f, 149f);
            Assert.InRange(at.Y, -150f, 149f);
            Assert.Equal((MathF.Round(at.X), MathF.Round(at.Y)), (at.X, at.Y));
        });
        Assert.True(_shield.RaycastTarget);
        Assert.Empty(Haptics.Pulses);

        // This makes 1.2 s in all, by which time each of the ten coins must have landed and given
        // its pulse.
        _host.RunSeconds(0.7f);
        Assert.Equal(CoinFountain.MAX_COINS, Haptics.Pulses.Count);
        Assert.All(flying, c =>
        {
            Assert.False(c.GameObject.ActiveSelf, "a coin that arrived is back in the pool");
            // The list still refers to the pooled objects, so their last position can be read
            // although they are inactive.
            Assert.True(Vector3.Distance(_target.Position, c.Position) < 0.5f, $"landed at {c.Position}, target {_target.Position}");
        });
    }

    [Fact]
    public void With_sound_and_vibration_off_it_plays_nothing_and_still_counts_and_lets_go()
    {
        GameData.SetIsSound(false);
        GameData.SetIsViBrate(false);
        bool shieldHeldAtTheEnd = false;
        // The flag stays false if the action never runs, so the later check covers both that it
        // ran and that the shield was still up.
        var shown = Run(7, () => shieldHeldAtTheEnd = _shield.RaycastTarget);
        _host.RunSeconds(1f);

        Assert.Equal((STOCK_BEFORE + 7).ToString(System.Globalization.CultureInfo.InvariantCulture), shown[^1]);
        Assert.True(shieldHeldAtTheEnd, "the after-count action runs before the shield lets go");
        Assert.Empty(_host.AudioDevice.Plays);
        Assert.Empty(Haptics.Pulses);
    }
}
