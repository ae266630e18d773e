/*
 * Checks small visual effects on a bare headless host, with objects built by hand instead of a
 * scene. The burst tests spawn through GPoolManager and let ParticleDespawner decide when an
 * object returns to its pool. The light test wires a LightEffect to a canvas and watches its size
 * and position frame by frame. xUnit makes a new instance of the class, and with it a new host,
 * for each test.
 */
using System.Numerics;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Puzzle;
using Pairloom.Scenes;

namespace Pairloom.Game.Tests.Puzzle;

public class PileEffectsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static GameObject Burst()
    {
        var go = new GameObject("MatchBurst");
        var ps = go.AddComponent<ParticleSystem>();
        ps.Lifetime = FloatRange.Constant(0.5f);
        go.AddComponent<ParticleDespawner>().ps = ps;
        return go;
    }

    [Fact]
    public void A_burst_goes_back_to_the_pool_once_its_last_particle_has_died()
    {
        var template = new BuilderTemplate("MatchBurst", Burst);
        var burst = GPoolManager.I.Spawn(template)!;
        burst.GetComponent<ParticleSystem>()!.Play();
        var pool = Assert.Single(GPoolManager.I.Pools);

        // Particles live 0.5 s: at 0.45 s the burst must still be out, and at 0.55 s, counted over
        // both runs, back in the pool.
        _host.RunSeconds(0.45f);
        Assert.True(burst.ActiveSelf);
        Assert.Equal(1, pool.SpawnedCount);

        _host.RunSeconds(0.1f);
        Assert.False(burst.ActiveSelf);
        Assert.Equal((0, 1), (pool.SpawnedCount, pool.IdleCount));

        Assert.Same(burst, GPoolManager.I.Spawn(template)); // reused, and gone again at once when not played
        _host.Step();
        Assert.Equal(1, pool.IdleCount);
    }

    [Fact]
    public void A_despawner_without_a_particle_system_leaves_its_object_alone()
    {
        var go = GPoolManager.I.Spawn(new BuilderTemplate("Empty", () => new GameObject("Empty")))!;
        go.AddComponent<ParticleDespawner>();
        _host.RunSeconds(1f);
        Assert.True(go.ActiveSelf);
    }

    [Fact]
    public void A_light_blinks_on_real_time_and_not_on_a_disabled_canvas()
    {
        var canvas = Canvas.Create("Home");
        var rect = Ui.Rect("Light", canvas.RectTransform, new Vector2(0.5f), new Vector2(100, 200), new Vector2(80, 80));
        var light = rect.GameObject.AddComponent<LightEffect>();
        light._canvas = canvas;
        light._rect = rect;
        _host.Step();
        Assert.Equal(Vector2.Zero, rect.SizeDelta); // invisible between blinks
        Assert.InRange(light.loopTime, 2f, 3f);

        canvas.Enabled = false;
        // Six hundred frames, ten seconds at 60 a second, outlast the longest loop of 3 s, so a
        // blink would have shown.
        for (int i = 0; i < 10 * 60; i++)
        {
            _host.Step();
            Assert.Equal(Vector2.Zero, rect.SizeDelta);
        }

        canvas.Enabled = true;
        Time.TimeScale = 0f; // an advert halts game time; the lights go on
        float largest = 0f;
        for (int i = 0; i < 6 * 60; i++)
        {
            _host.Step();
            largest = MathF.Max(largest, rect.SizeDelta.X);
            // The light may shift, but has to stay within 50 units of where it was placed.
            Assert.InRange(Vector2.Distance(rect.AnchoredPosition, new Vector2(100, 200)), 0f, 50f);
        }
        // The peak must reach at least half of the 80 units given at creation and not exceed them.
        Assert.InRange(largest, 40f, 80f);
    }
}
