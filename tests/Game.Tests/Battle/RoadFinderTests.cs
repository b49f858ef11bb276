/*
 * Checks how a board turns a set of road cells and a start cell into the points that enemies walk.
 * Each test creates a HeadlessHost, has Boards build a board from a variant, then reads the
 * results off that board. The table test compares the way points, the teleport, the castle and its
 * orientation with hand-written expectations. The others cover roads that close on themselves, the
 * objects placed from the computed positions, and the sprites given to the cells.
 */
using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;

namespace Gleamfort.Tests.Battle;

public class RoadFinderTests
{
    // Road cells, start cell, the road expected in walking order, the side the teleport stands on
    // (from the start cell), the side the road leaves by, and the castle made.
    public static TheoryData<string, int[], int, int[], string, string, string> Cases => new()
    {
        { "column down then right", [4, 11, 18, 19, 20], 4, [4, 11, 18, 19, 20], "up", "right", "V" },
        { "bottom row to the left", [70, 69, 68, 67, 66, 65, 64], 70, [70, 69, 68, 67, 66, 65, 64], "right", "left", "V" },
        { "fork takes the lower cell", [2, 9, 16, 15, 17, 24], 2, [2, 9, 16, 15], "up", "left", "V" },
        { "leaves downwards", [39, 46, 53, 60, 67], 39, [39, 46, 53, 60, 67], "up", "down", "H" },
        { "start on a tile", [5, 6], 4, [4, 5, 6], "left", "right", "V" },
        { "a lone cell", [30], 30, [30], "none", "none", "none" },
    };

    [Theory, MemberData(nameof(Cases))]
    public void The_road_runs_from_its_start_to_its_exit(string _, int[] road, int start, int[] walk, string teleportSide, string exit, string castle)
    {
        new HeadlessHost();
        var board = Boards.Board(Boards.Variant(start, road));
        // Cell numbers count from 1 and the objects array from 0, so cell 11 is objects[10]. Going
        // down one row adds 7, as in 4, 11, 18.
        Vector3 At(int n) => board.objects[n - 1]!.transform.position;

        var expected = walk.Select(At).ToList();
        var end = At(walk[^1]);
        // A road with an exit gets one more point, 0.4 past its last cell: the five cells 4, 11,
        // 18, 19, 20 give six way points. A lone cell has no exit and gives just itself.
        if (exit != "none") expected.Add(end + 0.4f * Side(exit));
        Assert.Equal(expected, board.wayPositions);
        Assert.Equal(start, board.startPos);
        Assert.Equal(teleportSide == "none" ? Vector3.Zero : At(start) + 0.4f * Side(teleportSide), board.teleportPos);
        Assert.Equal(exit == "none" ? Vector3.Zero : end + 0.075f * Side(exit), board.castlePos);
        Assert.Equal((castle == "V", castle == "H"), (board.vertical, board.horizontal));
    }

    /// <summary>
    /// Any other word falls through to right, "none" included, so callers must test for "none"
    /// before they ask for a side.
    /// </summary>
    static Vector3 Side(string side) => side switch
    {
        "up" => Vector3.UnitY,
        "down" => -Vector3.UnitY,
        "left" => -Vector3.UnitX,
        _ => Vector3.UnitX,
    };

    [Fact]
    public void A_ring_stops_after_seventy_points_and_is_rejected()
    {
        var host = new HeadlessHost();
        // Cells 9, 10, 16 and 17 form a two by two square, so each one has two road neighbours and
        // the walk meets no end. Only the cap on points stops it.
        var ring = Boards.Board(Boards.Variant(9, 9, 10, 16, 17));
        Assert.False(ring.FindWay(9));
        Assert.Equal(MapSorter.MaxRoadPoints, ring.wayPositions.Count);
        Assert.False(ring.vertical || ring.horizontal);
        Assert.Contains(((CollectingLog)host.Services.Log).Lines, l => l.Contains("ring"));
        Assert.Contains("the road runs in a ring", LevelCheck.Problems(ring.gameObject.parent!));

        // A ring behind a lead-in comes back out of it and ends, but it still walks cells twice.
        var loop = Boards.Board(Boards.Variant(2, 2, 9, 10, 16, 17), "Level loop");
        Assert.True(loop.FindWay(2));
        Assert.Contains("the road runs in a ring", LevelCheck.Problems(loop.gameObject.parent!));
    }

    [Fact]
    public void The_teleport_and_the_castle_stand_under_the_decor_parent()
    {
        new HeadlessHost();
        var board = Boards.Board(Boards.Variant(4, 4, 11, 18, 19, 20));
        var decor = board.decorParent!;
        board.TeleportInst();
        board.CastleInst();
        // The teleport is placed first, so it is child 0 and the castle child 1. Swapping the two
        // calls above would break the checks below.
        Assert.Equal(2, decor.childCount);
        Assert.Equal(board.teleportPos, decor.GetChild(0).position);
        Assert.Equal(board.castlePos, decor.GetChild(1).position);
        Assert.Equal(LevelLayouts.CastleVTemplate, decor.GetChild(1).gameObject.name);
    }

    [Fact]
    public void Cells_take_their_arenas_looks()
    {
        new HeadlessHost();
        var board = Boards.Board(Boards.Variant(4, 4, 11, 18, 19, 20));
        string Look(int n) => board.objects[n - 1]!.GetComponent<SpriteRenderer>()!.sprite ?? "";
        // Cell 11 has road above and below, 18 turns from 11 towards 19, and 19 runs on sideways,
        // which gives three different road sprites. Cells 2 and 3 lie off the road, and these
        // neighbours must get different tile looks.
        Assert.Equal(new[] { "road_meadow_v", "road_meadow_lb", "road_meadow_h", "tile_meadow", "tile_meadow_alt" },
            new[] { Look(11), Look(18), Look(19), Look(2), Look(3) });
        Assert.Equal("castle_side", board.castleV!.GetComponent<SpriteRenderer>()!.sprite);
    }
}
