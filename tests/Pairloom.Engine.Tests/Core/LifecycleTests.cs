/*
 * Steps game objects through a headless host and compares the lifecycle calls that their probes
 * write into one shared log. xUnit makes a new instance of the class for each test, so host and
 * log start fresh and Dispose closes the host afterwards. The host field is set up before a test
 * body creates objects, and nothing frame-driven happens until the test steps the host. Many tests
 * clear the log after their set-up, so that only the calls caused by the action under test are
 * compared.
 */
using Pairloom.Engine;

namespace Pairloom.Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    /// <summary>The log without fixed steps, whose count depends on the frame length.</summary>
    private List<string> Calls => _log.Where(l => !l.EndsWith(".FixedUpdate")).ToList();

    [Fact]
    public void A_new_component_wakes_at_once_and_starts_before_its_first_update()
    {
        var go = new GameObject("a");
        go.AddProbe(_log, "a");
        // No frame has run yet, so both calls must come from inside AddProbe.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, _log);

        _host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, Calls);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_on_first_activation()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        go.AddProbe(_log, "a");
        _host.Step();
        // Even a full frame must not wake the component: Awake waits for the object's first
        // activation, not for the next step.
        Assert.Empty(_log);

        go.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, _log);
        _host.Step();
        Assert.Contains("a.Start", _log);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivation_does_not_wake_again()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        parent.AddProbe(_log, "p");
        child.AddProbe(_log, "c");
        _host.Step();
        _log.Clear();

        parent.SetActive(false);
        // The order matters here: the parent's component is told before the child's.
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, _log);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and stays on; only the combined state in the
        // hierarchy went off with the parent.
        Assert.True(child.ActiveSelf);

        _log.Clear();
        _host.Step();
        Assert.Empty(_log); // nothing updates while inactive

        parent.SetActive(true);
        // The exact match also rules out a second Awake.
        Assert.Equal(new[] { "p.OnEnable", "c.OnEnable" }, _log);
    }

    [Fact]
    public void An_inactive_child_stays_disabled_when_its_parent_is_activated()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        child.AddProbe(_log, "c");
        child.SetActive(false);
        parent.SetActive(false);
        // Drops the calls logged while waking and switching off, so that anything left afterwards
        // comes from the parent's activation.
        _log.Clear();

        parent.SetActive(true);
        Assert.Empty(_log);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_not_its_object()
    {
        var go = new GameObject("a");
        var p = go.AddProbe(_log, "a");
        _host.Step();
        _log.Clear();

        p.Enabled = false;
        _host.Step();
        // Compared with the whole log rather than Calls, so a FixedUpdate on the disabled
        // component would fail this too.
        Assert.Equal(new[] { "a.OnDisable" }, _log);

        p.Enabled = true;
        _host.Step();
        // There is no second a.Start: re-enabling repeats OnEnable only.
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate" }, Calls);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_only_when_enabled()
    {
        var go = new GameObject("a");
        var p = go.AddProbe(_log, "a");
        p.Enabled = false;
        // More than one frame, to show that the pending Start is held back and not merely late by
        // a step.
        _host.RunFrames(2);
        Assert.DoesNotContain("a.Start", _log);

        p.Enabled = true;
        _host.Step();
        Assert.Equal(1, _log.Count(l => l == "a.Start"));
    }

    [Fact]
    public void Destroy_during_update_takes_effect_at_the_end_of_the_frame()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var pa = a.AddProbe(_log, "a");
        b.AddProbe(_log, "b");
        _host.Step();
        _log.Clear();

        // The probe on a updates before the one on b, so the destroy request is made while b still
        // has its Update and LateUpdate to come in the same frame.
        pa.OnUpdate = _ => GameObject.Destroy(b);
        _host.Step();

        // b still gets this frame's calls (it was destroyed, not disabled), then goes away at the end.
        Assert.Equal(new[] { "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "b.OnDisable", "b.OnDestroy" }, Calls);
        Assert.True(b.IsDestroyed);
        Assert.Null(GameObject.Find("b"));

        _log.Clear();
        _host.Step();
        Assert.DoesNotContain(_log, l => l.StartsWith("b."));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_only_woken_components_get_OnDestroy()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        var sleeping = new GameObject("sleeping", parent.Transform);
        // Switched off before its probe is added, so that probe never gets Awake and therefore
        // must not get OnDestroy either, although its object is destroyed with the parent.
        sleeping.SetActive(false);
        parent.AddProbe(_log, "p");
        child.AddProbe(_log, "c");
        sleeping.AddProbe(_log, "s");
        _log.Clear();

        GameObject.Destroy(parent);
        _host.Step();

        Assert.Contains("c.OnDestroy", _log);
        Assert.Contains("p.OnDestroy", _log);
        Assert.DoesNotContain("s.OnDestroy", _log);
        Assert.True(child.IsDestroyed && sleeping.IsDestroyed);
        Assert.DoesNotContain(parent, SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void An_exception_in_one_update_does_not_stop_the_others()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        // The exception must not escape Step either, or the test would end there with a failure.
        a.AddProbe(_log, "a").OnUpdate = _ => throw new InvalidOperationException("boom");
        b.AddProbe(_log, "b");
        _host.Step();
        Assert.Contains("b.Update", _log);
        Assert.Contains("b.LateUpdate", _log);
    }

    [Fact]
    public void Focus_changes_reach_active_components_as_application_pause()
    {
        var go = new GameObject("a");
        go.AddProbe(_log, "a");
        var off = new GameObject("off");
        off.AddProbe(_log, "off");
        // Switched off only after its probe woke, so the missing pause calls are due to the
        // inactive state and not to a component that never woke.
        off.SetActive(false);
        _log.Clear();

        _host.SetBackground(true);
        _host.SetBackground(false);
        Assert.Equal(new[] { "a.Pause(True)", "a.Pause(False)" }, _log.Where(l => l.Contains("Pause")));
    }

    [Fact]
    public void Finding_objects_skips_inactive_ones_unless_asked()
    {
        var go = new GameObject("holder");
        go.AddProbe(_log, "a");
        go.SetActive(false);
        // AddProbe attaches a SetupProbe, so a search for Probe has to match derived types as
        // well.
        Assert.Null(GameObject.FindFirstObjectOfType<Probe>());
        Assert.NotNull(GameObject.FindFirstObjectOfType<Probe>(includeInactive: true));
    }

    [Fact]
    public void Turning_an_object_off_and_on_again_allocates_nothing()
    {
        // What a pooled object or a reused effect goes through: its components leave and rejoin the frame loop.
        var go = new GameObject("pooled");
        var child = new GameObject("part", go.Transform);
        go.AddComponent<Ticking>();
        child.AddComponent<Ticking>();
        go.SetActive(false);
        go.SetActive(true);
        // One off-and-on round and one frame run before measuring, so that one-time allocations
        // fall outside the count.
        _host.Step();

        // This counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            go.SetActive(false);
            go.SetActive(true);
        }
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // One OnEnable on adding, one from the warm-up and 100 from the loop make 102, which
        // proves that the measured loop really reached the component.
        Assert.Equal(102, go.GetComponent<Ticking>()!.Enables);
    }

    /// <summary>
    /// A Probe builds a string for each call it logs, which would spoil the measurement; these
    /// overrides allocate nothing.
    /// </summary>
    private sealed class Ticking : Component
    {
        public int Enables;
        protected internal override void OnEnable() => Enables++;
        protected internal override void OnDisable() { }
        protected internal override void Update() { }
    }
}
