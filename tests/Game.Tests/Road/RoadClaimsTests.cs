/*
 * Checks the rules for the claim pointer, the star count from which the next reward is looked for.
 * Start places it, Next finds the reward to claim, Claimable counts those waiting, and After moves
 * it on once one is paid; Preview picks what the battle page shows next.
 */
using Gleamfort.Battle;
using Gleamfort.Menu;

namespace Gleamfort.Tests.Road;

public class RoadClaimsTests
{
    static readonly RoadMilestone[] Road = RoadTable.Authored;

    /// <summary>
    /// Gives -1 for a count that is not on the road, the same value Next gives for nothing to
    /// claim, so the counts used here must exist in the table.
    /// </summary>
    static int IndexAt(int count) => Array.FindIndex(Road, m => m.count == count);

    /// <summary>
    /// A pointer of 0 moves to 30 once 30 stars are reached; one already set, such as 290, is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 29, 0)]
    [InlineData(0, 30, 30)]
    [InlineData(0, 500, 30)]
    [InlineData(290, 500, 290)]
    public void The_pointer_starts_at_the_first_reward_reached(int claimed, int maxStar, int start) =>
        Assert.Equal(start, RoadClaims.Start(Road, claimed, maxStar));

    /// <summary>
    /// The columns are name, pointer, best star total, expected index and expected number waiting.
    /// From 30 with 250 stars the rewards from 30 to 220 make 6: the arena at 240 does not count
    /// and 290 is not reached.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Waiting => new()
    {
        { "nothing reached", 0, 20, -1, 0 },
        { "the first reward reached", 30, 30, IndexAt(30), 1 },
        { "rewards of the first arena, the arena itself not counted", 30, 250, IndexAt(30), 6 },
        { "a pointer between rewards, from an older road, finds the next", 400 - 1, 470, IndexAt(400), 2 },
        { "a pointer on an arena finds the reward after it", 240, 300, IndexAt(290), 1 },
        { "the next reward not yet reached", 340, 339, -1, 0 },
        { "past the end", 1860, 1830, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Waiting))]
    public void The_reward_to_claim_is_the_first_at_or_above_the_pointer(string name, int claimed, int maxStar, int next, int claimable)
    {
        Assert.Equal((next, claimable), (RoadClaims.Next(Road, claimed, maxStar), RoadClaims.Claimable(Road, claimed, maxStar)));
        Assert.NotEmpty(name);
    }

    [Fact]
    public void Claiming_in_road_order_reaches_the_end_once_and_never_again()
    {
        var claimed = RoadClaims.Start(Road, 0, 1830);
        var paid = new List<int>();
        // Each turn has to raise the pointer beyond the reward just paid, or this loop would not
        // end.
        for (var next = RoadClaims.Next(Road, claimed, 1830); next >= 0; next = RoadClaims.Next(Road, claimed, 1830))
        {
            paid.Add(Road[next].count);
            claimed = RoadClaims.After(Road, next);
        }
        Assert.Equal(Road.Where(m => !m.isNewArena).Select(m => m.count), paid);
        Assert.Equal(1830 + RoadClaims.PastEnd, claimed);
    }

    [Fact]
    public void A_road_ending_on_an_arena_moves_its_last_claim_past_the_end()
    {
        RoadMilestone[] road = [RoadMilestone.Arena(0, Tiles.Arena.BloomingMeadows, 1), new(50, RoadReward.Gold, 5), RoadMilestone.Arena(100, Tiles.Arena.IceValley, 2)];
        // No reward follows the one at 50, so the pointer becomes the last count plus PastEnd, 100
        // + 30, although that last milestone is an arena.
        var after = RoadClaims.After(road, 1);
        Assert.Equal(130, after);
        Assert.Equal((-1, 0), (RoadClaims.Next(road, after, 100), RoadClaims.Claimable(road, after, 100)));
    }

    /// <summary>
    /// The reward must lie above the stars: at 30 the preview is 70. From 225 no reward comes
    /// before the arena at 240, so the arena is shown; at 1830 nothing is left and the index is -1.
    /// </summary>
    [Theory]
    [InlineData(0, 240, 30)]
    [InlineData(30, 240, 70)]
    [InlineData(225, 240, 240)]
    [InlineData(1700, 1830, 1830)]
    [InlineData(1830, 1830, -1)]
    public void The_battle_page_previews_the_next_reward_or_the_next_arena(int maxStar, int nextArena, int count)
    {
        var index = RoadClaims.Preview(Road, maxStar, nextArena);
        Assert.Equal(count, index < 0 ? -1 : Road[index].count);
    }
}
