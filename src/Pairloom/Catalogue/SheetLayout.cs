using Pairloom.Engine;

namespace Pairloom.App.Catalogue;

/// <summary>
/// Where everything sits on a contact sheet: a title band at the top, then one card per kind in reading order,
/// each a picture area with a name line under it. Rectangles are screen pixels with the origin at the
/// bottom-left, as the engine's screen points are.
/// </summary>
public sealed class SheetLayout
{
    public const int MARGIN = 16;
    public const int TITLE_HEIGHT = 64;
    public const int CELL_WIDTH = 160;
    public const int CELL_HEIGHT = 184;
    public const int LABEL_HEIGHT = 34;

    /// <summary>Space between neighbouring cards.</summary>
    public const int GAP = 8;

    public const int MIN_COLUMNS = 4;
    public const int MAX_COLUMNS = 10;

    // The window host will not make a window smaller than this; a short sheet is padded at the bottom instead.
    public const int MIN_WIDTH = 180;
    public const int MIN_HEIGHT = 320;

    private SheetLayout(int kinds, int columns)
    {
        Kinds = kinds;
        Columns = columns;
        Rows = (kinds + columns - 1) / columns;
        Width = Math.Max(MIN_WIDTH, 2 * MARGIN + columns * CELL_WIDTH);
        Height = Math.Max(MIN_HEIGHT, TITLE_HEIGHT + Rows * CELL_HEIGHT + MARGIN);
    }

    public int Kinds { get; }
    public int Columns { get; }
    public int Rows { get; }

    /// <summary>The window width the sheet needs.</summary>
    public int Width { get; }

    /// <summary>The window height the sheet needs.</summary>
    public int Height { get; }

    /// <summary>A roughly square grid: about √n columns, at least four (when there are that many kinds) and at most ten.</summary>
    public static SheetLayout For(int kinds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(kinds, 1);
        int square = (int)Math.Ceiling(Math.Sqrt(kinds));
        return new SheetLayout(kinds, Math.Min(kinds, Math.Clamp(square, MIN_COLUMNS, MAX_COLUMNS)));
    }

    /// <summary>The card behind kind <paramref name="index"/>: its whole cell less half the gap on each side.</summary>
    public Rect Card(int index)
    {
        var cell = Cell(index);
        return new Rect(cell.X + GAP / 2f, cell.Y + GAP / 2f, cell.Width - GAP, cell.Height - GAP);
    }

    /// <summary>The area kind <paramref name="index"/> is drawn into.</summary>
    public Rect Picture(int index)
    {
        var card = Card(index);
        return new Rect(card.X, card.Y + LABEL_HEIGHT, card.Width, card.Height - LABEL_HEIGHT);
    }

    /// <summary>The line the name of kind <paramref name="index"/> is written on.</summary>
    public Rect Label(int index)
    {
        var card = Card(index);
        return new Rect(card.X, card.Y, card.Width, LABEL_HEIGHT);
    }

    /// <summary>The band above the grid that holds the folder's name.</summary>
    public Rect Title => new(MARGIN, Height - TITLE_HEIGHT, Width - 2 * MARGIN, TITLE_HEIGHT);

    private Rect Cell(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Kinds);
        int column = index % Columns, row = index / Columns;
        float top = Height - TITLE_HEIGHT - row * CELL_HEIGHT;
        return new Rect(MARGIN + column * CELL_WIDTH, top - CELL_HEIGHT, CELL_WIDTH, CELL_HEIGHT);
    }
}
