/*
 * Drives the level painter, Draw, and checks the board it leaves: road pieces, tile decorations,
 * the road found, clearing, waves, cell buttons and the decoration preview. Painter() builds an
 * empty board with named pieces, Paint() chooses a brush and presses cells, and Look() and
 * Pieces() read the result. Cells are numbered from 1 along rows of seven, so n + 7 lies below n,
 * while the board's arrays count from 0. The last tests write layout files back through the parser
 * and check its messages for bad roads.
 */
using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Tools.Painting;

namespace Gleamfort.Tests.Battle;

public class PainterTests
{
    // Two pieces per set, so a random choice can miss the first piece.
    static readonly Tiles Skin = new()
    {
        arena = Tiles.Arena.IceValley, background = "bg", tile1 = "t1", tile2 = "t2",
        vertical = ["v0", "v1"], horizontal = ["h0", "h1"],
        leftTop = ["lt0", "lt1"], leftBottom = ["lb0", "lb1"], rightTop = ["rt0", "rt1"], rightBottom = ["rb0", "rb1"],
    };

    /// <summary>A painter on an empty board whose decoration pieces are named templates.</summary>
    static (Draw painter, MapSorter board, CollectingLog log) Painter(int seed = 1)
    {
        var log = new CollectingLog();
        new HeadlessHost(seed, Platform.InMemory(log: log));
        var cells = new CellKind[MapSorter.CellCount];
        // The layout is built with a single road cell, 70, as its start. Switching that cell off
        // and setting startPos to 0 below make the board empty again.
        cells[69] = CellKind.Road;
        var layout = Objects.CopyInPlace(LevelLayouts.Build("Level paint", new LayoutVariant("A", cells, 70, new string?[70]), Skin));
        var board = layout.GetComponentInChildren<MapSorter>(true)!;
        board.objects[69]!.SetActive(false);
        GameObject Piece(string name) => Templates.New(name);
        (board.rhombus, board.columnTop, board.columnBottom) = (Piece("rhombus"), Piece("columnTop"), Piece("columnBottom"));
        (board.fenceTop, board.fenceBottom, board.fenceLeft, board.fenceRight) = (Piece("fenceTop"), Piece("fenceBottom"), Piece("fenceLeft"), Piece("fenceRight"));
        var painter = new GameObject("Painter").AddComponent<Draw>();
        painter.arenaTiles = [Skin];
        painter.currentArena = Skin.arena;
        painter.Refresh();
        painter.UseSkin();
        board.startPos = 0;
        return (painter, board, log);
    }

    /// <summary>
    /// Cells are pressed in the order given, and the painter updates the board after each press.
    /// </summary>
    static void Paint(Draw painter, Draw.Choose kind, params int[] cells)
    {
        painter.drawType = kind;
        foreach (var k in cells) painter.Cell(k);
    }

    static string? Look(MapSorter board, int n) => board.objects[n - 1]!.GetComponent<SpriteRenderer>()!.sprite;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Road_cells_take_the_piece_of_their_neighbours(int seed)
    {
        var (painter, board, _) = Painter(seed);
        // 3 above 10, 10 turning right to 11, and 40 alone.
        Paint(painter, Draw.Choose.EnemyWay, 3, 10, 11, 40);

        // Cell 10 is open to the top and the right, which makes it a left-bottom corner. A corner
        // takes the first piece of its set under each seed tried, while straight cells may take
        // either piece, so those are checked against the whole set.
        Assert.Equal("lb0", Look(board, 10));
        Assert.Contains(Look(board, 3), Skin.vertical);
        Assert.Contains(Look(board, 11), Skin.horizontal);
        Assert.Contains(Look(board, 40), Skin.horizontal);
        Assert.All(new[] { 3, 10, 11, 40 }, n => Assert.True(MapSorter.IsKind(board.objects[n - 1], LevelTags.EnemyWay)));
    }

    /// <summary>
    /// Sorted, so that the comparison does not depend on the order in which pieces were attached.
    /// </summary>
    static List<string> Pieces(MapSorter board, int n) =>
        board.objects[n - 1]!.children.Select(c => c.name).OrderBy(s => s, StringComparer.Ordinal).ToList();

    [Fact]
    public void Tiles_get_fences_columns_and_rhombus_pieces_after_their_neighbours()
    {
        var (painter, board, log) = Painter();
        Paint(painter, Draw.Choose.Tile, 24);
        // A tile without neighbours is closed on four sides: a fence for each side and a column
        // for each corner.
        Assert.Equal(["columnBottom", "columnBottom", "columnTop", "columnTop", "fenceBottom", "fenceLeft", "fenceRight", "fenceTop"], Pieces(board, 24));
        var column = board.objects[23]!.children.First(c => c.name == "columnTop");
        Assert.Equal(board.objects[23]!.transform.position + new Vector3(-0.397f, 0.397f, 0), column.transform.position);
        Assert.DoesNotContain(Draw.BorderTileMessage, log.Lines);

        // Tiles to the right and below: a rhombus, and no fence on the closed sides.
        Paint(painter, Draw.Choose.Tile, 25, 31, 32);
        Assert.Contains("rhombus", Pieces(board, 24));
        Assert.DoesNotContain("fenceRight", Pieces(board, 24));
        Assert.DoesNotContain("fenceBottom", Pieces(board, 24));

        // Emptying a cell takes its pieces off and opens its neighbours' sides again.
        Paint(painter, Draw.Choose.Empty, 25);
        Assert.Empty(Pieces(board, 25));
        Assert.Contains("fenceRight", Pieces(board, 24));

        // A border tile is painted and decorated; the painter only says so.
        Paint(painter, Draw.Choose.Tile, 70, 1);
        Assert.True(MapSorter.IsKind(board.objects[69], LevelTags.Tile) && MapSorter.IsKind(board.objects[0], LevelTags.Tile));
        Assert.NotEmpty(Pieces(board, 70));
        Assert.Equal(2, log.Lines.Count(l => l == Draw.BorderTileMessage));
        Assert.Equal((painter.tileColor, painter.tileColor, Draw.b), (painter.cellColours[0], painter.cellColours[23], painter.cellColours[69]));
    }

    /// <summary>
    /// The road is found again after each edit by walking from the start cell. 19 and 26 lie below
    /// 12 in turn and 27 to the right of 26. When the last step goes sideways, vertical is set;
    /// once 27 becomes a tile, the last step goes down and horizontal is set instead.
    /// </summary>
    [Fact]
    public void The_road_follows_every_edit_from_its_start_cell()
    {
        var (painter, board, _) = Painter();
        Paint(painter, Draw.Choose.EnemyWay, 12, 19);
        Paint(painter, Draw.Choose.StartPos, 12);
        Assert.Equal(12, board.startPos);
        Assert.Equal([12, 19], board.RoadCells());

        Paint(painter, Draw.Choose.EnemyWay, 26, 27);
        Assert.Equal([12, 19, 26, 27], board.RoadCells());
        Assert.True(board.vertical);
        Paint(painter, Draw.Choose.Tile, 27);
        Assert.Equal([12, 19, 26], board.RoadCells());
        Assert.True(board.horizontal && !board.vertical);
    }

    [Fact]
    public void Clear_all_empties_the_board_in_the_arena_looks()
    {
        var (painter, board, _) = Painter();
        Paint(painter, Draw.Choose.Tile, 24);
        Paint(painter, Draw.Choose.EnemyWay, 12, 19);
        Paint(painter, Draw.Choose.StartPos, 12);
        painter.Decorate(40, "decor_pine");

        // ClearAllClear does nothing until ClearAll has been called, so the tile painted at 24 is
        // still there.
        painter.ClearAllClear();
        Assert.True(board.objects[23]!.activeSelf);

        painter.ClearAll();
        painter.ClearAllClear();
        Assert.All(board.objects, c => Assert.False(c!.activeSelf));
        Assert.Empty(Pieces(board, 24));
        Assert.Empty(painter.DecorPieces);
        Assert.Equal(0, board.startPos);
        // Cleared cells are switched off but keep the arena's ground sprites, which differ between
        // cells 2 and 3.
        Assert.Equal(("t1", "t2"), (Look(board, 2), Look(board, 3)));
        Assert.All(painter.cellCaptions, c => Assert.Equal("", c));
    }

    [Fact]
    public void Waves_are_added_with_their_label_and_removed_from_the_end()
    {
        var (painter, _, _) = Painter();
        // Removing from an empty list is allowed and leaves the count at 0.
        painter.Remove();
        Assert.Equal(0, painter.Waves);
        painter.Add();
        painter.Add();
        Assert.Equal(2, painter.Waves);
        Assert.Equal(["Wave : 1", "Wave : 2"], painter.waveCount.Select(w => w.yant));
        painter.Remove();
        Assert.Equal((1, 1), (painter.Waves, painter.waveCount.Count));
    }

    /// <summary>
    /// A name must be a small "a" and a number from 1 to 70 without a leading zero. Other names
    /// give 0, which means no cell and ends the test before anything is painted.
    /// </summary>
    [Theory]
    [InlineData("a1", 1)]
    [InlineData("a17", 17)]
    [InlineData("a70", 70)]
    [InlineData("a0", 0)]
    [InlineData("a71", 0)]
    [InlineData("a07", 0)]
    [InlineData("A7", 0)]
    [InlineData("7", 0)]
    public void Cell_buttons_are_known_by_their_names_and_press_their_cell_by_the_one_rule(string name, int cell)
    {
        Assert.Equal(cell, Draw.CellButton(name));
        if (cell == 0) return;
        var (painter, board, _) = Painter();
        Paint(painter, Draw.Choose.EnemyWay, Draw.CellButton(name));
        Assert.True(MapSorter.IsKind(board.objects[cell - 1], LevelTags.EnemyWay));
        Assert.Equal(("*", painter.enemyWayColor), (painter.cellCaptions[cell - 1], painter.cellColours[cell - 1]));
    }

    [Fact]
    public void The_preview_shows_the_chosen_decoration_piece_in_a_box_with_the_cells_it_stands_on()
    {
        var (painter, _, _) = Painter();
        var panel = new StringWriter();
        painter.panel = panel;
        painter.DrawPreviewSprite();
        // Without a chosen decoration the panel stays empty.
        Assert.Equal("", panel.ToString());

        // Cell 40 is decorated before cell 2, yet the preview lists them in rising order. The bush
        // on cell 3 is left out because only the chosen piece is shown.
        painter.Decorate(40, "decor_pine");
        painter.Decorate(2, "decor_pine");
        painter.Decorate(3, "decor_bush");
        painter.decorSprite = "decor_pine";
        painter.DrawPreviewSprite();
        Assert.Equal("  +------------+\n  | decor_pine |  on cells 2 40\n  +------------+\n", panel.ToString());
    }

    public static TheoryData<string> Files => new(LevelLayouts.ReadFiles().Select(f => f.Name));

    [Theory, MemberData(nameof(Files))]
    public void Every_layout_file_is_written_back_as_it_reads_with_the_road_found(string name)
    {
        new HeadlessHost();
        var file = LevelLayouts.ReadFiles().Single(f => f.Name == name);
        var skin = ArenaSkins.Load()[file.Arena];
        // Clearing the saved road makes the board search for it, so each variant is written with
        // the road found and not with the one in its file. The records are copied, so file itself
        // is unchanged.
        var found = file with
        {
            Variants = file.Variants.Select(v => v with { Road = [.. Boards.Board(v with { Road = null }, "Level " + v.Name).RoadCells()] }).ToList(),
        };
        var again = LevelLayoutFile.Parse(name, LevelLayoutText.Write(found, ["// test"]));

        Assert.Equal((file.Arena, file.Level), (again.Arena, again.Level));
        foreach (var (v, w) in found.Variants.Zip(again.Variants))
        {
            Assert.Equal((v.Name, v.StartCell), (w.Name, w.StartCell));
            Assert.Equal(v.Cells, w.Cells);
            Assert.Equal(v.Decor, w.Decor);
            Assert.Equal(v.Road, w.Road);
            if (v.Road is null) continue;
            // A saved road builds the board the road finder builds.
            var saved = LevelLayouts.Build("Level saved " + v.Name, w, skin).GetComponentInChildren<MapSorter>(true)!;
            var finder = Boards.Board(v with { Road = null }, "Level found " + v.Name);
            Assert.Equal(finder.wayPositions, saved.wayPositions);
            Assert.Equal((finder.teleportPos, finder.castlePos, finder.vertical, finder.horizontal),
                (saved.teleportPos, saved.castlePos, saved.vertical, saved.horizontal));
        }
    }

    /// <summary>
    /// The start cell is 4 and the road runs straight down: 4, 11, 18. The first road is well
    /// formed and fails only because it stands before the grid. In the others, 5 is a tile, 4 comes
    /// twice, and 4 to 18 leaves out 11.
    /// </summary>
    [Theory]
    [InlineData("road 4 11 18", "a road line follows its variant's grid", false)]
    [InlineData("road 11 4", "starts at its start cell 4", true)]
    [InlineData("road 4 11 5", "cell 5, which is no road cell", true)]
    [InlineData("road 4 11 4", "walks cell 4 twice", true)]
    [InlineData("road 4 18", "not side by side", true)]
    [InlineData("road 4 x", "cell numbers", true)]
    public void A_bad_saved_road_says_where(string road, string message, bool afterGrid)
    {
        // One row with the start cell and nine with road make the ten rows of seven cells. The
        // grid ends in a line break, so the road line can follow it directly.
        var grid = "grid\n. T T S T T .\n" + string.Concat(Enumerable.Repeat(". T T # T T .\n", 9));
        var text = "arena IceValley\nlevel 3\nvariant A\n" + (afterGrid ? grid + road : road + "\n" + grid);
        var e = Assert.Throws<FormatException>(() => LevelLayoutFile.Parse("levels/test.txt", text));
        Assert.Contains(message, e.Message);
    }
}
