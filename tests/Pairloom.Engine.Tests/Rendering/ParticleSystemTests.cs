/*
 * Plays particle bursts inside a headless host and checks when they count as alive, how they
 * follow scaled game time, and how direction, gravity and size come out. xUnit builds a new
 * instance for each case, so each one gets its own host, disposed afterwards. MakeSystem supplies
 * a short burst; the tests then advance time with RunSeconds or Step and read the system's state
 * back.
 */
using System.Numerics;
using Pairloom.Engine;

namespace Pairloom.Engine.Tests.Rendering;

public class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static ParticleSystem MakeSystem()
    {
        var ps = new GameObject("Burst").AddComponent<ParticleSystem>();
        ps.Count = 12;
        ps.Lifetime = 0.5f;
        return ps;
    }

    [Fact]
    public void A_burst_is_alive_until_its_lifetime_has_passed_on_game_time()
    {
        var ps = MakeSystem();
        Assert.False(ps.IsAlive);
        ps.Play();
        Assert.Equal(12, ps.ParticleCount);

        _host.RunSeconds(0.4f);
        Assert.True(ps.IsAlive);
        // 0.4 s plus 0.2 s makes 0.6 s, past the 0.5 s lifetime.
        _host.RunSeconds(0.2f);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Particles_wait_while_game_time_is_stopped()
    {
        var ps = MakeSystem();
        ps.Play();
        Time.TimeScale = 0f;
        _host.RunSeconds(2f);
        Assert.True(ps.IsAlive);
    }

    [Fact]
    public void Stop_clears_and_play_on_start_bursts_on_the_first_frame()
    {
        var ps = MakeSystem();
        ps.Play();
        ps.Stop();
        Assert.False(ps.IsAlive);

        var auto = new GameObject("Auto").AddComponent<ParticleSystem>();
        auto.PlayOnStart = true;
        _host.Step();
        Assert.True(auto.IsAlive);
    }

    [Fact]
    public void Particles_fly_inside_the_cone_and_fall_under_gravity()
    {
        var ps = MakeSystem();
        // Five seconds outlasts the second simulated below, so the burst is still in flight when
        // its velocities are read again.
        ps.Lifetime = 5f;
        ps.ConeAngle = 20f;
        ps.StartSpeed = new FloatRange(3f, 3f);
        ps.Play();
        foreach (var p in ps.Particles)
        {
            float angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY)) * Mathf.Rad2Deg;
            Assert.True(angle <= 20.01f, $"a particle left the cone at {angle}°");
        }

        ps.GravityModifier = 1f;
        _host.RunSeconds(1f);
        // Particles rise at no more than their start speed of 3, so a second of gravity must
        // remove more than that from each.
        foreach (var p in ps.Particles)
            Assert.True(p.Velocity.Y < 0f, $"a particle still rises after a second of gravity: {p.Velocity}");
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 1.5f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 0f)]
    public void Size_keys_spread_evenly_over_the_life(float t, float expected)
    {
        // Three keys sit at 0, 0.5 and 1 of the life, so t = 0.25 is half-way from 1 to 2 and
        // gives 1.5.
        var ps = MakeSystem();
        ps.SizeOverLife = [1f, 2f, 0f];
        Assert.Equal(expected, ps.EvaluateSize(t), 4);
    }
}
