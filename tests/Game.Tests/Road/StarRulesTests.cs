/*
 * Checks how a star total moves along the road and which level it gives. StarRules.Add gets the
 * stars, best total, open location and gain, and must return the first three updated plus the
 * locations newly opened. Its cases rest on the authored thresholds 240, 640, 1180 and 1830, so
 * moving one means reworking the expected numbers.
 */
using Gleamfort.Battle;
using Gleamfort.Menu;

namespace Gleamfort.Tests.Road;

public class StarRulesTests
{
    static readonly RoadMilestone[] Road = RoadTable.Authored;

    public sealed record Case(string Name, int Star, int MaxStar, int Location, int Added);

    /// <summary>
    /// 600 plus 600 gives 1200, past 640 and 1180, so location 2 becomes 4 and opens 3, then 4.
    /// With 10 stars and a best of 700, location 3 opens but the stars stay 10: the floor follows
    /// the location passed in.
    /// </summary>
    public static TheoryData<Case, int, int, int, int[]> Cases => new()
    {
        { new("a plain win", 100, 100, 1, 20), 120, 120, 1, [] },
        { new("past the road's end: capped", 1820, 1820, 4, 50), 1830, 1830, 4, [] },
        { new("a best total a battle raised past the end is kept", 1820, 1900, 4, 50), 1830, 1900, 4, [] },
        { new("below the current arena: raised to its opening", 100, 700, 3, 0), 640, 700, 3, [] },
        { new("reaching the next arena opens it", 230, 230, 1, 20), 250, 250, 2, [2] },
        { new("two arenas passed at once open in road order", 600, 600, 2, 600), 1200, 1200, 4, [3, 4] },
        { new("a best total past arenas not yet open", 10, 700, 1, 0), 10, 700, 3, [2, 3] },
        { new("losing nothing below the best", 300, 500, 2, 0), 300, 500, 2, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Stars_are_capped_floored_and_open_the_arenas_they_pass(Case c, int star, int maxStar, int location, int[] openings)
    {
        var added = StarRules.Add(Road, c.Star, c.MaxStar, c.Location, c.Added);
        Assert.Equal((star, maxStar, location), (added.star, added.maxStar, added.location));
        Assert.Equal(openings, added.openings);
    }

    [Fact]
    public void The_level_rises_by_one_at_each_milestone_of_an_arena_and_stays_within_the_battles_seven()
    {
        var level = 0;
        foreach (var m in Road)
        {
            // The road starts with an arena, so the initial 0 is never compared.
            level = m.isNewArena ? 1 : level + 1;
            Assert.Equal(level, StarRules.ArenaLevel(Road, StarRoad.LocationOf(Arena(m)), m.count));
            Assert.InRange(level, 1, BattleRewards.TopArenaLevel);
        }
    }

    /// <summary>
    /// Takes the last opening at or below the count, so a milestone at 240 already belongs to
    /// IceValley.
    /// </summary>
    static Tiles.Arena Arena(RoadMilestone m) => Road.Last(a => a.isNewArena && a.count <= m.count).arena;

    /// <summary>A road of more milestones than levels (an older or longer one) still asks the battle for a level it holds.</summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(95, 7)]
    [InlineData(-10, 1)]
    public void The_level_is_kept_to_one_to_seven(int star, int level)
    {
        // Ten milestones, at 0 to 90: 95 stars pass all ten yet must give 7, and -10 lies before
        // the opening yet must give 1.
        RoadMilestone[] road = [RoadMilestone.Arena(0, Tiles.Arena.BloomingMeadows, 1), .. Enumerable.Range(1, 9).Select(i => new RoadMilestone(i * 10, RoadReward.Gold, 5))];
        Assert.Equal(level, StarRules.ArenaLevel(road, 1, star));
    }
}
