/*
 * Checks the authored layout files as content: each layout passes LevelCheck, each arena has seven
 * levels with at least two variants, and each variant has a saved road that differs from its
 * siblings'. A last theory feeds broken texts to the parser and expects messages that tell where
 * or what the mistake is.
 */
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Tests.Battle;

public class LevelContentTests
{
    public static TheoryData<string> Layouts => new(
        LevelLayouts.ReadFiles().SelectMany(f => f.Variants.Select(v => $"{f.Arena} {f.Level} {v.Name}")));

    [Theory, MemberData(nameof(Layouts))]
    public void Every_authored_layout_is_playable(string layout)
    {
        // Created only for its effect: the templates built next are game objects and need a host.
        new HeadlessHost();
        // The theory's names come from the files and the templates from the built table. Single
        // fails if a layout never reached the table or if two share a name.
        var template = LevelLayouts.LoadLevels().SelectMany(e => e.levelVariants).SelectMany(l => l.map)
            .Single(t => t.name == "Level " + layout);
        Assert.Empty(LevelCheck.Problems(template));
        Assert.Equal(MapSorter.CellCount, template.GetComponentInChildren<MapSorter>(true)!.objects.Length);
    }

    [Fact]
    public void Every_level_of_every_arena_has_a_layout_with_a_choice_of_variants()
    {
        new HeadlessHost();
        var table = LevelLayouts.LoadLevels();
        Assert.Equal(Enum.GetValues<Tiles.Arena>(), table.Select(e => e.currentArena));
        Assert.All(table, e =>
        {
            Assert.Equal(7, e.levelVariants.Length);
            Assert.All(e.levelVariants, l => Assert.True(l.map.Count >= 2, $"{e.currentArena} has a level with {l.map.Count} layout variant(s); each needs two or more"));
        });
        var skins = ArenaSkins.Load();
        Assert.Equal(4, skins.Values.Select(s => s.tile1).Distinct().Count());
    }

    [Fact]
    public void Every_variant_is_saved_with_its_road_and_the_variants_of_a_level_differ()
    {
        Assert.All(LevelLayouts.ReadFiles(), f =>
        {
            Assert.All(f.Variants, v => Assert.True(v.Road is not null, $"{f.Name} variant {v.Name} has no saved road"));
            // Roads are joined into text because Distinct would compare the lists themselves by
            // reference.
            Assert.True(f.Variants.Select(v => string.Join(' ', v.Road!)).Distinct().Count() == f.Variants.Count,
                $"{f.Name} has two variants on the same road");
        });
    }

    /// <summary>
    /// The first text has a row of three cells as its fifth line, and the second misspells the
    /// arena by one capital. The third is a full grid of ten rows of seven whose 'q' has no decor
    /// line, only 'p' has. The fourth ends before any variant.
    /// </summary>
    [Theory]
    [InlineData("arena IceValley\nlevel 3\nvariant A\ngrid\nT T T", "line 5")]
    [InlineData("arena Icevalley\nlevel 3", "line 1")]
    [InlineData("arena IceValley\nlevel 3\nvariant A\ndecor p decor_pine\ngrid\n" +
        "q T T S T T .\n. T T # T T .\n. T T # T T .\n. T T # T T .\n. T T # T T .\n" +
        ". T T # T T .\n. T T # T T .\n. T T # T T .\n. T T # T T .\n. T T # T T .", "no decor line for 'q'")]
    [InlineData("arena IceValley\nlevel 3\n", "no variant")]
    public void A_malformed_layout_file_says_where(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => LevelLayoutFile.Parse("levels/test.txt", text));
        Assert.Contains(message, e.Message);
    }
}
