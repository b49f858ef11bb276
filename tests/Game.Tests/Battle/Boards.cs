using Gleamfort.Battle;

namespace Gleamfort.Tests.Battle;

/// <summary>Small boards for tests: every cell a tile but the listed road cells (numbers 1 to 70).</summary>
static class Boards
{
    static readonly Tiles Skin = ArenaSkins.Load()[Tiles.Arena.BloomingMeadows];

    public static LayoutVariant Variant(int start, params int[] road)
    {
        var cells = Enumerable.Repeat(CellKind.Tile, MapSorter.CellCount).ToArray();
        foreach (var n in road) cells[n - 1] = CellKind.Road;
        return new LayoutVariant("test", cells, start, new string?[MapSorter.CellCount]);
    }

    public static MapSorter Board(LayoutVariant v, string name = "Level test") =>
        LevelLayouts.Build(name, v, Skin).GetComponentInChildren<MapSorter>(includeInactive: true)!;
}
