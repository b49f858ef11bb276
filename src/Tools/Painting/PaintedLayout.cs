/*
 * Turns the painter's live board into a layout variant plus lists of refusals and warnings.
 * Capture classifies the cells, gives each living decoration piece to its nearest cell through
 * NearestCell, then checks the start and the road found from it. Any refusal leaves Variant null,
 * while warnings are returned either way.
 */
using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Tools.Painting;

/// <summary>What the painter's board saves as a layout: the cells, the start, the decoration and the road found.</summary>
public sealed record PaintedLayout(LayoutVariant? Variant, IReadOnlyList<string> Refusals, IReadOnlyList<string> Warnings)
{
    /// <summary>
    /// Reads the painted board back as a layout variant. A layout the file cannot hold, or whose road
    /// runs in a ring, is refused (no variant); a playable-looking fault only warns.
    /// </summary>
    public static PaintedLayout Capture(Draw painter, string name)
    {
        var board = painter.Board ?? throw new InvalidOperationException("The painter has no board.");
        var refusals = new List<string>();
        var warnings = new List<string>();
        var cells = board.objects.Select(c =>
            MapSorter.IsKind(c, LevelTags.Tile) ? CellKind.Tile
            : MapSorter.IsKind(c, LevelTags.EnemyWay) ? CellKind.Road
            : CellKind.Empty).ToArray();
        var decor = new string?[MapSorter.CellCount];
        foreach (var piece in painter.DecorPieces)
        {
            if (!Objects.Alive(piece)) continue;
            // No distance limit applies, so a piece far off the board still lands on some cell;
            // when two share an empty cell, the later name replaces the earlier.
            var k = NearestCell(board, piece.transform.position);
            if (cells[k] == CellKind.Empty) decor[k] = piece.name;
            else warnings.Add($"{piece.name} on cell {k + 1} is dropped: decoration stands on empty cells only");
        }
        var start = board.startPos;
        // Start counts from 1 and the array from 0, so start 1 reads cells[0]; returning here
        // keeps that index in range.
        if (start is < 1 or > MapSorter.CellCount)
        {
            refusals.Add("the road has no start cell: give one with \"start\"");
            return new(null, refusals, warnings);
        }
        if (cells[start - 1] != CellKind.Road)
        {
            refusals.Add($"the start cell {start} is not a road cell");
            return new(null, refusals, warnings);
        }
        var ended = board.FindWay(start);
        var road = board.RoadCells();
        // A cell repeats when it occurs among the entries before it: road 3, 4, 5, 4 gives 4.
        var again = road.Where((n, k) => road.Take(k).Contains(n)).Distinct().ToList();
        if (!ended || again.Count > 0)
        {
            refusals.Add($"the road from cell {start} runs in a ring (it comes back to cell {string.Join(", ", again)}): " +
                         "break the ring so the road cells form one chain");
            return new(null, refusals, warnings);
        }
        var variant = new LayoutVariant(name, cells, start, decor) { Road = [.. road] };
        if (LevelLayoutFile.RoadProblem(variant, road) is { } problem) refusals.Add(problem);
        if (refusals.Count > 0) return new(null, refusals, warnings);
        // Reached only without refusals; what the check finds does not withhold the variant.
        if (painter.LayoutRoot is { } root) warnings.AddRange(LevelCheck.Problems(root));
        return new(variant, refusals, warnings);
    }

    static int NearestCell(MapSorter board, Vector3 at)
    {
        // The strict comparison keeps the lowest index on a tie; squared distances give the same
        // order as real ones.
        var best = 0;
        for (var i = 1; i < MapSorter.CellCount; i++)
            if (Vector3.DistanceSquared(board.objects[i]!.transform.position, at) <
                Vector3.DistanceSquared(board.objects[best]!.transform.position, at)) best = i;
        return best;
    }
}
