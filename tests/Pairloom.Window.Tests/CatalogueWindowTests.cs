using Pairloom.App.Catalogue;
using Pairloom.Engine;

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
        string folder = WindowTestFolder.For("catalogue");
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

    [WindowFact]
    public void The_top_down_sheet_shows_every_kind_settled_on_its_own_strip_at_play_size()
    {
        const string letters = "Pack47";
        string folder = WindowTestFolder.For("catalogue-top");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);

        var run = DemoProcess.RunProgram(DemoProcess.AppPath, _display.Require(), "catalogue", "--sheet", folder, "--folders", letters, "--top-down");

        string path = Path.Combine(folder, letters + "-top.png");
        Assert.Equal([path], run.Output);
        var sheet = PngImage.Load(path);
        var layout = TopDownLayout.For(8);
        Assert.Equal((layout.Width, layout.Height), (sheet.Width, sheet.Height));
        // Three flat tiles 1.1 × 1.21 units across at ~47.5 px a unit cover about half of their strip; far less means
        // they fell off it or are drawn too small, more than the whole estimate that the view is too close.
        float copy = 1.1f * TopDownSheetScene.PLAY_SCALE * TopDownSheetScene.PlayPixelsPerUnit;
        for (int i = 0; i < 8; i++)
        {
            var strip = layout.Card(i);
            double expected = TopDownLayout.COPIES * copy * copy / (strip.Width * (strip.Height - TopDownLayout.LABEL_HEIGHT));
            double covered = Covered(sheet, new Rect(strip.X, strip.Y + TopDownLayout.LABEL_HEIGHT, strip.Width, strip.Height - TopDownLayout.LABEL_HEIGHT));
            Assert.InRange(covered, expected * 0.15, expected * 1.2);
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
    private static double Covered(PngImage sheet, SheetLayout layout, int index) => Covered(sheet, layout.Picture(index));

    /// <summary>The share of <paramref name="area"/> (sheet pixels from the bottom-left) that is not the bare card (read at its corner).</summary>
    private static double Covered(PngImage sheet, Rect area)
    {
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
