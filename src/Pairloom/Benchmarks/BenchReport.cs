/*
 * Formats one finished level benchmark, with the window's figures when there are any, and measures
 * nothing itself. ToJson and ToText read the same report independently, so a new figure has to be
 * added to each that should show it. Both take medians and percentiles from the sample sets and
 * pass game and bare medians through Ratio, so their ratios agree.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pairloom.App.Benchmarks;

/// <summary>The bench's figures as the one JSON object tools read, or as a table for people.</summary>
public static class BenchReport
{
    /// <summary>
    /// The ratios divide per-step medians, while medianMs is per frame. The asleep ratio can
    /// therefore differ from medianMs / bareMedianMs: a frame that ran no physics step has its time
    /// carried into the next step's sample.
    /// </summary>
    public static string ToJson(LevelBenchmark.Report r, WindowBenchmark.Figures? window)
    {
        var json = new JsonObject
        {
            ["pairs"] = r.Pairs,
            ["pour"] = new JsonObject
            {
                ["medianMs"] = Round(r.Pour.Median),
                ["p95Ms"] = Round(r.Pour.P95),
                ["bareMedianMsPerStep"] = Round(r.BarePourPerStep.Median),
                ["ratioPerStep"] = Ratio(r.PourPerStep.Median, r.BarePourPerStep.Median),
            },
            ["settling"] = new JsonObject
            {
                ["frames"] = r.Settling.Count,
                ["medianMs"] = Round(r.Settling.Median),
            },
            ["asleep"] = new JsonObject
            {
                ["medianMs"] = Round(r.Asleep.Median),
                ["bareMedianMs"] = Round(r.BareAsleepPerStep.Median),
                ["ratio"] = Ratio(r.AsleepPerStep.Median, r.BareAsleepPerStep.Median),
                ["bytesPerFrame"] = Math.Round(r.Asleep.BytesPerFrame, 1),
            },
            ["holding"] = new JsonObject
            {
                ["medianMs"] = Round(r.Holding.Median),
                ["p95Ms"] = Round(r.Holding.P95),
                ["bytesPerFrame"] = Math.Round(r.Holding.BytesPerFrame, 1),
            },
            ["taps"] = new JsonObject
            {
                ["medianMs"] = Round(r.Taps.Median),
                ["p95Ms"] = Round(r.Taps.P95),
            },
        };
        // Without window figures the "window" key is left out altogether, not written as null, so
        // a reader must test for its presence.
        if (window != null)
        {
            json["window"] = new JsonObject
            {
                ["size"] = window.Size,
                ["fpsMedian"] = Math.Round(window.FpsMedian, 1),
                ["frameMsP95"] = Round(window.FrameMsP95),
                ["meshMs"] = Round(window.MeshMs),
                ["uiMs"] = Round(window.UiMs),
            };
        }
        return json.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>
    /// Numbers are formatted with the invariant culture, so the decimal point does not vary with
    /// the machine's locale.
    /// </summary>
    public static string ToText(LevelBenchmark.Report r, WindowBenchmark.Figures? window)
    {
        var inv = CultureInfo.InvariantCulture;
        // The column widths 30, 8, 8 and 10 are repeated in the heading row below; change them
        // together or the columns no longer line up. Per-step rows show 0.0 bytes because their
        // samples are added with a time only.
        string Line(string name, FrameSamples s) =>
            string.Format(inv, "{0,-30} {1,8:F3} {2,8:F3} {3,10:F1}  ({4} samples)", name, s.Median, s.P95, s.BytesPerFrame, s.Count);
        var lines = new List<string>
        {
            string.Format(inv, "level of {0} pairs ({1} bodies) from the home screen's play button; headless frames of 1/60 s, CPU ms; physics on {2} thread(s)",
                r.Pairs, r.Bodies, r.PhysicsThreads),
            string.Format(inv, "{0,-30} {1,8} {2,8} {3,10}", "", "median", "p95", "bytes"),
            string.Format(inv, "longest frame from start-up to the first shot: {0:F1} ms", r.LongestFrameBeforePourMs),
            Line("pour, frame", r.Pour),
            Line("pour, game per step", r.PourPerStep),
            Line("pour, bare Jitter2 per step", r.BarePourPerStep),
            Line(r.SettlingEnded ? "settling until all sleep" : "settling (never all asleep)", r.Settling),
            Line("asleep, frame", r.Asleep),
            Line("asleep, game per step", r.AsleepPerStep),
            Line("asleep, bare Jitter2 per step", r.BareAsleepPerStep),
            Line("holding a dragged object", r.Holding),
            Line("playing by taps", r.Taps),
            string.Format(inv, "per step, game / bare: pour {0:F2}, asleep {1:F2}",
                Ratio(r.PourPerStep.Median, r.BarePourPerStep.Median), Ratio(r.AsleepPerStep.Median, r.BareAsleepPerStep.Median)),
        };
        if (window != null)
            lines.Add(string.Format(inv, "window {0}: {1:F1} fps median, frame p95 {2:F2} ms, meshes {3:F2} ms, UI {4:F2} ms; {5} mesh draw calls, {6} instances",
                window.Size, window.FpsMedian, window.FrameMsP95, window.MeshMs, window.UiMs, window.DrawCalls, window.Instances));
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Four decimals keep a tenth of a microsecond: 0.12346 ms becomes 0.1235.
    /// </summary>
    private static double Round(double ms) => Math.Round(ms, 4);

    /// <summary>
    /// Game time over bare time, to two decimals: 0.5 and 0.2 give 2.5. A median is 0 when no
    /// samples were taken, so the divisor is held to at least 1e-6; the result then stays finite,
    /// as JSON numbers must be, but can be huge (0.5 over 0 gives 500000).
    /// </summary>
    private static double Ratio(double ours, double bare) => Math.Round(ours / Math.Max(bare, 1e-6), 2);
}
