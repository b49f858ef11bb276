/*
 * Checks the arithmetic behind the road's bars without a menu: the stars an arena spans, the share
 * of a span that is filled, and the height at which a star total stands among the milestones. The
 * inputs are the authored road, evenly spaced heights, and one small road with a doubled count.
 */
using Gleamfort.Battle;
using Gleamfort.Menu;

namespace Gleamfort.Tests.Road;

public class RoadBarsTests
{
    static readonly RoadMilestone[] Road = RoadTable.Authored;

    /// <summary>
    /// An arena ends where the next begins and the last one at 1830; location 9 is not on the road,
    /// so the whole road is its span.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 240)]
    [InlineData(2, 240, 640)]
    [InlineData(4, 1180, 1830)]
    [InlineData(9, 0, 1830)]
    public void The_bar_spans_the_current_arena_up_to_the_next_or_the_end(int location, int from, int to) =>
        Assert.Equal((from, to), RoadBars.ArenaSpan(Road, location));

    /// <summary>
    /// Shares stop at 1, as 300 of 240 shows, and a span of no length counts as full, where a plain
    /// division would give no finite number.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 240, 0.5f)]
    [InlineData(0, 0, 240, 0f)]
    [InlineData(300, 0, 240, 1f)]
    [InlineData(50, 50, 50, 1f)]
    [InlineData(10, 50, 50, 1f)]
    public void A_share_of_a_span_is_a_number_and_an_empty_span_is_full(int value, int from, int to, float share)
    {
        var got = RoadBars.Share(value, from, to);
        Assert.True(float.IsFinite(got));
        Assert.Equal(share, got, 4);
    }

    /// <summary>
    /// Milestone i stands at 100 + 250 * i, so 15 stars, halfway from 0 to 30, stand at 225, and
    /// 5000 stays at the last milestone, 27.
    /// </summary>
    static readonly float[] Heights = [.. Enumerable.Range(0, Road.Length).Select(i => 100f + 250f * i)];

    [Theory]
    [InlineData(0, 100f)]
    [InlineData(15, 225f)]
    [InlineData(30, 350f)]
    [InlineData(240, 100f + 250f * 7)]
    [InlineData(1830, 100f + 250f * 27)]
    [InlineData(5000, 100f + 250f * 27)]
    public void A_total_at_a_count_stands_at_that_milestone(int value, float height) =>
        Assert.Equal(height, RoadBars.Height(Road, Heights, value), 3);

    [Fact]
    public void Two_milestones_at_one_count_give_a_full_interval_not_a_missing_bar()
    {
        RoadMilestone[] road = [RoadMilestone.Arena(0, Tiles.Arena.BloomingMeadows, 1), new(50, RoadReward.Gold, 5), new(50, RoadReward.Ruby, 5), new(90, RoadReward.Gold, 5)];
        var height = RoadBars.Height(road, [0f, 100f, 200f, 300f], 50);
        Assert.True(float.IsFinite(height));
        // Of the two milestones at 50 the upper one, at 200, counts.
        Assert.Equal(200f, height);
    }
}
