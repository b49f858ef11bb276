/*
 * Runs the paint command on level and wave files in a temporary folder and checks the files
 * afterwards, its output and its exit code. The constructor copies both folders, since a wave
 * operation on a level file changes the arena's file in the waves folder beside it. It then
 * replaces level 1 with a fixed layout, from which the cell numbers in the tests are taken.
 * Refusals are checked by taking the text of all files before and after a run. In these tests exit
 * code 2 means bad input and 1 a file that could not be read or written.
 */
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Tools.Tests;

/// <summary>The paint command on copies of the game's level and wave files.</summary>
public class PainterCommandTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), $"paint-{Guid.NewGuid():N}");
    readonly string level;

    /// <summary>
    /// Runs before each test case, so each one paints on fresh copies.
    /// </summary>
    public PainterCommandTests()
    {
        var content = ContentFolder.Path;
        foreach (var folder in new[] { "levels", "waves" })
        {
            Directory.CreateDirectory(Path.Combine(root, folder));
            foreach (var f in Directory.GetFiles(Path.Combine(content, folder)))
                File.Copy(f, Path.Combine(root, folder, Path.GetFileName(f)));
        }
        level = Path.Combine(root, "levels", "BloomingMeadows-1.txt");
        // A fixed layout to paint on, whatever the game's own level 1 looks like now.
        File.WriteAllText(level, Level1);
    }

    /// <summary>
    /// The board has 7 columns and 10 rows, and cells count from 1 along the rows: cell = (row - 1)
    /// × 7 + column. The S in row 1, column 4 is cell 4, and the road's end in row 10, column 6 is
    /// cell 69. T is a tile, # a road cell, S the start and a dot an empty cell; small letters are
    /// the pieces named by the decor lines. Tests count on these numbers, so a change to the grid
    /// has to be followed in them.
    /// </summary>
    const string Level1 = """
        // Blooming Meadows, level 1
        arena BloomingMeadows
        level 1

        variant A
        decor b decor_bush
        decor t decor_tree
        decor f decor_flowers
        grid
        b T T S T T t
        . T T # T T .
        . T T # T T .
        . T T # # # b
        . T T T T # b
        b T T T T # .
        . T T T T # t
        f T T T T # .
        t T T T T # .
        t T T T T # .
        road 4 11 18 25 26 27 34 41 48 55 62 69

        variant B
        decor t decor_tree
        decor b decor_bush
        decor f decor_flowers
        grid
        t S T T b f t
        T # T # # # T
        T # T # T # T
        b # T # T # T
        T # T # T # f
        T # T # T # T
        f # T # T # T
        T # T # T # b
        t # # # T # T
        t f T f T # t
        road 2 9 16 23 30 37 44 51 58 59 60 53 46 39 32 25 18 11 12 13 20 27 34 41 48 55 62 69
        """;

    public void Dispose() => Directory.Delete(root, recursive: true);

    (int code, string output) Paint(params string[] args) => PaintFile(level, args);

    /// <summary>
    /// Takes the file separately, so a test can name one other than level 1. The command is waited
    /// for, and its files are closed by the time the caller reads them.
    /// </summary>
    static (int code, string output) PaintFile(string file, params string[] args)
    {
        var output = new StringWriter();
        var code = ToolCommands.Run(["paint", file, .. args], output).Result;
        return (code, output.ToString());
    }

    /// <summary>
    /// Maps each path to its text. Comparing two of these finds a changed file and also one added
    /// or removed, such as a temporary copy left behind.
    /// </summary>
    Dictionary<string, string> EveryFile() => Directory.GetFiles(root, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText);

    [Fact]
    public void Painting_saves_the_layout_with_the_road_found()
    {
        // The road turned at cell 25 now runs on down column 4 (cells 32 to 67 are tiles there).
        var (code, output) = Paint("empty", "26", "27", "34", "41", "48", "55", "62", "69", "tile", "27", "34",
            "road", "25", "4,5", "4,6", "4,7", "4,8", "4,9", "67", "decor", "decor_flowers", "26");

        // The output is passed as the message, so a failing run shows the reason the command gave.
        Assert.True(code == 0, output);
        var file = LevelLayoutFile.Parse("BloomingMeadows-1.txt", File.ReadAllText(level));
        var v = file.Variants[0];
        // Cells can be given as column,row too: 4,5 is (5 - 1) × 7 + 4 = 32, and 4,9 is 60. The
        // road is listed in walking order from the start.
        Assert.Equal([4, 11, 18, 25, 32, 39, 46, 53, 60, 67], v.Road!);
        // Arrays count from 0 and cells from 1, so index 25 is cell 26, and index 33 below is cell
        // 34.
        Assert.Equal("decor_flowers", v.Decor[25]);
        Assert.Equal(CellKind.Tile, v.Cells[33]);
        Assert.StartsWith("// Blooming Meadows, level 1\n", File.ReadAllText(level));
        Assert.Contains("road 4 11 18 25 32 39 46 53 60 67", output);

        // The battle's board is built from the saved road, and the layout is playable.
        new HeadlessHost();
        var layout = LevelLayouts.Build("Level painted", v, ArenaSkins.Load()[file.Arena]);
        Assert.Empty(LevelCheck.Problems(layout));
    }

    [Fact]
    public void A_ring_is_refused_and_the_file_left_as_it_was()
    {
        var before = File.ReadAllText(level);
        // Cells 24, 31 and 32 close a two-by-two square with cell 25, which is already road, so
        // the road could be followed round it.
        var (code, output) = Paint("road", "24", "31", "32");

        Assert.Equal(2, code);
        Assert.Contains("runs in a ring", output);
        Assert.Contains("the file is unchanged", output);
        Assert.Equal(before, File.ReadAllText(level));
    }

    /// <summary>
    /// Several cases put a good operation before the bad one, which shows that operations done
    /// before the mistake are not saved. The last case with no arguments passes only the file name.
    /// </summary>
    [Theory]
    [InlineData("cell 8,3 is outside the board", "road", "8,3")]
    [InlineData("cell 1,11 is outside the board", "tile", "1,11")]
    [InlineData("cell 71 is outside the board", "tile", "5", "71")]
    [InlineData("cell 0 is outside the board", "empty", "0")]
    [InlineData("\"3,x\" is not a cell", "tile", "3,x")]
    [InlineData("unknown operation \"paint\"", "tile", "5", "paint", "6")]
    [InlineData("unknown decoration piece \"decor_pine\"", "tile", "5", "decor", "decor_pine", "1")]
    [InlineData("start needs exactly one cell", "start", "4", "11")]
    [InlineData("no variant Z", "--variant", "Z", "tile", "5")]
    [InlineData("already has a variant A", "--new-variant", "A", "tile", "5")]
    [InlineData("--new-variant needs a name", "--new-variant")]
    [InlineData("no operation given")]
    [InlineData("the start cell 5 is not a road cell", "start", "5")]
    [InlineData("wave 6 has no enemies", "wave-add")]
    [InlineData("\"dragon\" is no mob", "wave-add", "mobs dragon count 5 life 10")]
    [InlineData("count takes a whole number from 1 to 100, not 100000", "wave-add", "mobs slime count 100000 life 10")]
    [InlineData("minis takes a whole number from 1 to 20, not 500", "wave-set", "1", "mini thornling minis 500 minilife 10")]
    public void Bad_input_is_named_and_loses_nothing(string message, params string[] args)
    {
        var files = EveryFile();
        var (code, output) = Paint(args);

        Assert.Equal(2, code);
        // One and the same line must hold the prefix, the message and the closing words, since
        // other lines may be printed around it.
        Assert.Contains(output.Split('\n'), l => l.StartsWith("paint: ", StringComparison.Ordinal) && l.Contains(message) && l.EndsWith("; the file is unchanged.", StringComparison.Ordinal));
        Assert.Equal(files, EveryFile());
    }

    /// <summary>
    /// Enum parsing in .NET takes numbers and comma lists as well as names, so "2" or
    /// "IceValley,OldCemetery" would pass a plain parse. The name has to match in case too.
    /// </summary>
    [Theory]
    [InlineData("levels", "2")]
    [InlineData("levels", "IceValley,OldCemetery")]
    [InlineData("levels", "icevalley")]
    [InlineData("waves", "0")]
    [InlineData("waves", "BloomingMeadows,IceValley")]
    public void An_arena_named_by_a_number_or_a_list_is_refused_where_it_stands(string folder, string arena)
    {
        // The operation below is a wave edit, which needs both files, so a bad arena line in
        // either one is met.
        var file = folder == "levels" ? level : Path.Combine(root, "waves", "BloomingMeadows.txt");
        File.WriteAllText(file, File.ReadAllText(file).Replace("arena BloomingMeadows", "arena " + arena));
        var files = EveryFile();

        var (code, output) = Paint("wave-set", "1", "mobs slime count 3 life 50");

        Assert.Equal(2, code);
        var line = File.ReadAllLines(file).ToList().IndexOf("arena " + arena) + 1;
        Assert.Equal($"paint: {Path.GetFileName(file)} line {line}: \"{arena}\" names no arena; the arenas are BloomingMeadows, IceValley, " +
            "OldCemetery, SultryDesert; the file is unchanged.", output.TrimEnd('\n'));
        Assert.Equal(files, EveryFile());
    }

    /// <summary>
    /// The second entry is a marker and not a path: this data is static, while the folder belongs
    /// to a test instance, so the test makes the file itself. Reading /dev/zero never reaches an
    /// end, so a command that read it whole would not return.
    /// </summary>
    public static TheoryData<string> Endless => ["/dev/zero", "a long file"];

    [Theory, MemberData(nameof(Endless))]
    public void A_level_file_longer_than_any_is_refused_in_one_line_without_reading_it_whole(string file)
    {
        if (file == "a long file")
        {
            file = Path.Combine(root, "levels", "long.txt");
            // 40,000 lines of 31 characters are 1,240,000 bytes, over the limit of 1,048,576.
            File.WriteAllText(file, Level1 + "\n" + string.Concat(Enumerable.Repeat("// a comment line that goes on\n", 40_000)));
        }
        var files = EveryFile();

        var (code, output) = PaintFile(file, "tile", "9");

        Assert.Equal(1, code);
        Assert.Equal($"paint: {file} is longer than 1048576 bytes, more than such a file holds; no file was changed.", output.TrimEnd('\n'));
        Assert.Equal(files, EveryFile());
    }

    [Fact]
    public void A_level_that_cannot_be_written_saves_neither_it_nor_its_waves_and_says_so_in_one_line()
    {
        // As long a name as the folder takes: the level's temporary copy beside it cannot be named.
        var longName = Path.Combine(root, "levels", "BloomingMeadows-1-" + new string('x', 230) + ".txt");
        // The name is 18 + 230 + 4 = 252 characters long. Linux file systems commonly take 255
        // bytes, so the file itself can be made while a longer name beside it cannot.
        File.WriteAllText(longName, Level1);
        var files = EveryFile();

        // Edits the waves and the layout in one run. If the waves were saved before the level
        // failed, the comparison of all files would show it.
        var (code, output) = PaintFile(longName, "wave-set", "1", "mobs slime count 3 life 50", "tile", "9");

        Assert.Equal(1, code);
        var error = Assert.Single(output.TrimEnd('\n').Split('\n'));
        Assert.StartsWith($"paint: {longName} could not be written: ", error);
        Assert.EndsWith("; no file was changed.", error);
        Assert.Equal(files, EveryFile());
    }

    [Fact]
    public void A_new_variant_starts_as_a_copy_of_the_first_and_is_saved_after_the_others()
    {
        var before = LevelLayoutFile.Parse("BloomingMeadows-1.txt", File.ReadAllText(level));
        // The copy's road leaves the top row at cell 2 instead of 4.
        var (code, output) = Paint("--new-variant", "Z", "empty", "4", "11", "tile", "4", "11", "road", "2", "9", "16", "17", "start", "2", "find-road");

        Assert.True(code == 0, output);
        var after = LevelLayoutFile.Parse("BloomingMeadows-1.txt", File.ReadAllText(level));
        Assert.Equal([.. before.Variants.Select(v => v.Name), "Z"], after.Variants.Select(v => v.Name));
        // The first variant's cells are unchanged, so painting the copy does not reach through to
        // the one it was made from.
        Assert.Equal(before.Variants[0].Cells, after.Variants[0].Cells);
        var z = after.Variants[^1];
        Assert.Equal(2, z.StartCell);
        // The new road goes down column 2 through 2, 9 and 16, then along row 3 through 17 to 18,
        // where it joins the old one.
        Assert.Equal([2, 9, 16, 17, 18], z.Road![..5]);
        Assert.Equal(before.Variants[0].Decor, z.Decor);
    }

    [Fact]
    public void Waves_are_edited_in_the_level_section_of_the_arena_file()
    {
        var waves = Path.Combine(root, "waves", "BloomingMeadows.txt");
        var before = File.ReadAllLines(waves);
        // Operations run in the order given: wave-remove without a number takes the last wave, and
        // the wave added afterwards takes its place at the end. With the two swapped, the new wave
        // would be the one removed.
        var (code, output) = Paint("wave-remove", "wave-set", "1", "mobs slime count 3 life 50", "wave-add", "mobs slime count 9 life 90");

        Assert.True(code == 0, output);
        var after = File.ReadAllLines(waves);
        // The section is the run of wave lines straight after "level 1"; the first other line ends
        // it.
        var section = before.SkipWhile(l => l != "level 1").Skip(1).TakeWhile(l => l.StartsWith("wave", StringComparison.Ordinal)).ToList();
        var edited = after.SkipWhile(l => l != "level 1").Skip(1).TakeWhile(l => l.StartsWith("wave", StringComparison.Ordinal)).ToList();
        Assert.Equal(["wave mobs slime count 3 life 50", .. section.Skip(1).SkipLast(1), "wave mobs slime count 9 life 90"], edited);
        // From "level 2" on, the file must be the same line for line.
        Assert.Equal(before.SkipWhile(l => l != "level 2"), after.SkipWhile(l => l != "level 2"));
    }

    [Fact]
    public void Files_with_windows_line_ends_are_painted_and_keep_them()
    {
        var waves = Path.Combine(root, "waves", "BloomingMeadows.txt");
        // Both files are converted, as the run below saves both.
        foreach (var f in new[] { level, waves }) File.WriteAllText(f, File.ReadAllText(f).Replace("\n", "\r\n"));

        var (code, output) = Paint("empty", "69", "tile", "69", "road", "62", "wave-set", "1", "mobs slime count 3 life 50");

        Assert.True(code == 0, output);
        foreach (var f in new[] { level, waves })
        {
            var text = File.ReadAllText(f);
            // Splitting gives one piece more than there are line ends. Equal counts mean that no
            // line feed stands without a carriage return.
            Assert.Equal(text.Split('\n').Length - 1, text.Split("\r\n").Length - 1);
        }
        var v = LevelLayoutFile.Parse("BloomingMeadows-1.txt", File.ReadAllText(level).Replace("\r\n", "\n")).Variants[0];
        // Cell 69 was turned into a tile, so the road now ends one row higher, at 62.
        Assert.Equal(62, v.Road![^1]);
        Assert.Contains("wave mobs slime count 3 life 50\r\n", File.ReadAllText(waves));
    }

    [Fact]
    public void A_cancelled_save_runs_and_shows_the_operations_and_writes_nothing()
    {
        var files = EveryFile();

        // Cancel stands before most of the operations, yet they still run and show prints their
        // effect; only the saving is dropped.
        var (code, output) = Paint("decor", "decor_flowers", "a8", "cancel", "empty", "a69", "road", "a70", "wave-add", "mobs slime count 3 life 50", "show");

        Assert.True(code == 0, output);
        Assert.Equal(files, EveryFile());
        // Cell 69 is now a dot and 70 a road cell. The road line stops at 62 because 70 touches it
        // only at a corner, so it is no next step.
        Assert.Equal([
            "  . T T S T T .", "  . T T # T T .", "  . T T # T T .", "  . T T # # # .", "  . T T T T # .",
            "  . T T T T # .", "  . T T T T # .", "  . T T T T # .", "  . T T T T # .", "  . T T T T . #",
            "  road 4 11 18 25 26 27 34 41 48 55 62",
            "  +---------------+", "  | decor_flowers |  on cells 8 50", "  +---------------+",
            "paint: the save was cancelled; no file was changed."], output.TrimEnd('\n').Split('\n'));
    }

    [Fact]
    public void Saving_leaves_a_file_named_like_a_temporary_copy_alone()
    {
        var neighbour = level + ".tmp";
        File.WriteAllText(neighbour, "mine");

        var (code, output) = Paint("tile", "8");

        Assert.True(code == 0, output);
        Assert.Equal("mine", File.ReadAllText(neighbour));
        // The pattern also matches names longer than the level's own, so a temporary copy left by
        // the save would appear in the list.
        Assert.Equal(new[] { level, neighbour }.Order(), Directory.GetFiles(Path.GetDirectoryName(level)!, "BloomingMeadows-1*").Order());
    }
}
