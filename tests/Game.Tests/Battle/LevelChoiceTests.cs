/*
 * Checks which layout a battle starts with, given the stored arena and level, the seed and the
 * table of layouts. The nested Battle class stores the preferences, registers a "Game" screen with
 * a placeholder layout and a GameStart, then loads it and runs one frame. Tests read the outcome
 * from the name of the layout left standing and from the log.
 */
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;

namespace Gleamfort.Tests.Battle;

public class LevelChoiceTests
{
    sealed class Battle
    {
        public readonly HeadlessHost Host;
        public Battle(int seed, string? arena, int? level, bool test = false, Action<List<LoadLevels>>? edit = null)
        {
            Host = new HeadlessHost(seed);
            if (arena is not null) Host.Services.Preferences.SetString("ArenaName", arena);
            if (level is not null) Host.Services.Preferences.SetInt("ArenaLevel", level.Value);
            var table = LevelLayouts.LoadLevels();
            // Edits have to come before the screen loads, as the chooser is handed this same
            // table.
            edit?.Invoke(table);
            Host.World.Screens.Register("Game", 2, () =>
            {
                new GameObject("Placeholder") { tag = LevelTags.LayoutRoot };
                var chooser = new GameObject("GameStart").AddComponent<GameStart>();
                chooser.test = test;
                chooser.loadLevels = table;
            });
            Host.Load("Game");
            Host.Step();
        }

        /// <summary>
        /// Single also checks the replacement itself: it fails if the placeholder is still there
        /// beside the chosen layout, or if no layout is left.
        /// </summary>
        public string Layout => Assert.Single(Objects.FindAllWithTag(LevelTags.LayoutRoot)).name;
        public List<string> Log => ((CollectingLog)Host.Services.Log).Lines;
    }

    [Fact]
    public void A_stored_arena_and_level_give_one_of_its_variants_by_the_seed()
    {
        var variants = LevelLayouts.ReadFiles().Single(f => f.Arena == Tiles.Arena.IceValley && f.Level == 1).Variants;
        Assert.Equal(2, variants.Count);
        var seen = new HashSet<string>();
        for (var seed = 1; seed <= 6; seed++)
        {
            var battle = new Battle(seed, "IceValley", 1);
            // The same seed gives the same first draw, so the pick can be predicted as long as the
            // chooser draws nothing before it. Seeds 1 to 6 must between them reach both variants.
            var pick = new SeededRandom(seed).Range(0, variants.Count);
            Assert.Equal("Level IceValley 1 " + variants[pick].Name, battle.Layout);
            Assert.Empty(battle.Log);
            seen.Add(battle.Layout);
        }
        Assert.Equal(2, seen.Count);
        Assert.StartsWith("Level IceValley 3 ", new Battle(1, "IceValley", 3).Layout);
    }

    /// <summary>
    /// Arena names are matched by case, so "icevalley" is unknown; the first arena is played then,
    /// but the stored level 3 is kept. With nothing stored, the level is 1.
    /// </summary>
    [Theory]
    [InlineData("icevalley", 3, "Level BloomingMeadows 3", "Unknown arena \"icevalley\"")]
    [InlineData(null, null, "Level BloomingMeadows 1", "Unknown arena \"\"")]
    // A stored level outside the battle's seven is kept to them as the preference is read.
    [InlineData("OldCemetery", 0, "Level OldCemetery 1", "Preference \"ArenaLevel\" is 0, outside 1 to 7: read as 1.")]
    [InlineData("OldCemetery", 12, "Level OldCemetery 7", "Preference \"ArenaLevel\" is 12, outside 1 to 7: read as 7.")]
    public void No_layout_stored_falls_back_and_says_so(string? arena, int? level, string layout, string line)
    {
        var battle = new Battle(1, arena, level);
        Assert.StartsWith(layout + " ", battle.Layout);
        Assert.Contains(battle.Log, l => l.StartsWith(line, StringComparison.Ordinal));
    }

    [Fact]
    public void An_arena_level_without_layouts_plays_the_first_arena()
    {
        // The table counts from 0: entry 3 is SultryDesert and its item 1 is level 2. Emptying
        // that list changes the arena to BloomingMeadows but not the level.
        var battle = new Battle(1, "SultryDesert", 2, edit: t => t[3].levelVariants[1].map.Clear());
        Assert.StartsWith("Level BloomingMeadows 2 ", battle.Layout);
        Assert.Contains(battle.Log, l => l.StartsWith("SultryDesert has no layout for level 2", StringComparison.Ordinal));
    }

    [Fact]
    public void In_test_mode_the_placeholder_stays()
    {
        Assert.Equal("Placeholder", new Battle(1, "IceValley", 3, test: true).Layout);
    }
}
