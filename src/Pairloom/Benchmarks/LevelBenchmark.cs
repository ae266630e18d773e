using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Pairloom.App.Autoplay;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Scenes;

namespace Pairloom.App.Benchmarks;

/// <summary>
/// The headless frame cost of a real level: while its pile pours, once it has settled, and while the bot drags
/// pairs to the slots; then the same bodies in a bare Jitter2 world for comparison.
/// </summary>
public static class LevelBenchmark
{
    public sealed record Report(int Pairs, int Frames, FrameSamples Pouring, FrameSamples Settled, FrameSamples Dragging,
        FrameSamples BareSettled, int Bodies);

    public static Report Run(int pairs, int frames)
    {
        using var host = new HeadlessHost();
        GameData.ForceUpdateLevel(1); // shown level 2: a timed level, not the tutorial
        MainScene.Register();
        host.Boot(MainScene.BUILD_INDEX);
        RemoteConfigMgr.RunUntilFetched(host, TimeSpan.FromSeconds(10));
        RemoteConfigMgr.customLevel = $$"""{ "level": { "count": [{{pairs}}], "time": [3600] } }""";

        GameManager.I.OnPlayClicked();
        var pouring = new FrameSamples();
        while (!GameManager.I.IsStarted || GameManager.I.IsSpawning || GameManager.I.DragableObjects.Count == 0)
        {
            pouring.Measure(host.Step);
            if (pouring.Count > 60 * 120) throw new InvalidOperationException("the pile never finished pouring");
        }
        host.RunSeconds(4f);

        var settled = new FrameSamples();
        for (int i = 0; i < frames; i++) settled.Measure(host.Step);

        using var bare = new BareJitterPile(
            GameManager.I.DragableObjects.Select(d => (d.Transform.Position, d.Transform.Rotation, Hull(d))),
            Statics());
        for (int i = 0; i < 60; i++) bare.Step(); // let it fall asleep as ours has
        var bareSettled = new FrameSamples();
        for (int i = 0; i < frames; i++) bareSettled.Measure(bare.Step);

        var bot = new GameObject("Autoplay").AddComponent<AutoplayBot>();
        bot.Pointer = host.Pointer;
        bot.Levels = 1;
        host.Step();
        var dragging = new FrameSamples();
        for (int i = 0; i < frames && !host.QuitRequested; i++) dragging.Measure(host.Step);

        return new Report(pairs, frames, pouring, settled, dragging, bareSettled, bare.Count);
    }

    public static string ToJson(Report r) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["pairs"] = r.Pairs,
        ["bodies"] = r.Bodies,
        ["frames"] = r.Frames,
        ["pouring"] = Phase(r.Pouring),
        ["settled"] = Phase(r.Settled),
        ["dragging"] = Phase(r.Dragging),
        ["bareJitterSettledStep"] = Phase(r.BareSettled),
        ["settledRatio"] = Math.Round(r.Settled.Median / Math.Max(r.BareSettled.Median, 1e-6), 2),
    }, new JsonSerializerOptions { WriteIndented = true });

    public static string ToText(Report r)
    {
        var inv = CultureInfo.InvariantCulture;
        string Line(string name, FrameSamples s) =>
            string.Format(inv, "{0,-26} {1,8:F3} {2,8:F3} {3,10:F0}  ({4} frames)", name, s.Median, s.P95, s.BytesPerFrame, s.Count);
        return string.Join('\n',
            string.Format(inv, "level of {0} pairs ({1} bodies), headless frames (1/60 s); CPU ms", r.Pairs, r.Bodies),
            string.Format(inv, "{0,-26} {1,8} {2,8} {3,10}", "", "median", "p95", "bytes/frame"),
            Line("pouring", r.Pouring),
            Line("settled", r.Settled),
            Line("bot dragging", r.Dragging),
            Line("bare Jitter2 settled step", r.BareSettled),
            string.Format(inv, "settled frame / bare settled step: {0:F2}", r.Settled.Median / Math.Max(r.BareSettled.Median, 1e-6)));
    }

    private static object Phase(FrameSamples s) => new Dictionary<string, object>
    {
        ["medianMs"] = Math.Round(s.Median, 4),
        ["p95Ms"] = Math.Round(s.P95, 4),
        ["bytesPerFrame"] = Math.Round(s.BytesPerFrame, 1),
        ["frames"] = s.Count,
    };

    private static Vector3[] Hull(DragableObject d)
    {
        var scale = d.Transform.LossyScale;
        return d.GetComponent<MeshCollider>()!.Points.Select(p => p * scale).ToArray();
    }

    /// <summary>The floor and the four walls as they stand in the level.</summary>
    private static IEnumerable<(Vector3, Vector3)> Statics()
    {
        foreach (var box in GameObject.FindObjectsOfType<BoxCollider>())
            if (box.AttachedRigidbody == null && !box.IsTrigger)
                yield return (box.Transform.TransformPoint(box.Center), box.Size * box.Transform.LossyScale);
    }

}
