/*
 * Builds the object catalogue once and passes it through finishing, writing, reporting and, on
 * request, previewing. Main reads the arguments, settles the output folder and runs those steps in
 * order; Report and DrawPreviews only read the finished result. The folder list and the finished
 * list must stay in the same order, since DrawPreviews pairs them by position. Main returns 0 for
 * success or help, 1 when no repository is found and 2 for a bad argument.
 */
using Pairloom.Engine;
using Pairloom.Tools.ContentGen.Preview;
using Pairloom.Tools.ContentGen.Special;

namespace Pairloom.Tools.ContentGen;

/// <summary>
/// Writes the object catalogue into assets/Resources (or --out DIR), and with --preview DIR also draws a contact sheet
/// per folder so the shapes can be looked at before the game can render them.
/// </summary>
internal static class Program
{
    private const string USAGE = """
        usage: contentgen [--out RESOURCES_DIR] [--preview PREVIEW_DIR]
          --out DIR       write the template folders here instead of <repo>/assets/Resources
          --preview DIR   also draw PNG contact sheets of every folder into DIR
        """;

    /// <summary>Triangles one kind may cost: a full pile of them stays within what a software renderer draws smoothly.</summary>
    public const int TRIANGLE_BUDGET = 400;

    public static int Main(string[] args)
    {
        string? outDir = null, previewDir = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard demands a value after the option. A trailing --out fails it, falls
                // through to the default case and ends with exit code 2.
                case "--out" when i + 1 < args.Length:
                    outDir = args[++i];
                    break;
                case "--preview" when i + 1 < args.Length:
                    previewDir = args[++i];
                    break;
                case "-h" or "--help":
                    Console.WriteLine(USAGE);
                    return 0;
                default:
                    Console.Error.WriteLine($"contentgen: unexpected argument '{args[i]}'");
                    Console.Error.WriteLine(USAGE);
                    return 2;
            }
        }

        if (outDir == null)
        {
            // The search starts from the working directory, not from where the tool is installed,
            // and is skipped when --out is given.
            var root = RepoRoot.Find(Environment.CurrentDirectory);
            if (root == null)
            {
                Console.Error.WriteLine($"contentgen: no {RepoRoot.SOLUTION} above {Environment.CurrentDirectory}; run from the repository or pass --out");
                return 1;
            }

            outDir = RepoRoot.ResourcesDir(root);
        }

        var folders = Catalogue.Folders();
        var finished = Catalogue.Finish(folders);
        var deleted = CatalogueWriter.Write(outDir, finished);
        // WriteAsset does not create the folder, so outDir must exist by the time it runs.
        SpecialPacks.WriteAsset(outDir);
        Report(finished, deleted, outDir);
        if (previewDir != null) DrawPreviews(previewDir, folders, finished);
        return 0;
    }

    private static void Report(IReadOnlyList<(string Folder, IReadOnlyList<ObjectTemplate> Templates)> finished, int deleted, string outDir)
    {
        var all = finished.SelectMany(f => f.Templates).ToList();
        // Each part's mesh is built again just to count its triangles, so a kind's cost is the sum
        // over its finished parts.
        var triangles = all.Select(t => t.Parts.Sum(p => p.Mesh.Build().TriangleCount)).ToList();
        Console.WriteLine($"wrote {all.Count} templates in {finished.Count} folders to {outDir} ({deleted} stale files deleted)");
        // Average and Max throw on an empty sequence, so the catalogue must hold at least one
        // template.
        Console.WriteLine($"triangles per kind: mean {triangles.Average():F0}, max {triangles.Max()}; hull points: max {all.Max(t => t.Hull.Count)}");
        // Going over the budget only prints a line; the files are already written and the exit
        // code stays 0.
        foreach (var (template, count) in all.Zip(triangles).Where(x => x.Second > TRIANGLE_BUDGET))
            Console.WriteLine($"  over the {TRIANGLE_BUDGET}-triangle budget: {template.Name} ({count})");
    }

    private static void DrawPreviews(string previewDir, IReadOnlyList<CatalogueFolder> folders, IReadOnlyList<(string Folder, IReadOnlyList<ObjectTemplate> Templates)> finished)
    {
        Directory.CreateDirectory(previewDir);
        var rows = folders.Zip(finished, (f, t) => (Title: $"{f.Name} {f.Theme}", t.Templates, f.Name)).ToList();
        // A folder with more than 8 templates gets a sheet of its own, named after the folder.
        foreach (var row in rows.Where(r => r.Templates.Count > 8))
            ContactSheet.Save(Path.Combine(previewDir, $"{row.Name}.png"), [(row.Title, row.Templates)], 10);
        var small = rows.Where(r => r.Templates.Count <= 8).ToList();
        // Smaller folders share sheets, ten to a sheet: 23 of them give sheets of 10, 10 and 3,
        // each named after its first and last folder.
        for (var start = 0; start < small.Count; start += 10)
        {
            var chunk = small.Skip(start).Take(10).ToList();
            ContactSheet.Save(Path.Combine(previewDir, $"{chunk[0].Name}-{chunk[^1].Name}.png"), [.. chunk.Select(r => (r.Title, r.Templates))], 8);
        }

        Console.WriteLine($"previews in {previewDir}");
    }
}
