using System.Numerics;
using Gleamfort.Content;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// Turns the authored layout files into level layout templates: a root tagged as a layout, its
/// background, the board with its 70 cells and found road, and the decoration.
/// </summary>
public static class LevelLayouts
{
    public const float CellSize = 0.8f;
    /// <summary>The board's centre: a little above the screen's, leaving room for the hand.</summary>
    public static readonly Vector3 BoardCentre = new(0, 0.6f, 0);
    public const string TeleportTemplate = "Teleport";
    public const string CastleVTemplate = "CastleV";
    public const string CastleHTemplate = "CastleH";
    /// <summary>The teleport's and the castle's size in the world.</summary>
    public const float TeleportSize = CellSize, CastleSize = 1.2f;

    /// <summary>Every layout file under "levels", in name order.</summary>
    public static IReadOnlyList<LevelLayoutFile> ReadFiles() => ContentFiles.List("levels").Select(ReadFile).ToList();

    static LevelLayoutFile ReadFile(string name) => LevelLayoutFile.Parse(name, ContentFiles.Read(name));

    /// <summary>The chooser's table: one entry per arena, each level with its variants' templates (made once).</summary>
    public static List<LoadLevels> LoadLevels()
    {
        var table = NewTable();
        foreach (var _ in FillLevels(table)) { }
        return table;
    }

    /// <summary>The chooser's table without its levels: one entry per arena.</summary>
    public static List<LoadLevels> NewTable() => Enum.GetValues<Tiles.Arena>().Select(a => new LoadLevels { currentArena = a }).ToList();

    /// <summary>Fills the chooser's table a layout file at a time, yielding after each (a battle built over
    /// frames ends a frame there); the wave lists are read in a part of their own first.</summary>
    public static IEnumerable<object?> FillLevels(List<LoadLevels> table)
    {
        var skins = ArenaSkins.Load();
        LevelWaves.ReadLists();
        yield return null;
        foreach (var name in ContentFiles.List("levels"))
        {
            var file = ReadFile(name);
            var entry = table[(int)file.Arena];
            if (file.Level < 1 || file.Level > entry.levelVariants.Length)
                throw new FormatException($"{file.Name}: level {file.Level} is outside 1 to {entry.levelVariants.Length}");
            var level = entry.levelVariants[file.Level - 1];
            level.index = file.Level;
            foreach (var v in file.Variants)
                level.map.Add(LevelWaves.Attach(Template($"Level {file.Arena} {file.Level} {v.Name}", v, skins[file.Arena]), file.Arena, file.Level));
            yield return null;
        }
    }

    static GameObject Template(string name, LayoutVariant v, Tiles skin) =>
        Templates.TryGet(name, out var made) ? made : Templates.Register(Build(name, v, skin));

    /// <summary>The cell's place on the board (index 0 to 69, rows of 7 from the top left).</summary>
    public static Vector3 CellPosition(int index) =>
        new((index % MapSorter.Columns - 3) * CellSize, (4.5f - index / MapSorter.Columns) * CellSize, 0);

    /// <summary>Builds a layout template with its saved road, or finds the road when none is saved.</summary>
    public static GameObject Build(string name, LayoutVariant v, Tiles skin)
    {
        var root = Templates.New(name);
        root.tag = LevelTags.LayoutRoot;
        var background = new GameObject("Background", root) { tag = LevelTags.Background };
        Look(background, skin.background, BackgroundOrder, new(5.625f, 10f));
        background.AddComponent<ViewBackground>();
        var board = new GameObject("Board", root) { tag = LevelTags.Gameplay };
        board.transform.localPosition = BoardCentre;
        var decor = new GameObject("Decor", root);
        var map = board.AddComponent<MapSorter>();
        map.first = skin.tile1;
        map.second = skin.tile2;
        map.decorParent = decor.transform;
        map.teleport = Piece(TeleportTemplate);
        map.castleV = Piece(CastleVTemplate);
        map.castleH = Piece(CastleHTemplate);
        for (var i = 0; i < MapSorter.CellCount; i++)
        {
            var cell = new GameObject("Cell " + (i + 1), board);
            cell.transform.localPosition = CellPosition(i);
            cell.tag = v.Cells[i] switch
            {
                CellKind.Tile => LevelTags.Tile,
                CellKind.Road => LevelTags.EnemyWay,
                _ => "Untagged",
            };
            if (v.Cells[i] == CellKind.Empty) cell.SetActive(false);
            if (v.Cells[i] == CellKind.Tile) TakesTaps(cell);
            var look = v.Cells[i] == CellKind.Road ? RoadPiece(v.Cells, i, skin) : i % 2 == 1 ? map.first : map.second;
            Look(cell, look, CellOrder, new(CellSize, CellSize));
            map.objects[i] = cell;
            if (v.Decor[i] is { } piece)
            {
                var d = new GameObject(piece, decor);
                d.transform.position = cell.transform.position;
                Look(d, piece, DecorOrder, new(CellSize, CellSize));
            }
        }
        if (v.Road is { } road) map.UseRoad(road);
        else map.FindWay(v.StartCell);
        return root;
    }

    /// <summary>A tile catches the pointer over its whole cell: a tap there places the selected card.</summary>
    static void TakesTaps(GameObject cell)
    {
        cell.AddComponent<BoxCollider2D>().size = new Vector2(CellSize, CellSize);
        cell.AddComponent<Tile>();
    }

    /// <summary>The shared teleport and castle templates.</summary>
    static GameObject Piece(string name)
    {
        if (Templates.TryGet(name, out var piece)) return piece;
        piece = Templates.Register(Templates.New(name));
        var (sprite, size) = name switch
        {
            TeleportTemplate => ("teleport", new Vector2(TeleportSize, TeleportSize)),
            CastleVTemplate => ("castle_side", new Vector2(CastleSize, CastleSize)),
            _ => ("castle", new Vector2(CastleSize, CastleSize)),
        };
        Look(piece, sprite, CastleOrder, size);
        return piece;
    }

    const int BackgroundOrder = -100, CellOrder = 0, CastleOrder = 5;
    public const int DecorOrder = 1;

    static void Look(GameObject go, string? sprite, int order, Vector2 size)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        r.size = size;
    }

    /// <summary>A road cell's piece after its road neighbours: straight, or the corner of its turn.</summary>
    static string RoadPiece(CellKind[] cells, int i, Tiles skin)
    {
        var (row, column) = (i / MapSorter.Columns, i % MapSorter.Columns);
        bool Road(int r, int c) => r is >= 0 and < MapSorter.Rows && c is >= 0 and < MapSorter.Columns
            && cells[MapSorter.Columns * r + c] == CellKind.Road;
        bool top = Road(row - 1, column), bottom = Road(row + 1, column);
        bool left = Road(row, column - 1), right = Road(row, column + 1);
        var piece = skin.horizontal[0];
        if (top || bottom) piece = skin.vertical[0];
        if (left || right) piece = skin.horizontal[0];
        if (right && bottom) piece = skin.leftTop[0];
        if (right && top) piece = skin.leftBottom[0];
        if (left && bottom) piece = skin.rightTop[0];
        if (left && top) piece = skin.rightBottom[0];
        return piece;
    }
}
