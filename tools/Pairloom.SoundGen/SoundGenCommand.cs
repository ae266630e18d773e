using System.CommandLine;
using System.Globalization;

namespace Pairloom.Tools.SoundGen;

/// <summary>The tool's command line: where to write, then write every clip and list them.</summary>
public static class SoundGenCommand
{
    /// <summary>Where the game loads its sounds from, relative to the repository root.</summary>
    public const string DEFAULT_OUT = "assets/Resources/Sounds";

    /// <summary>
    /// Runs the tool on <paramref name="args"/> from <paramref name="workingDirectory"/>, writing progress
    /// to <paramref name="output"/> and problems to <paramref name="error"/>; returns the exit code.
    /// </summary>
    public static int Run(string[] args, string workingDirectory, TextWriter output, TextWriter error)
    {
        var outOption = new Option<string>("--out")
        {
            Description = $"Folder to write the clips into; a relative path is taken from the repository root. Default: {DEFAULT_OUT}",
            DefaultValueFactory = _ => DEFAULT_OUT,
        };
        var root = new RootCommand("Synthesises every sound effect the game plays as 16-bit mono WAV files.")
        {
            outOption,
        };
        root.SetAction(parse => Generate(parse.GetValue(outOption) ?? DEFAULT_OUT, workingDirectory, output, error));
        return root.Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    private static int Generate(string outPath, string workingDirectory, TextWriter output, TextWriter error)
    {
        string folder = outPath;
        if (!Path.IsPathRooted(folder))
        {
            string? repo = RepoRoot.Find(workingDirectory);
            if (repo is null)
            {
                error.WriteLine($"No {RepoRoot.MARKER} found at or above {workingDirectory}; run inside the repository or give an absolute --out.");
                return 2;
            }
            folder = Path.Combine(repo, folder);
        }

        try
        {
            foreach (var clip in SoundGenerator.WriteAll(folder))
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{clip.Seconds,6:0.000} s  {clip.Name}{SoundGenerator.EXTENSION}"));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Cannot write the sounds to {folder}: {e.Message}");
            return 1;
        }
        output.WriteLine($"Wrote {SoundRecipes.All.Count} clips to {folder}");
        return 0;
    }
}
