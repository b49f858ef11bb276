namespace Gleamfort.Menu;

/// <summary>
/// The claim pointer along the road ("ClaimedLocation": the star count of the reward to claim next, 0
/// before any was reached): rewards are claimed one after another in road order, each once.
/// </summary>
public static class RoadClaims
{
    /// <summary>Past the end: the pointer after the last reward was claimed, so nothing is claimable any more.</summary>
    public const int PastEnd = 30;

    /// <summary>The pointer a profile starts with: the first reward reached, or 0 while none is.</summary>
    public static int Start(RoadMilestone[] road, int claimed, int maxStar)
    {
        if (claimed != 0) return claimed;
        foreach (var m in road)
            if (!m.isNewArena && m.count <= maxStar) return m.count;
        return 0;
    }

    /// <summary>
    /// The road index of the reward to claim now: the first reward at or above the pointer, reached by the
    /// best total (a pointer between rewards, from an older road, finds the next one); -1 when none is.
    /// </summary>
    public static int Next(RoadMilestone[] road, int claimed, int maxStar)
    {
        if (claimed <= 0) return -1;
        for (var i = 0; i < road.Length; i++)
        {
            var m = road[i];
            if (m.count > maxStar) return -1;
            if (!m.isNewArena && m.count >= claimed) return i;
        }
        return -1;
    }

    /// <summary>How many reached rewards wait at or above the pointer.</summary>
    public static int Claimable(RoadMilestone[] road, int claimed, int maxStar)
    {
        if (claimed <= 0) return 0;
        var n = 0;
        foreach (var m in road)
            if (!m.isNewArena && m.count >= claimed && m.count <= maxStar) n++;
        return n;
    }

    /// <summary>The pointer once the reward at an index is paid: the next reward, or past the end when none follows.</summary>
    public static int After(RoadMilestone[] road, int paid)
    {
        for (var i = paid + 1; i < road.Length; i++)
            if (!road[i].isNewArena) return road[i].count;
        return road[^1].count + PastEnd;
    }

    /// <summary>
    /// The milestone the battle page previews next: the first above the best total that is a reward up to
    /// the next arena (the road's last reward too), or the next arena itself; -1 when none is.
    /// </summary>
    public static int Preview(RoadMilestone[] road, int maxStar, int nextArena)
    {
        for (var i = 0; i < road.Length; i++)
        {
            var m = road[i];
            if (m.count <= maxStar) continue;
            if (m.isNewArena ? m.count == nextArena : m.count <= nextArena) return i;
        }
        return -1;
    }
}
