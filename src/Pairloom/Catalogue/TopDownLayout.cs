using Pairloom.Engine;

namespace Pairloom.App.Catalogue;

/// <summary>
/// Where everything sits on a top-down sheet: a title band, then one wide card per kind in reading order, each a
/// strip of floor with a name line under it. Rectangles are screen pixels, origin at the bottom-left.
/// </summary>
public sealed class TopDownLayout
{
    public const int MARGIN = 16;
    public const int TITLE_HEIGHT = 64;
    public const int CELL_WIDTH = 250;
    public const int CELL_HEIGHT = 132;
    public const int LABEL_HEIGHT = 30;
    public const int GAP = 8;
    public const int MAX_COLUMNS = 5;

    /// <summary>How many copies of each kind lie on its strip.</summary>
    public const int COPIES = 3;

    private TopDownLayout(int kinds)
    {
        Kinds = kinds;
        Columns = Math.Min(kinds, MAX_COLUMNS);
        Rows = (kinds + Columns - 1) / Columns;
        Width = Math.Max(SheetLayout.MIN_WIDTH, 2 * MARGIN + Columns * CELL_WIDTH);
        Height = Math.Max(SheetLayout.MIN_HEIGHT, TITLE_HEIGHT + Rows * CELL_HEIGHT + MARGIN);
    }

    public int Kinds { get; }
    public int Columns { get; }
    public int Rows { get; }
    public int Width { get; }
    public int Height { get; }

    public static TopDownLayout For(int kinds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(kinds, 1);
        return new TopDownLayout(kinds);
    }

    /// <summary>The card behind kind <paramref name="index"/>.</summary>
    public Rect Card(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Kinds);
        int column = index % Columns, row = index / Columns;
        float top = Height - TITLE_HEIGHT - row * CELL_HEIGHT;
        return new Rect(MARGIN + column * CELL_WIDTH + GAP / 2f, top - CELL_HEIGHT + GAP / 2f, CELL_WIDTH - GAP, CELL_HEIGHT - GAP);
    }

    /// <summary>The screen point the copy <paramref name="copy"/> of kind <paramref name="index"/> is dropped over.</summary>
    public System.Numerics.Vector2 Spot(int index, int copy)
    {
        var card = Card(index);
        float step = card.Width / COPIES;
        return new(card.X + step * (copy + 0.5f), card.Y + LABEL_HEIGHT + (card.Height - LABEL_HEIGHT) / 2f);
    }

    public Rect Label(int index)
    {
        var card = Card(index);
        return new Rect(card.X, card.Y, card.Width, LABEL_HEIGHT);
    }

    public Rect Title => new(MARGIN, Height - TITLE_HEIGHT, Width - 2 * MARGIN, TITLE_HEIGHT);
}
