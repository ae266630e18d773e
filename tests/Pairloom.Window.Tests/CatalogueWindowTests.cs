using Pairloom.App.Catalogue;

namespace Pairloom.Window.Tests;

/// <summary><c>pairloom catalogue --sheet</c> in a real window: the base folder's contact sheet, looked at cell by cell.</summary>
[Collection(WindowCollection.NAME)]
public sealed class CatalogueWindowTests
{
    private const string FOLDER = "Pack00";
    private readonly XDisplay _display;

    public CatalogueWindowTests(XDisplay display) => _display = display;

    [WindowFact]
    public void The_base_folder_sheet_shows_every_kind_lit_on_its_card()
    {
        string folder = Path.Combine(Path.GetTempPath(), "pairloom-window-tests", "catalogue");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        int kinds = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Resources", FOLDER), "*.json").Length;

        var run = DemoProcess.RunProgram(DemoProcess.AppPath, _display.Require(), "catalogue", "--sheet", folder, "--folders", FOLDER);

        string path = Path.Combine(folder, FOLDER + ".png");
        Assert.Equal([path], run.Output);
        var sheet = PngImage.Load(path);
        var layout = SheetLayout.For(kinds);
        Assert.Equal((layout.Width, layout.Height), (sheet.Width, sheet.Height));
        Assert.True(DistinctColours(sheet) > 1500, "a sheet of lit, coloured kinds should hold many colours");
        for (int i = 0; i < kinds; i++)
        {
            double covered = Covered(sheet, layout, i);
            Assert.True(covered > 0.05, $"cell {i} is {covered:P0} covered: its kind is missing or tiny");
        }
    }

    private static int DistinctColours(PngImage image)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
                seen.Add(image[x, y]);
        return seen.Count;
    }

    /// <summary>The share of cell <paramref name="index"/>'s picture area that is not the bare card (read at its corner).</summary>
    private static double Covered(PngImage sheet, SheetLayout layout, int index)
    {
        var area = layout.Picture(index);
        // Layout rectangles run from the bottom-left; picture rows run from the top.
        int left = (int)area.X, top = sheet.Height - (int)area.YMax, width = (int)area.Width, height = (int)area.Height;
        var card = sheet[left + 3, top + 3];
        int differing = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                var (r, g, b) = sheet[x, y];
                if (Math.Abs(r - card.R) + Math.Abs(g - card.G) + Math.Abs(b - card.B) > 24) differing++;
            }
        return (double)differing / (width * height);
    }
}
