/*
 * Lays out the sheet with a running y: a title strip for each row of kinds, then lines of tiles
 * with a label strip beneath. The canvas height is computed first and must agree with how the loop
 * advances y. Each tile is drawn twice through Rasterizer, slanted over the whole tile and then
 * from the front in its corner, so the order of fill, depth reset and draw matters.
 */
using System.Numerics;
using Pairloom.Engine;

namespace Pairloom.Tools.ContentGen.Preview;

/// <summary>A grid of labelled kinds, each seen from above at a slant and, small in its corner, from the front (where flat kinds show their outline).</summary>
internal static class ContactSheet
{
    private const int TILE = 150;
    private const int LABEL = 14;
    private const int INSET = 56;
    private static readonly (byte, byte, byte) Background = (236, 239, 244);
    private static readonly (byte, byte, byte) TileBackground = (250, 251, 253);
    private static readonly (byte, byte, byte) Ink = (60, 64, 76);

    /// <summary>
    /// Both views look down -Z after the transform, so a larger Z is nearer, as the canvas depth
    /// expects. The drawing is orthographic, so the eye's distance does not change the size.
    /// </summary>
    private static readonly Matrix4x4 Slanted = Matrix4x4.CreateLookAt(new Vector3(1.6f, 2.4f, 2.6f), Vector3.Zero, Vector3.UnitY);
    private static readonly Matrix4x4 Front = Matrix4x4.CreateLookAt(new Vector3(0f, 0f, 5f), Vector3.Zero, Vector3.UnitY);

    /// <summary>Rows of kinds under row titles; every row starts a new line of tiles.</summary>
    public static void Save(string path, IReadOnlyList<(string Title, IReadOnlyList<ObjectTemplate> Templates)> rows, int columns)
    {
        // Division rounded up: 7 kinds in 3 columns give (7 + 2) / 3 = 3 lines.
        var lines = rows.Sum(r => (r.Templates.Count + columns - 1) / columns);
        var height = lines * (TILE + LABEL) + rows.Count * LABEL;
        var canvas = new Canvas(columns * TILE, height, Background);
        var y = 0;
        foreach (var (title, templates) in rows)
        {
            PixelFont.Draw(canvas, title, 4, y + 3, 2, Ink);
            y += LABEL;
            for (var i = 0; i < templates.Count; i++)
            {
                var x = i % columns * TILE;
                // The first tile stays on the line under the title; the last line is closed after
                // the loop.
                if (i > 0 && i % columns == 0) y += TILE + LABEL;
                canvas.FillRect(x + 2, y + 2, TILE - 4, TILE - 4, TileBackground);
                Rasterizer.Draw(canvas, templates[i], Slanted, x + 2, y + 2, TILE - 4, 1.9f);
                canvas.FillRect(x + TILE - INSET - 2, y + 2, INSET, INSET, Background);
                // The slanted view's depths survive the fill and would hide parts of the front
                // view.
                canvas.ResetDepth(x + TILE - INSET - 2, y + 2, INSET, INSET);
                Rasterizer.Draw(canvas, templates[i], Front, x + TILE - INSET - 2, y + 2, INSET, 1.5f);
                var name = templates[i].Name;
                // At scale 2 a character takes 8 pixels, so names up to 18 characters (144 of 146
                // pixels) use it and longer ones drop to scale 1.
                PixelFont.Draw(canvas, name, x + 3, y + TILE + 2, PixelFont.Width(name, 2) <= TILE - 4 ? 2 : 1, Ink);
            }

            y += TILE + LABEL;
        }

        canvas.Save(path);
    }
}
