using System.Globalization;

namespace Pairloom.WindowDemo;

/// <summary>The demo's command line: --screenshot PATH, --frame N, --objects N, --measure FRAMES, --pitch DEGREES, --fps, --text FONT.</summary>
internal sealed record DemoOptions
{
    public string? Screenshot { get; init; }
    public int Frame { get; init; } = 30;
    public int Objects { get; init; } = 60;
    public int MeasureFrames { get; init; }
    public float Pitch { get; init; } = 90f;
    public bool ShowFps { get; init; }

    /// <summary>A TTF file: the demo then shows an outlined, shadowed caption on a panel over the scene.</summary>
    public string? TextFont { get; init; }

    /// <summary>Reads the arguments; anything unknown or malformed is reported and left at its default.</summary>
    public static DemoOptions Parse(string[] args)
    {
        var o = new DemoOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--screenshot" when value != null: o = o with { Screenshot = value }; i++; break;
                case "--frame" when Int(value, 1, 100_000) is int f: o = o with { Frame = f }; i++; break;
                case "--objects" when Int(value, 0, 5_000) is int n: o = o with { Objects = n }; i++; break;
                case "--measure" when Int(value, 1, 100_000) is int m: o = o with { MeasureFrames = m }; i++; break;
                case "--pitch" when Int(value, 10, 90) is int p: o = o with { Pitch = p }; i++; break;
                case "--fps": o = o with { ShowFps = true }; break;
                case "--text" when value != null: o = o with { TextFont = value }; i++; break;
                default: Console.Error.WriteLine($"Ignoring argument '{args[i]}' (see DemoOptions for the accepted ones)."); break;
            }
        }
        return o;
    }

    private static int? Int(string? s, int min, int max) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max ? v : null;
}
