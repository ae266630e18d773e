using System.Numerics;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Puzzle;
using Pairloom.Scenes;

namespace Pairloom.Game.Tests.Puzzle;

/// <summary>
/// Where a poured pile comes to rest, as the player sees it: on screen between the top band and the rail, off
/// the tray, and not heaped against one wall. NOTE: a few shots of a pour (up to about 7 % in these runs) still come to
/// rest on the rail, in a far corner heaped above the rim, or on the tray; the bound below holds the pours to that.
/// </summary>
public class PileSpreadTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int COLUMNS = 3;
    private const int ROWS = 4;
    private const float MAX_OUTSIDE_SHARE = 0.1f;

    // The remote maximum of 120 pairs covers the floor left above the banner's room almost edge to edge.
    private const float MAX_OUTSIDE_SHARE_FULLEST = 0.15f;

    // A pour is chaotic: any change to the physics moves single objects of one pour across an edge or a cell's
    // border. Both bounds are judged over several seeded pours of the same level.
    private const int POURS = 3;

    [Theory]
    [InlineData(1, 0, 1, 60)]    // level 2: a handful of pairs
    [InlineData(12, 0, 1, 60)]   // level 13: 40 pairs
    [InlineData(12, 0, 2, 30)]   // as a window on a slow renderer runs
    [InlineData(99, 0, 1, 60)]   // level 100: 90 pairs
    [InlineData(99, 0, 2, 60)]
    [InlineData(99, 0, 3, 30)]
    [InlineData(1, 120, 1, 60)]  // the largest pile a remote value may ask for
    [InlineData(1, 120, 2, 30)]
    public void Poured_piles_lie_nearly_all_in_the_visible_play_area_not_heaped_against_one_wall(int levelCounter, int pairs, int seed, int framesPerSecond)
    {
        var pours = new List<Pile>();
        for (int i = 0; i < POURS; i++) pours.Add(Pour(levelCounter, pairs, seed + 100 * i, framesPerSecond));

        int outside = pours.Sum(p => p.Outside), objects = pours.Sum(p => p.Objects);
        float allowed = pairs >= 120 ? MAX_OUTSIDE_SHARE_FULLEST : MAX_OUTSIDE_SHARE;
        Assert.True(outside <= objects * allowed, $"{outside} of {objects} objects of {POURS} pours reach outside the play area: " +
            string.Join("; ", pours.Select(p => $"seed {p.Seed}: {p.Outside} of {p.Objects} ({p.Sample})")));

        if (objects < 60 * POURS) return;
        int fair = objects / (COLUMNS * ROWS);
        var rows = Enumerable.Range(0, ROWS).Select(r => pours.Sum(p => Enumerable.Range(0, COLUMNS).Sum(c => p.Cells[c, r]))).ToList();
        Assert.True(rows.All(n => n <= fair * COLUMNS * 2), $"the piles heap against one wall (objects per row of {POURS} pours, top row first: " +
            $"{string.Join(" / ", Enumerable.Range(0, ROWS).Reverse().Select(r => rows[r]))}; per cell: {string.Join("; ", pours.Select(p => p.Grid))})");
    }

    private sealed record Pile(int Seed, int Outside, int Objects, int[,] Cells, string Grid, string Sample);

    /// <summary>One seeded pour: how many of its objects reach outside the visible area, and how they spread.</summary>
    private Pile Pour(int levelCounter, int pairs, int seed, int framesPerSecond)
    {
        // Pressed on the first frame: a start that waited for the fetch followed the workers' real time, and the
        // pour with it, so a loaded machine poured other piles than a quiet one. A remote pair count needs the
        // fetch to have ended first (it would replace the count otherwise).
        using var board = new Board(levelCounter, waitForFetch: pairs > 0);
        board.Host.FrameSeconds = 1f / framesPerSecond;
        if (pairs > 0) RemoteConfigMgr.customLevel = $$"""{ "level": { "count": [{{pairs}}], "time": [3600] } }""";
        Rng.InitState(seed);
        Pairloom.Shell.ExtensionMethods.SeedShuffle(seed);
        board.PressPlay();
        board.Host.RunSeconds(2f);

        var area = VisibleFloor();
        var outside = Board.Objects.Select(o => (o, r: ScreenBounds(o))).Where(x => !Inside(x.r, area)).ToList();
        var (cells, grid) = Spread(area);
        output.WriteLine($"{levelCounter}/{pairs}/{seed}: {outside.Count} of {Board.Objects.Count} outside; per cell, top row first: {grid}");
        string sample = string.Join(", ", outside.Take(3).Select(x => $"{x.o.Name} at {x.o.Transform.Position} spans {x.r}"));
        return new Pile(seed, outside.Count, Board.Objects.Count, cells, grid, sample);
    }

    /// <summary>How many objects lie over each cell of a grid laid on the visible floor.</summary>
    private static (int[,] Cells, string Text) Spread(Rect area)
    {
        var cells = new int[COLUMNS, ROWS];
        foreach (var o in Board.Objects)
        {
            var p = Board.ScreenOf(o);
            int c = Math.Clamp((int)((p.X - area.X) / area.Width * COLUMNS), 0, COLUMNS - 1);
            int r = Math.Clamp((int)((p.Y - area.Y) / area.Height * ROWS), 0, ROWS - 1);
            cells[c, r]++;
        }
        string text = string.Join(" / ", Enumerable.Range(0, ROWS).Reverse().Select(r => string.Join(" ", Enumerable.Range(0, COLUMNS).Select(c => cells[c, r]))));
        return (cells, text);
    }

    /// <summary>The screen rectangle in which the floor can be seen: below the top band, above the rail, inside the window.</summary>
    private static Rect VisibleFloor()
    {
        float bandBottom = Screen.Height * (1f - GameScreenLayout.TOP_BAND_HEIGHT / 1920f);
        float rail = Board.ScreenOf(new Vector3(0f, 2f * BoardLayout.RAIL_RADIUS, BoardLayout.RAIL_Z)).Y;
        return new Rect(0f, rail, Screen.Width, bandBottom - rail);
    }

    private static bool Inside(Rect r, Rect area) =>
        r.X >= area.X && r.Y >= area.Y && r.X + r.Width <= area.X + area.Width && r.Y + r.Height <= area.Y + area.Height;

    /// <summary>The screen rectangle that the object's drawn vertices cover.</summary>
    private static Rect ScreenBounds(DragableObject drag)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var renderer in drag.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh == null) continue;
            var toWorld = renderer.Transform.LocalToWorldMatrix;
            foreach (var v in renderer.Mesh.Positions)
            {
                var s = Board.Camera.WorldToScreenPoint(Vector3.Transform(v, toWorld));
                minX = MathF.Min(minX, s.X);
                maxX = MathF.Max(maxX, s.X);
                minY = MathF.Min(minY, s.Y);
                maxY = MathF.Max(maxY, s.Y);
            }
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
