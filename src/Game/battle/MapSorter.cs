using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// The board: 70 cells in rows of 7 (cell i = 7 × row + column, row 0 at the top), the road the enemies
/// walk, and where the teleport and the castle stand. The road is found when a layout is authored and
/// saved with it; a battle only reads it.
/// </summary>
public sealed partial class MapSorter : Component
{
    public const int Columns = 7;
    public const int Rows = 10;
    public const int CellCount = Columns * Rows;
    /// <summary>A road never holds more points taken from cells than the board has cells.</summary>
    public const int MaxRoadPoints = CellCount;
    const float Reach = 0.7f;
    const float Same = 1e-10f;
    const float TeleportGap = 0.4f;
    const float ExitGap = 0.4f;
    const float CastleGap = 0.075f;

    public GameObject?[] objects = new GameObject?[CellCount];
    /// <summary>Decoration the painter puts on tile cells.</summary>
    public GameObject? rhombus, columnTop, columnBottom, fenceTop, fenceBottom, fenceLeft, fenceRight;
    /// <summary>The two alternating looks of an unpainted cell.</summary>
    public string? first, second;
    /// <summary>The road in walking order.</summary>
    public List<Vector3> wayPositions = [];
    public Transform? decorParent;
    public GameObject? teleport;
    /// <summary>The castle for a road that leaves sideways (V) and for one that leaves up or down (H).</summary>
    public GameObject? castleV, castleH;
    public Vector3 castlePos;
    public Vector3 teleportPos;
    /// <summary>Number (1 to 70) of the road's start cell; 0 = none.</summary>
    public int startPos;
    public bool vertical;
    public bool horizontal;

    /// <summary>A cell is of a kind when it is active and carries that tag; an inactive cell is empty.</summary>
    public static bool IsKind(GameObject? cell, string tag) =>
        cell is not null && cell.activeSelf && cell.CompareTag(tag);

    /// <summary>
    /// Finds the road from cell number <paramref name="start"/> (1 to 70) and where the teleport and the
    /// castle go. Each step takes the lowest-numbered road cell within reach of the last point that is
    /// neither of the last two points. False when the road cells form a ring: the road then stops after
    /// <see cref="MaxRoadPoints"/> points and gets no exit and no castle.
    /// </summary>
    public bool FindWay(int start)
    {
        startPos = start;
        wayPositions.Clear();
        wayPositions.Add(objects[start - 1]!.transform.position);
        var ended = ExtendRoad();
        vertical = false;
        horizontal = false;
        PlaceTeleport();
        if (ended) PlaceExit();
        else Game.Log($"The road from cell {start} runs in a ring: stopped after {MaxRoadPoints} points, no castle.");
        return ended;
    }

    bool ExtendRoad()
    {
        while (NextCell() is { } p)
        {
            if (wayPositions.Count == MaxRoadPoints) return false;
            wayPositions.Add(p);
        }
        return true;
    }

    Vector3? NextCell()
    {
        var last = wayPositions[^1];
        var hasBefore = wayPositions.Count >= 2;
        var before = hasBefore ? wayPositions[^2] : default;
        foreach (var cell in objects)
        {
            if (!IsKind(cell, LevelTags.EnemyWay)) continue;
            var p = cell!.transform.position;
            if (Vector3.DistanceSquared(p, last) < Same) continue;
            if (hasBefore && Vector3.DistanceSquared(p, before) < Same) continue;
            if (Vector3.DistanceSquared(p, last) < Reach) return p;
        }
        return null;
    }

    void PlaceTeleport()
    {
        if (wayPositions.Count < 2) return;
        var (p0, p1) = (wayPositions[0], wayPositions[1]);
        if (p0.X == p1.X && p0.Y > p1.Y) teleportPos = new(p0.X, p0.Y + TeleportGap, 0);
        else if (p0.X == p1.X && p0.Y < p1.Y) teleportPos = new(p0.X, p0.Y - TeleportGap, 0);
        else if (p0.X < p1.X && p0.Y == p1.Y) teleportPos = new(p0.X - TeleportGap, p0.Y, 0);
        else if (p0.X > p1.X && p0.Y == p1.Y) teleportPos = new(p0.X + TeleportGap, p0.Y, 0);
    }

    void PlaceExit()
    {
        if (wayPositions.Count < 2) return;
        var (e, f) = (wayPositions[^1], wayPositions[^2]);
        if (e.X == f.X && e.Y > f.Y) Exit(new(0, 1), ref horizontal);
        else if (e.X == f.X && e.Y < f.Y) Exit(new(0, -1), ref horizontal);
        else if (e.X < f.X && e.Y == f.Y) Exit(new(-1, 0), ref vertical);
        else if (e.X > f.X && e.Y == f.Y) Exit(new(1, 0), ref vertical);

        void Exit(Vector2 way, ref bool castle)
        {
            wayPositions.Add(new(e.X + way.X * ExitGap, e.Y + way.Y * ExitGap, 0));
            castlePos = new(e.X + way.X * CastleGap, e.Y + way.Y * CastleGap, 0);
            castle = true;
        }
    }

    /// <summary>Creates the teleport where the road enters the board.</summary>
    public void TeleportInst()
    {
        if (teleport is not null) Objects.Copy(teleport, teleportPos, decorParent);
    }

    /// <summary>Creates the castle of the road's exit: sideways, then up or down.</summary>
    public void CastleInst()
    {
        if (vertical && castleV is not null) Objects.Copy(castleV, castlePos, decorParent);
        if (horizontal && castleH is not null) Objects.Copy(castleH, castlePos, decorParent);
    }
}
