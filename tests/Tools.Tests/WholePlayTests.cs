/*
 * Covers the simulated play of the game at three levels: a real three-battle run whose books must
 * balance, the Markdown report built from hand-made results, and the ledger that works out the
 * totals a save should hold. The seed is fixed so that the real run can be repeated. The report
 * and ledger tests play no battles, so their numbers can be checked by hand.
 */
using Gleamfort.Battle;
using System.Text;
using Gleamfort.Tools.Bot;

namespace Gleamfort.Tools.Tests;

public class WholePlayTests
{
    [Fact]
    public void A_short_play_from_a_new_save_books_every_battle_and_saves_exactly_what_was_paid()
    {
        var play = WholePlay.Play(seed: 2, mostBattles: 3);
        Assert.Equal(3, play.Battles);
        Assert.Equal(3, play.Levels.Sum(l => l.Battles));
        Assert.Equal(play.Wins, play.Levels.Sum(l => l.Wins));
        Assert.All(play.Levels, l => Assert.Equal(Tiles.Arena.BloomingMeadows, l.Arena));
        var first = Assert.Single(play.Openings);
        // The starting location is booked as an opening too, at zero battles.
        Assert.Equal((1, 0), (first.Location, first.Battles));
        Assert.StartsWith("Morphaqua 1", first.Deck);
        Assert.Null(play.RoadEnd);
        Assert.Empty(play.Differences);
    }

    /// <summary>
    /// Battles and wins are always 120 and 60, whatever tries are passed, so these results need not
    /// add up as a real play does. Only seed 1 carries a problem line, which lets the report test
    /// look for it exactly once.
    /// </summary>
    static WholePlay.Result Play(int seed, int? roadEnd, params WholePlay.Tries[] levels) => new(seed, 120, 60, roadEnd,
        [new(1, Tiles.Arena.BloomingMeadows, 0, 0, "Morphaqua 1", 0), new(2, Tiles.Arena.IceValley, 40, 25, "Morphaqua 5, Frozen 4", 310)],
        levels, seed == 1 ? ["The road's reward at 70 stars could not be claimed."] : [], []);

    [Fact]
    public void The_report_gives_each_plays_openings_and_sums_the_tries_of_each_level_marking_the_stalls()
    {
        var md = new StringBuilder();
        WholePlayReport.Append(md, [
            Play(1, null, new WholePlay.Tries(Tiles.Arena.BloomingMeadows, 7, 30, 1, 25), new WholePlay.Tries(Tiles.Arena.IceValley, 1, 2, 2, 0)),
            Play(2, 118, new WholePlay.Tries(Tiles.Arena.BloomingMeadows, 7, 10, 2, 5)),
        ]);
        // Trimming the carriage return lets whole lines be compared on every platform.
        var lines = md.ToString().Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        Assert.Contains("| Seed | Battles | Won | IceValley opens | OldCemetery opens | SultryDesert opens | Road's end |", lines);
        // The 40 (25) comes from the second opening in the helper; a location without an opening,
        // or a null road end, reads "never".
        Assert.Contains("| 1 | 120 | 60 | 40 (25) | never | never | never |", lines);
        Assert.Contains("| 2 | 120 | 60 | 40 (25) | never | never | 118 |", lines);
        // Both plays tried this level: 30 + 10 gives 40 and 1 + 2 gives 3, but the last column
        // keeps the larger of 25 and 5 instead of adding them.
        Assert.Contains("| BloomingMeadows | 7 | 40 | 3 | **25** |", lines);
        Assert.Contains("| IceValley | 1 | 2 | 2 | 0 |", lines);
        Assert.Contains("- seed 2, IceValley after 40 battles: Morphaqua 5, Frozen 4; 310 gold", lines);
        Assert.Single(lines, "- The road's reward at 70 stars could not be claimed.");
        Assert.Contains("At the end of every play the profile and hero files held exactly the rewards paid less the upgrades.", lines);
    }

    /// <summary>
    /// Stars stop at 1830 after each battle, and the best total rises only when a win carries the
    /// uncapped sum above it. From 1820, winning 20 reaches 1840, so the best is 1840 and 1830 are
    /// kept; winning 5 more reaches only 1835, which leaves the best alone.
    /// </summary>
    [Theory]
    [InlineData(100, 100, new[] { 20, 0, 7 }, 127, 127)]
    // A win at the road's end carries the best total past it by its stars; the menu keeps the stars at the end.
    [InlineData(1820, 1820, new[] { 20, 5 }, 1830, 1840)]
    [InlineData(1830, 1845, new[] { 3 }, 1830, 1845)]
    [InlineData(1830, 1845, new[] { 20 }, 1830, 1850)]
    public void The_book_expects_the_stars_kept_at_the_roads_end_and_the_best_total_past_it_by_what_a_battle_paid(
        int star, int best, int[] won, int stars, int bestStars)
    {
        var ledger = new PlayLedger();
        foreach (var s in won) ledger.Battle(s, 7, 10);
        var start = new PlayTotals(0, 15, star, best, 0, 200, new Dictionary<string, (int, int)>());
        var expected = ledger.Expected(start);
        // Tokens and gold are paid per battle whatever the stars, so the first case expects 21 and
        // 30 with its zero-star battle included.
        Assert.Equal((stars, bestStars, 7 * won.Length, 10 * won.Length), (expected.Stars, expected.BestStars, expected.Tokens, expected.Gold));
    }
}
