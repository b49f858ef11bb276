using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// What the level painter does to the board: paints cells, keeps each road cell's piece in line with
/// its road neighbours, decorates the tiles and follows every edit with the road finder.
/// Cell numbers n run from 1 to 70. None of this runs in a battle.
/// </summary>
public sealed partial class MapSorter
{
    /// <summary>The level painter that edits this board; not read in a battle.</summary>
    public ILevelPainter? draw;

    readonly List<GameObject> deletedObj = [];
    /// <summary>Each cell's sprite as recorded at the painter's last reset.</summary>
    string?[] sprites = [];
    Vector3 leftTop = new(-0.397f, 0.397f, 0), leftBottom = new(-0.397f, -0.397f, 0);
    Vector3 rightTop = new(0.397f, 0.397f, 0), rightBottom = new(0.397f, -0.397f, 0);
    bool top, bottom, left, right;

    /// <summary>Records each cell's current sprite and clears the neighbour flags.</summary>
    public void staart()
    {
        sprites = objects.Select(c => Look(c)?.sprite).ToArray();
        boolsFalse();
    }

    public void boolsFalse() => top = bottom = left = right = false;

    /// <summary>Cell n becomes a tile with its recorded look.</summary>
    public void TileIndex(int n)
    {
        var cell = objects[n - 1]!;
        cell.SetActive(true);
        if (Look(cell) is { } look && n - 1 < sprites.Length) look.sprite = sprites[n - 1];
        cell.tag = LevelTags.Tile;
        TilePass();
        RoadPass();
    }

    /// <summary>Cell n becomes a road cell with a piece chosen after its road neighbours.</summary>
    public void EnemyWayIndex(int n)
    {
        var cell = objects[n - 1]!;
        cell.SetActive(true);
        cell.tag = LevelTags.EnemyWay;
        ChoosePiece(n - 1);
    }

    /// <summary>Cell n becomes empty; its tag stays.</summary>
    public void EmptyIndex(int n)
    {
        objects[n - 1]!.SetActive(false);
        RoadPass();
        TilePass();
    }

    /// <summary>Every cell empty and bare, in the painter's two alternating looks; no road start.</summary>
    public void ClearAll()
    {
        first = draw?.Tile1;
        second = draw?.Tile2;
        for (var i = 0; i < CellCount; i++)
        {
            var cell = objects[i]!;
            cell.SetActive(false);
            DestroyChildren(cell);
            if (Look(cell) is { } look) look.sprite = i % 2 == 1 ? first : second;
        }
        staart();
        startPos = 0;
    }

    void ChoosePiece(int c)
    {
        var look = Look(objects[c]);
        var pieces = draw;
        if (look is not null && pieces is not null)
        {
            look.sprite = Pick(pieces.Horizontal);
            RoadFlags(c);
            if (top || bottom) look.sprite = Pick(pieces.Vertical);
            if (left || right)
            {
                look.sprite = Pick(pieces.Horizontal);
                if (right && bottom) look.sprite = Pick(pieces.LeftTop);
                if (right && top) look.sprite = Pick(pieces.LeftBottom);
                if (left && bottom) look.sprite = Pick(pieces.RightTop);
                if (left && top) look.sprite = Pick(pieces.RightBottom);
            }
        }
        RoadPass();
        TilePass();
    }

    static string? Pick(string[] set) => set.Length switch
    {
        0 => null,
        1 => set[0],
        _ => set[Game.Random.Range(0, set.Length)],
    };

    /// <summary>The neighbour flags of cell c from the road cells within reach of it.</summary>
    void RoadFlags(int c)
    {
        boolsFalse();
        var at = objects[c]!.transform.position;
        for (var i = 0; i < CellCount; i++)
        {
            if (i == c || !IsKind(objects[i], LevelTags.EnemyWay)) continue;
            var p = objects[i]!.transform.position;
            if (Vector3.DistanceSquared(p, at) >= Reach) continue;
            if (p.Y > at.Y) top = true;
            if (p.Y < at.Y) bottom = true;
            if (p.X < at.X) left = true;
            if (p.X > at.X) right = true;
        }
    }

    /// <summary>Straight and corner pieces after the road neighbours; then the road follows the edit.</summary>
    void RoadPass()
    {
        if (draw is { } pieces)
            for (var i = 0; i < CellCount; i++)
            {
                if (!IsKind(objects[i], LevelTags.EnemyWay) || Look(objects[i]) is not { } look) continue;
                RoadFlags(i);
                void Fix(bool when, string[] set)
                {
                    if (when && set.Length > 0 && Array.IndexOf(set, look.sprite) < 0) look.sprite = set[0];
                }
                Fix(top || bottom, pieces.Vertical);
                Fix(left || right, pieces.Horizontal);
                Fix(right && bottom, pieces.LeftTop);
                Fix(right && top, pieces.LeftBottom);
                Fix(left && bottom, pieces.RightTop);
                Fix(left && top, pieces.RightBottom);
            }
        if (startPos > 0) FindWay(startPos);
    }

    /// <summary>Fences, corner columns and rhombus pieces on every tile after its neighbours.</summary>
    void TilePass()
    {
        for (var i = 0; i < CellCount; i++)
        {
            var cell = objects[i]!;
            DestroyChildren(cell);
            if (!IsKind(cell, LevelTags.Tile)) continue;
            bool IsTile(int j, bool upper = false) => Exists(j, upper) && IsKind(objects[j], LevelTags.Tile);
            bool Open(int j, bool upper = false) =>
                !Exists(j, upper) || !objects[j]!.activeSelf || objects[j]!.CompareTag(LevelTags.EnemyWay);
            bool openTop = Open(i - 7, upper: true), openBottom = Open(i + 7);
            if (IsTile(i + 1) && IsTile(i + 7)) Put(rhombus, cell, null);
            if (Open(i - 1))
            {
                if (openTop) Put(columnTop, cell, leftTop);
                if (openBottom) Put(columnBottom, cell, leftBottom);
                if (IsTile(i + 6)) Put(columnBottom, cell, leftBottom);
                if (IsTile(i - 8, upper: true)) Put(columnTop, cell, leftTop);
            }
            if (Open(i + 1))
            {
                if (openTop) Put(columnTop, cell, rightTop);
                if (openBottom) Put(columnBottom, cell, rightBottom);
                if (IsTile(i + 8)) Put(columnBottom, cell, rightBottom);
                if (IsTile(i - 6, upper: true)) Put(columnTop, cell, rightTop);
            }
            if (Open(i + 1)) Put(fenceRight, cell, null);
            if (Open(i - 1)) Put(fenceLeft, cell, null);
            if (openBottom) Put(fenceBottom, cell, null);
            if (openTop) Put(fenceTop, cell, null);
        }
    }

    /// <summary>Neighbours are taken by index alone; an upper neighbour below index 1 is missing too.</summary>
    static bool Exists(int j, bool upper) => j < CellCount && j >= (upper ? 1 : 0);

    /// <summary>A piece as a child of the cell, at a corner offset or at the template's own offset.</summary>
    static void Put(GameObject? piece, GameObject cell, Vector3? corner)
    {
        if (piece is null) return;
        var made = Objects.Copy(piece, cell.transform);
        if (corner is { } offset) made.transform.position = cell.transform.position + offset;
    }

    void DestroyChildren(GameObject cell)
    {
        deletedObj.Clear();
        deletedObj.AddRange(cell.children);
        foreach (var child in deletedObj) Objects.DestroyNow(child);
        deletedObj.Clear();
    }

    static SpriteRenderer? Look(GameObject? cell) => cell?.GetComponent<SpriteRenderer>();

    /// <summary>
    /// Takes a road saved with a layout (cell numbers in walking order, the start first) instead of
    /// finding it: the same points, teleport, exit and castle the road finder gives.
    /// </summary>
    public void UseRoad(IReadOnlyList<int> cells)
    {
        startPos = cells[0];
        wayPositions.Clear();
        foreach (var n in cells) wayPositions.Add(objects[n - 1]!.transform.position);
        vertical = false;
        horizontal = false;
        PlaceTeleport();
        PlaceExit();
    }

    /// <summary>The cell numbers the road walks, in order (the exit point is no cell).</summary>
    public List<int> RoadCells()
    {
        var cells = new List<int>();
        foreach (var p in wayPositions)
        {
            var n = Array.FindIndex(objects, c => c is not null && Vector3.DistanceSquared(c.transform.position, p) < Same) + 1;
            if (n > 0) cells.Add(n);
        }
        return cells;
    }
}
