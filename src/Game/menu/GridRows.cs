/*
 * Counts a grid's active children, settles its column count, and turns both into a height without
 * changing the grid.
 */
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The height a grid's active children take: its rows of cells with their spacing and padding.</summary>
public static class GridRows
{
    public static float Height(GridLayoutGroup grid)
    {
        var active = 0;
        var t = grid.transform;
        for (var i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.activeSelf) active++;
        return Height(active, Columns(grid), grid.cellSize.Y, grid.spacing.Y, grid.paddingTop + grid.paddingBottom);
    }

    public static float Height(int cells, int columns, float cell, float spacing, float padding)
    {
        // Rounds up: 9 cells in 4 columns give (9 + 3) / 4 = 3 rows. With any cells, columns must
        // not be zero.
        var rows = cells == 0 ? 0 : (cells + columns - 1) / columns;
        // With no rows, Max keeps the gap count at 0 instead of -1, leaving the padding alone.
        return padding + rows * cell + Math.Max(rows - 1, 0) * spacing;
    }

    static int Columns(GridLayoutGroup grid)
    {
        if (grid.columns > 0) return grid.columns;
        var w = ((RectTransform)grid.transform).width - grid.paddingLeft - grid.paddingRight;
        // A row of n cells has n - 1 gaps, hence the extra spacing: width 320, cells 100, spacing
        // 10 give 330 / 110 = 3. The minimum of 1 keeps the row division valid on a narrow grid.
        return Math.Max(1, (int)MathF.Floor((w + grid.spacing.X) / (grid.cellSize.X + grid.spacing.X)));
    }
}
