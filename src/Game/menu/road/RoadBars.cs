namespace Gleamfort.Menu;

/// <summary>The arithmetic of the road's bars: shares of a star span, and heights along the road's cells.</summary>
public static class RoadBars
{
    /// <summary>The current arena's span: its opening's count and the next arena's (or the road's end).</summary>
    public static (int from, int to) ArenaSpan(RoadMilestone[] road, int location)
    {
        var from = StarRules.Opening(road, location)?.count ?? 0;
        var to = road[^1].count;
        for (var i = road.Length - 1; i >= 0; i--)
            if (road[i].isNewArena && road[i].location == location + 1)
            {
                to = road[i].count;
                break;
            }
        return (from, to);
    }

    /// <summary>How much of a span a total fills, 0 to 1; an empty span counts as full.</summary>
    public static float Share(int value, int from, int to) =>
        to <= from ? 1f : Math.Clamp((value - (float)from) / (to - from), 0f, 1f);

    /// <summary>
    /// The interval of milestones a total stands in: the last index i whose counts i and i + 1 hold it, so a
    /// total at a count lands in the interval starting there; below the road the first, past it the last.
    /// </summary>
    public static int Interval(RoadMilestone[] road, int value)
    {
        if (value >= road[^1].count) return road.Length - 2;
        var index = 0;
        for (var i = 0; i + 1 < road.Length; i++)
            if (road[i].count <= value && value <= road[i + 1].count) index = i;
        return index;
    }

    /// <summary>A bar's height in the interval starting at milestone index, whose ends stand at bottom and top.</summary>
    public static float Height(RoadMilestone[] road, int index, float bottom, float top, int value) =>
        bottom + (top - bottom) * Share(value, road[index].count, road[index + 1].count);

    /// <summary>A bar's height along the road whose milestone k stands at height heights[k].</summary>
    public static float Height(RoadMilestone[] road, float[] heights, int value)
    {
        var index = Interval(road, value);
        return Height(road, index, heights[index], heights[index + 1], value);
    }
}
