/*
 * Checks that VibrateManager passes pulses on only while the vibration setting is on, and how
 * Haptics records them. The record is static and a new host empties it, so each test starts from
 * nothing. Further tests cover its order, its limit, writes from many threads and the debug log
 * line.
 */
using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Services.Haptics;

namespace Pairloom.Game.Tests.Audio;

public class HapticsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, HapticType.LightImpact)]
    [InlineData(true, HapticType.MediumImpact)]
    [InlineData(false, HapticType.LightImpact)]
    [InlineData(false, HapticType.MediumImpact)]
    public void A_pulse_is_felt_only_with_vibration_on(bool vibrate, HapticType type)
    {
        GameData.SetIsViBrate(vibrate);
        VibrateManager.I.Haptic(type);
        Assert.Equal(vibrate ? new[] { type } : [], Haptics.Pulses);
    }

    [Fact]
    public void Pulses_are_kept_in_order_until_cleared_or_a_new_host()
    {
        Haptics.Play(HapticType.MediumImpact);
        Haptics.Play(HapticType.LightImpact);
        Assert.Equal(new[] { HapticType.MediumImpact, HapticType.LightImpact }, Haptics.Pulses);
        Haptics.Clear();
        Assert.Empty(Haptics.Pulses);

        Haptics.Play(HapticType.LightImpact);
        // Creating the host is what empties the record, so it is checked while that host is still
        // alive.
        using (new HeadlessHost())
            Assert.Empty(Haptics.Pulses);
    }

    [Fact]
    public void A_long_session_keeps_only_the_latest_pulses()
    {
        for (int i = 0; i < Haptics.MAX_RECORDED; i++) Haptics.Play(HapticType.LightImpact);
        Haptics.Play(HapticType.MediumImpact);

        var pulses = Haptics.Pulses;
        // Going one over the limit may discard up to half of the record in one go, so the count is
        // given as a range; the newest pulse must survive.
        Assert.InRange(pulses.Count, Haptics.MAX_RECORDED / 2, Haptics.MAX_RECORDED);
        Assert.Equal(HapticType.MediumImpact, pulses[^1]);
    }

    [Fact]
    public void Pulses_from_many_threads_are_all_kept()
    {
        Parallel.For(0, 8, _ =>
        {
            for (int i = 0; i < 500; i++) Haptics.Play(HapticType.LightImpact);
        });
        // Eight workers of 500 pulses make 4000. An unguarded list would lose some, and
        // MAX_RECORDED must not be lower than this total.
        Assert.Equal(4000, Haptics.Pulses.Count);
    }

    [Fact]
    public void Each_pulse_is_logged_at_debug_level()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pairloom-" + Guid.NewGuid().ToString("N")[..12]);
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its data folder.
            using var host = new HeadlessHost(new HostOptions { DataDir = folder, LogToConsole = false, LogLevel = LogLevel.Debug });
            Haptics.Play(HapticType.MediumImpact);
            Assert.Contains(Debug.History, e => e.Level == LogLevel.Debug && e.Message == "Haptic pulse: MediumImpact");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
