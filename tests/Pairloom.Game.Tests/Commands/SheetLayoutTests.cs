/*
 * Checks the geometry of the contact sheet without drawing it. SheetLayout.For gives the grid and
 * window size for a number of kinds, and Card, Picture, Label and Title give rectangles that are
 * compared with each other. Y grows upwards here, so the title has the highest values and later
 * rows have lower ones.
 */
using Pairloom.App.Catalogue;
using Pairloom.Engine;

namespace Pairloom.Game.Tests.Commands;

/// <summary>The contact sheet's grid: every card inside the window, under the title, in reading order, none overlapping.</summary>
public sealed class SheetLayoutTests
{
    /// <summary>
    /// 30 kinds have a square root of about 5.5, which gives 6 columns and 5 rows. Below four kinds
    /// there are as many columns as kinds, and at 150 the limit of 10 columns makes the grid grow
    /// downwards to 15 rows.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 3, 1)]
    [InlineData(8, 4, 2)]
    [InlineData(30, 6, 5)]
    [InlineData(100, 10, 10)]
    [InlineData(150, 10, 15)]
    public void Kinds_fill_a_roughly_square_grid_of_four_to_ten_columns(int kinds, int columns, int rows)
    {
        var layout = SheetLayout.For(kinds);

        Assert.Equal((columns, rows), (layout.Columns, layout.Rows));
        Assert.True(layout.Width >= SheetLayout.MIN_WIDTH && layout.Height >= SheetLayout.MIN_HEIGHT,
            $"{layout.Width}x{layout.Height} is smaller than the window host allows");
    }

    /// <summary>
    /// 97 is prime, so its last row cannot be full.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(97)]
    public void Cards_sit_inside_the_window_under_the_title_in_reading_order_without_overlapping(int kinds)
    {
        var layout = SheetLayout.For(kinds);
        var window = new Rect(0, 0, layout.Width, layout.Height);
        var cards = Enumerable.Range(0, kinds).Select(layout.Card).ToArray();

        for (int i = 0; i < kinds; i++)
        {
            Assert.True(window.Contains(cards[i].Min) && window.Contains(cards[i].Max), $"card {i} {cards[i]} leaves the window");
            Assert.True(cards[i].YMax <= layout.Title.YMin, $"card {i} reaches into the title band");
            Assert.True(layout.Label(i).YMax <= layout.Picture(i).YMin, $"the name of card {i} is not under its picture");
            for (int j = 0; j < i; j++)
                Assert.False(cards[i].Overlaps(cards[j]), $"cards {j} and {i} overlap");
            if (i > 0)
            {
                // Cards in a row must have exactly the same Y. A slight difference would count as
                // a new row and fail, since the card would not lie wholly below the one before it.
                bool sameRow = cards[i].Y == cards[i - 1].Y;
                Assert.True(sameRow ? cards[i].X > cards[i - 1].X : cards[i].YMax <= cards[i - 1].Y,
                    $"card {i} does not follow card {i - 1} in reading order");
            }
        }
    }
}
