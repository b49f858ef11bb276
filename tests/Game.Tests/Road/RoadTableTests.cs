/*
 * Holds the authored star road to exact expectations and shows that broken roads are refused. The
 * authored tests first run RoadCheck.Fault, then pin the openings, rewards, heroes and the number
 * of wins an arena takes, so a change to the road data usually needs a matching change here. The
 * refusal tests hand small built roads to RoadCheck.Checked and JSON texts to RoadTable.Parse, and
 * both must throw a FormatException whose message contains a given fragment. The tests share just
 * the Road array and only read it, so their order does not matter.
 */
using Gleamfort.Battle;
using Gleamfort.Content;
using Gleamfort.Menu;
using Gleamfort.Engine;

namespace Gleamfort.Tests.Road;

/// <summary>The authored star road keeps the rules the menu and the battle rely on; broken roads are refused by name.</summary>
public class RoadTableTests
{
    static readonly RoadMilestone[] Road = RoadTable.Authored;

    [Fact]
    public void The_authored_road_opens_the_four_arenas_in_order_and_ends_at_1830()
    {
        Assert.Null(RoadCheck.Fault(Road));
        Assert.Equal(28, Road.Length);
        var openings = Road.Where(m => m.isNewArena).Select(m => (m.count, m.arena, m.location)).ToArray();
        // Compares element by element and in order, so a moved threshold or two swapped arenas
        // fails here even if the road is valid to RoadCheck.
        Assert.Equal([(0, Tiles.Arena.BloomingMeadows, 1), (240, Tiles.Arena.IceValley, 2), (640, Tiles.Arena.OldCemetery, 3), (1180, Tiles.Arena.SultryDesert, 4)], openings);
        Assert.Equal(1830, Road[^1].count);
        Assert.False(Road[^1].isNewArena);
        Assert.Equal(4, StarRoad.LocationCount);
        // GetValues sorts by value, so Skip(1) drops the lowest reward. Each other kind must occur
        // somewhere, which means a newly added reward fails until a milestone pays it.
        Assert.All(Enum.GetValues<RoadReward>().Skip(1), kind => Assert.Contains(Road, m => m.reward == kind));
        Assert.All(RoadMilestone.Chests, chest => Assert.Contains(Road, m => m.reward == RoadReward.Chest && m.chest == chest));
    }

    [Fact]
    public void Every_hero_of_the_road_is_a_hero_kind_of_the_game_and_stands_in_one_arena_only_the_one_its_card_is_found_from()
    {
        var heroes = Road.SelectMany(m => m.heroes).ToList();
        // The list keeps repeats, so a hero named twice, in one arena or in two, makes the
        // distinct count smaller.
        Assert.Equal(heroes.Count, heroes.Distinct().Count());
        Assert.All(heroes, h => Assert.True(ContentFiles.Exists("heroes/" + h + ".json"), h));
        Assert.Equal(15, heroes.Count);
        // The collection locks a card until the arena its hero file names; the road shows it in that arena.
        var found = Road.Where(m => m.isNewArena).SelectMany(m => m.heroes.Select(h => (h, m.location)));
        // The hero's name stands in both pairs, so a failure shows which hero's file disagrees
        // with the road.
        Assert.All(found, hero => Assert.Equal(hero,
            (hero.h, Json.ParseObject(ContentFiles.Read("heroes/" + hero.h + ".json")).GetInt("opensInArena", 1))));
    }

    /// <summary>Wins paying the most they can (the castle's whole life, 50 at the top level) still take at least 12 to cross an arena.</summary>
    [Fact]
    public void Each_arena_takes_at_least_twelve_of_the_best_wins()
    {
        const float wholeLife = 20f;
        for (var location = 1; location <= StarRoad.LocationCount; location++)
        {
            var (from, to) = RoadBars.ArenaSpan(Road, location);
            var star = from;
            var wins = 0;
            // The level is asked again before each win because it follows the growing star total.
            // The last win may overshoot the end and still counts, so the rule really says that
            // eleven wins must fall short. The loop relies on every win paying more than zero.
            while (star < to)
            {
                star += BattleRewards.WinStars(wholeLife, StarRules.ArenaLevel(Road, location, star), training: false);
                wins++;
            }
            Assert.True(wins >= 12, $"location {location}: {wins} wins from {from} to {to}");
        }
    }

    /// <summary>
    /// Puts the hero Frozen in each arena it builds. The broken roads rest on this: Azog is refused
    /// as a stranger, while Frozen with 0 cards is refused for the amount alone.
    /// </summary>
    static RoadMilestone Arena(int count, Tiles.Arena arena, int location) => RoadMilestone.Arena(count, arena, location, "Frozen");

    /// <summary>
    /// Each row is a label, a road and a fragment of the expected message. Milestones are numbered
    /// from zero in messages: the second entry at 50 stars is "milestone 2". The row of eight has
    /// the opening at 0 plus seven at 10 to 70, one over the limit of 7.
    /// </summary>
    public static TheoryData<string, RoadMilestone[], string> Broken => new()
    {
        { "one milestone", [Arena(0, Tiles.Arena.BloomingMeadows, 1)], "at least two" },
        { "counts not rising", [Arena(0, Tiles.Arena.BloomingMeadows, 1), new(50, RoadReward.Gold, 5), new(50, RoadReward.Ruby, 5)], "milestone 2 at 50 stars is not above" },
        { "no first arena", [new(0, RoadReward.Gold, 5), Arena(10, Tiles.Arena.BloomingMeadows, 1)], "must open location 1" },
        { "first arena at location 2", [Arena(0, Tiles.Arena.IceValley, 2), new(10, RoadReward.Gold, 5)], "must open location 1" },
        { "locations out of order", [Arena(0, Tiles.Arena.BloomingMeadows, 1), Arena(10, Tiles.Arena.IceValley, 3)], "opens location 3 after location 1" },
        { "an arena twice", [Arena(0, Tiles.Arena.BloomingMeadows, 1), Arena(10, Tiles.Arena.BloomingMeadows, 2)], "a second time" },
        { "eight in one arena", [Arena(0, Tiles.Arena.BloomingMeadows, 1), .. Enumerable.Range(1, 7).Select(i => new RoadMilestone(i * 10, RoadReward.Gold, 5))], "more than 7 milestones" },
        { "a hero of another arena", [Arena(0, Tiles.Arena.BloomingMeadows, 1), RoadMilestone.HeroCards(10, "Azog", 2)], "Azog, who is not a hero of BloomingMeadows" },
        { "no gold", [Arena(0, Tiles.Arena.BloomingMeadows, 1), new(10, RoadReward.Gold, 0)], "pays nothing" },
        { "no reward", [Arena(0, Tiles.Arena.BloomingMeadows, 1), new(10)], "pays nothing" },
        { "no cards", [Arena(0, Tiles.Arena.BloomingMeadows, 1), RoadMilestone.HeroCards(10, "Frozen", 0)], "pays nothing" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_road_is_refused_with_what_breaks_it(string name, RoadMilestone[] road, string message)
    {
        var fault = Assert.Throws<FormatException>(() => RoadCheck.Checked(road));
        Assert.Contains(message, fault.Message);
        // The name only labels the row in the test results; this line gives the parameter a use.
        Assert.NotEmpty(name);
    }

    /// <summary>
    /// Enum.TryParse accepts numbers and comma lists, so "7" and "IceValley,OldCemetery" need
    /// refusing beyond a plain parse. The one-milestone texts must fail for their arena name, not
    /// for their length.
    /// </summary>
    [Theory]
    [InlineData("""{"milestones":[{"count":0,"arena":"Moon","location":1}]}""", "unknown arena \"Moon\"")]
    [InlineData("""{"milestones":[{"count":0,"arena":"7","location":1}]}""", "unknown arena \"7\"")]
    [InlineData("""{"milestones":[{"count":0,"arena":"IceValley,OldCemetery","location":1}]}""", "unknown arena \"IceValley,OldCemetery\"")]
    [InlineData("""{"milestones":[{"count":0,"arena":"BloomingMeadows","location":1},{"count":5,"chest":"paper"}]}""", "unknown chest \"paper\"")]
    [InlineData("""{"milestones":[{"count":0,"arena":"BloomingMeadows","location":1},{"count":5,"chest":"wood,oak"}]}""", "unknown chest \"wood,oak\"")]
    [InlineData("""{"road":[]}""", "no milestones")]
    public void An_unreadable_road_file_names_its_fault(string json, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => RoadTable.Parse(json)).Message);
}
