using Gleamfort.Core;

namespace Gleamfort.Rewards;

/// <summary>What a reward item of the pass pays: gold or rubies (an amount per arena) or a chest.</summary>
public enum PassRewardKind { Gold, Ruby, Chest }

/// <summary>The two tracks of the pass; both are open to every player.</summary>
public enum PassTrack { Free, Premium }

/// <summary>One reward of a tier on one track.</summary>
public sealed record PassReward(PassRewardKind kind, int[] locationCounts, ChestKind chest)
{
    /// <summary>The gold or rubies at an arena (entry k - 1 serves arena k; beyond the list its last entry).</summary>
    public int CountAt(int arena) =>
        locationCounts.Length == 0 ? 0 : locationCounts[Math.Clamp(arena - 1, 0, locationCounts.Length - 1)];
}

/// <summary>A tier of the pass: its free and its premium reward.</summary>
public sealed record PassTier(PassReward free, PassReward premium)
{
    public PassReward On(PassTrack track) => track == PassTrack.Free ? free : premium;
}
