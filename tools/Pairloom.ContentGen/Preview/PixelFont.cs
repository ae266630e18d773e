/*
 * Draws text as filled squares on a Canvas, looking each character up in a table of string
 * bitmaps. Draw and Width share one fixed advance per character, the glyph width plus one blank
 * column, so a caller can measure a text before choosing its scale. Changing the advance in one of
 * them without the other would make labels overrun the space they were measured for.
 */
namespace Pairloom.Tools.ContentGen.Preview;

/// <summary>A 3 × 5 pixel font for labelling contact sheets (lower-case names, digits, '_' and '-').</summary>
internal static class PixelFont
{
    public const int GLYPH_WIDTH = 3;
    public const int GLYPH_HEIGHT = 5;

    // Five rows of three pixels each, top row first.
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['a'] = ".#. #.# ### #.# #.#",
        ['b'] = "##. #.# ##. #.# ##.",
        ['c'] = ".## #.. #.. #.. .##",
        ['d'] = "##. #.# #.# #.# ##.",
        ['e'] = "### #.. ##. #.. ###",
        ['f'] = "### #.. ##. #.. #..",
        ['g'] = ".## #.. #.# #.# .##",
        ['h'] = "#.# #.# ### #.# #.#",
        ['i'] = "### .#. .#. .#. ###",
        ['j'] = "..# ..# ..# #.# .#.",
        ['k'] = "#.# #.# ##. #.# #.#",
        ['l'] = "#.. #.. #.. #.. ###",
        ['m'] = "#.# ### ### #.# #.#",
        ['n'] = "##. #.# #.# #.# #.#",
        ['o'] = ".#. #.# #.# #.# .#.",
        ['p'] = "##. #.# ##. #.. #..",
        ['q'] = ".#. #.# #.# ##. .##",
        ['r'] = "##. #.# ##. #.# #.#",
        ['s'] = ".## #.. .#. ..# ##.",
        ['t'] = "### .#. .#. .#. .#.",
        ['u'] = "#.# #.# #.# #.# ###",
        ['v'] = "#.# #.# #.# #.# .#.",
        ['w'] = "#.# #.# ### ### #.#",
        ['x'] = "#.# #.# .#. #.# #.#",
        ['y'] = "#.# #.# .#. .#. .#.",
        ['z'] = "### ..# .#. #.. ###",
        ['0'] = "### #.# #.# #.# ###",
        ['1'] = ".#. ##. .#. .#. ###",
        ['2'] = "##. ..# .#. #.. ###",
        ['3'] = "##. ..# .#. ..# ##.",
        ['4'] = "#.# #.# ### ..# ..#",
        ['5'] = "### #.. ##. ..# ##.",
        ['6'] = ".## #.. ### #.# ###",
        ['7'] = "### ..# .#. .#. .#.",
        ['8'] = "### #.# ### #.# ###",
        ['9'] = "### #.# ### ..# ##.",
        ['_'] = "... ... ... ... ###",
        ['-'] = "... ... ### ... ...",
    };

    /// <summary>Draws <paramref name="text"/> with its top-left at (x, y), each font pixel <paramref name="scale"/> wide.</summary>
    public static void Draw(Canvas canvas, string text, int x, int y, int scale, (byte R, byte G, byte B) color)
    {
        // Capitals are drawn with the lower-case glyphs, since the table has no others.
        foreach (var ch in text.ToLowerInvariant())
        {
            if (Glyphs.TryGetValue(ch, out var rows))
            {
                // Without the spaces the pattern is 15 characters, and an index splits into column
                // and row by the glyph width: index 7 is column 1, row 2. A glyph with a row of
                // another length would shift all the pixels after it.
                var bits = rows.Replace(" ", "");
                for (var i = 0; i < bits.Length; i++)
                {
                    if (bits[i] != '#') continue;
                    canvas.FillRect(x + i % GLYPH_WIDTH * scale, y + i / GLYPH_WIDTH * scale, scale, scale, color);
                }
            }

            // The advance is outside the lookup, so a space or a character without a glyph leaves
            // a blank cell instead of closing the gap.
            x += (GLYPH_WIDTH + 1) * scale;
        }
    }

    /// <summary>
    /// Counts the blank column after the last character too: 3 characters at scale 2 measure 24
    /// pixels, the last 2 of them empty.
    /// </summary>
    public static int Width(string text, int scale) => text.Length * (GLYPH_WIDTH + 1) * scale;
}
