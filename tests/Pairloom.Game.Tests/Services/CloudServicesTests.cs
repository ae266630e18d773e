/*
 * Tests a shared readiness check that queues callbacks while it runs, keeps them if it fails and
 * runs them once a check succeeds. SteeredServices sets how the check behaves for the length of
 * its using block, and the test then waits for the outcome. Callbacks may run on another thread,
 * so results are guarded by a lock or Interlocked and polled through WaitFor.
 */
using Pairloom.Engine;
using Pairloom.Services.Cloud;
using Tolvane.CloudService;

namespace Pairloom.Game.Tests.Services;

/// <summary>The cloud services' readiness check that the analytics and messaging components wait for.</summary>
public class CloudServicesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public CloudServicesTests() => Debug.ClearHistory(); // only this run's lines

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Polls for up to ten seconds and returns false on timeout, so the caller's assert can say
    /// what was missing.
    /// </summary>
    private static bool WaitFor(Func<bool> condition) => SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(10));

    [Fact]
    public void Two_callers_during_one_check_start_it_once_and_both_run_in_call_order()
    {
        var ran = new List<string>();
        // The delay keeps the first check running while the second caller arrives, so that caller
        // has to join it.
        using (new SteeredServices("cloud-delay=100"))
        {
            CloudServices.ChecAndTryInit(() => { lock (ran) ran.Add("analytics"); });
            CloudServices.ChecAndTryInit(() => { lock (ran) ran.Add("messaging"); });
        }
        Assert.True(WaitFor(() => { lock (ran) return ran.Count == 2; }), "the waiting callbacks never ran");
        Assert.Equal(["analytics", "messaging"], ran);
        Assert.Equal(1, CloudApp.ChecksStarted);
        Assert.True(CloudServices.HasInstance);

        // Once ready, a caller runs at once, on its own thread, with no new check.
        bool now = false;
        CloudServices.ChecAndTryInit(() => now = true);
        Assert.True(now);
        Assert.Equal(1, CloudApp.ChecksStarted);
    }

    [Fact]
    public void A_failed_check_keeps_its_callbacks_for_the_next_check_and_says_why()
    {
        int ran = 0;
        using (new SteeredServices("cloud=unavailable"))
        {
            CloudServices.ChecAndTryInit(() => Interlocked.Increment(ref ran));
            // The logged error is the sign that the check has ended, since no callback runs to
            // tell.
            Assert.True(WaitFor(() => Debug.History.Any(e => e.Level == LogLevel.Error && e.Message.Contains("UnavailableDisabled", StringComparison.Ordinal))),
                "the failed check was not logged");
        }
        Assert.False(CloudServices.HasInstance);
        // The busy flag must be down again, or the next call would join a check that is already
        // over and wait forever.
        Assert.False(CloudServices.sIsInitializing);
        Assert.Equal(0, ran);

        CloudServices.ChecAndTryInit(() => Interlocked.Increment(ref ran));
        // One callback kept from the failed check plus the new one makes 2, from two checks in
        // all.
        Assert.True(WaitFor(() => Volatile.Read(ref ran) == 2), "both the queued and the new callback run after the second check");
        Assert.Equal(2, CloudApp.ChecksStarted);
    }
}
