/*
 * Guards the committed template files: they must match the generator's output byte for byte, and
 * the kinds in them must keep to limits on number, names, looks, triangles, size and hull. Most
 * tests read the templates loaded by the shared fixture. Two run the writer into a temporary
 * directory, which is removed even when a check fails.
 */
using System.Globalization;
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Meshes;
using Pairloom.Tools.ContentGen;

namespace Pairloom.Tools.Tests.ContentGen;

public class CatalogueTests(CommittedCatalogue catalogue) : IClassFixture<CommittedCatalogue>
{
    [Fact]
    public void The_committed_assets_are_exactly_what_the_generator_writes()
    {
        var temp = Directory.CreateTempSubdirectory("pairloom-content-");
        try
        {
            CatalogueWriter.Write(temp.FullName, Catalogue.Finish(Catalogue.Folders()));

            foreach (var folder in CommittedCatalogue.AllFolders)
            {
                // All generated files are listed but only the committed JSON ones, so the
                // generator writing another type of file would fail too. Names are compared before
                // contents, which guarantees that the files read below exist on both sides.
                var generated = Directory.GetFiles(Path.Combine(temp.FullName, folder)).Select(Path.GetFileName).Order().ToList();
                var committed = Directory.GetFiles(Path.Combine(catalogue.ResourcesDir, folder), "*.json").Select(Path.GetFileName).Order().ToList();
                Assert.True(generated.SequenceEqual(committed), $"{folder}: the files differ; run the content generator and commit its output");
                foreach (var file in generated)
                {
                    // Raw bytes are compared, so a change in formatting or line endings counts as
                    // a difference.
                    var same = File.ReadAllBytes(Path.Combine(temp.FullName, folder, file!)).SequenceEqual(File.ReadAllBytes(Path.Combine(catalogue.ResourcesDir, folder, file!)));
                    Assert.True(same, $"{folder}/{file} differs from the generator's output; run the content generator and commit it");
                }
            }
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    [Fact]
    public void Each_folder_holds_the_number_of_kinds_the_game_expects()
    {
        Assert.InRange(catalogue.Folders["Pack00"].Count, 96, 200);
        // Assert.True is used for its message, which names the folder at fault.
        Assert.All(CommittedCatalogue.PackFolders, f => Assert.True(catalogue.Folders[f].Count == 8, $"{f} holds {catalogue.Folders[f].Count} kinds, not 8"));
        Assert.All(new[] { "A", "B", "C", "D" }, f => Assert.InRange(catalogue.Folders[f].Count, 4, 6));
        // A butterfly level mixes four butterfly kinds; fewer than four would repeat a look under two pair indices.
        Assert.InRange(catalogue.Folders["Butterflies"].Count, 4, 12);
    }

    [Fact]
    public void Names_are_unique_across_all_folders()
    {
        // Grouping covers all folders together, so a clash is reported with the folders it spans.
        var duplicates = catalogue.All.GroupBy(x => x.Template.Name).Where(g => g.Count() > 1).Select(g => $"{g.Key} in {string.Join(", ", g.Select(x => x.Folder))}");

        Assert.Empty(duplicates);
    }

    [Fact]
    public void No_two_kinds_share_the_same_parts_and_colours()
    {
        var clashes = catalogue.All.GroupBy(x => Signature(x.Template)).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(x => $"{x.Folder}/{x.Template.Name}")));

        Assert.Empty(clashes);
    }

    [Fact]
    public void Every_kind_is_cheap_enough_and_about_one_unit_across()
    {
        // Faults are collected instead of asserted one by one, so a single run lists them all.
        var faults = new List<string>();
        foreach (var (folder, template) in catalogue.All)
        {
            var mesh = template.BuildCombinedMesh();
            // The longest side of the combined mesh's bounding box, with all parts in place, is
            // what must lie between 0.6 and 1.5.
            var longest = MathF.Max(mesh.Size.X, MathF.Max(mesh.Size.Y, mesh.Size.Z));
            if (mesh.TriangleCount > Program.TRIANGLE_BUDGET) faults.Add($"{folder}/{template.Name}: {mesh.TriangleCount} triangles");
            if (longest is < 0.6f or > 1.5f) faults.Add($"{folder}/{template.Name}: {longest:F2} across");
            if (template.Parts.Count is < 1 or > TemplateFinisher.MAX_PARTS) faults.Add($"{folder}/{template.Name}: {template.Parts.Count} parts");
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Every_hull_is_small_and_wraps_all_of_its_kind()
    {
        var faults = new List<string>();
        foreach (var (folder, template) in catalogue.All)
        {
            // Four points are the fewest that can enclose a volume.
            if (template.Hull.Count is < 4 or > 50) faults.Add($"{folder}/{template.Name}: {template.Hull.Count} hull points");
            var outside = ConvexHull.DistanceOutside(ConvexHull.Planes(template.Hull), template.BuildCombinedMesh().Positions);
            // The hull keeps only the few dozen points that matter most, so the curve of a round kind may bulge past
            // its flat faces by a few hundredths; a missing part would stick out by tenths.
            if (outside > 0.06f) faults.Add($"{folder}/{template.Name}: a vertex lies {outside:F3} outside the hull");
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Stale_files_are_deleted_and_other_files_kept()
    {
        var temp = Directory.CreateTempSubdirectory("pairloom-content-");
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(temp.FullName, "Pack00")).FullName;
            // No template written below has this name, so the file counts as stale; notes.txt
            // survives because it is not a template file.
            File.WriteAllText(Path.Combine(folder, "retired_kind.json"), "{}");
            File.WriteAllText(Path.Combine(folder, "notes.txt"), "kept");
            var template = Catalogue.Finish(Catalogue.Folders())[0].Templates[0];

            var deleted = CatalogueWriter.Write(temp.FullName, [("Pack00", [template])]);

            Assert.Equal(1, deleted);
            // Both sides are sorted because the order in which GetFiles returns names is not
            // guaranteed.
            Assert.Equal(new[] { "notes.txt", CatalogueWriter.FileName(template) }.Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Sorting makes the order of parts irrelevant. A part's own placement is left out, so two
    /// kinds with equal parts arranged differently still count as the same look.
    /// </summary>
    private static string Signature(ObjectTemplate template) =>
        string.Join(" | ", template.Parts.Select(p => $"{Signature(p.Mesh)} {p.Color.ToHex()}").Order(StringComparer.Ordinal));

    /// <summary>
    /// Recurses into child meshes, and here position, rotation, scale and order do count. An
    /// asterisk marks a flat recipe, and missing points or children read as empty lists.
    /// </summary>
    private static string Signature(MeshRecipe recipe) => string.Create(CultureInfo.InvariantCulture,
        $"{recipe.Kind}{(recipe.Flat ? "*" : "")}({string.Join(",", recipe.Parameters)})[{string.Join(";", recipe.Points ?? Array.Empty<Vector2>())}]" +
        $"{{{string.Join(";", (recipe.Children ?? []).Select(c => $"{Signature(c.Mesh)}@{c.Position}/{c.Rotation}/{c.Scale}"))}}}");
}
