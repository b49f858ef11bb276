namespace Gleamfort.Rewards;

/// <summary>
/// Where the pass stands for a token count and the claims made, for a pass of N cells (N - 1 tiers and
/// the bonus cell). Every 10 tokens open a tier; tier 0 is open from the start. Claims go in tier order,
/// the track with fewer claims first and the premium track on a tie; beyond the last tier every further
/// 10 tokens pay a bonus chest.
/// </summary>
public readonly record struct PassState(int tokens, int cells, int claimedFree, int claimedBP)
{
    public const int TokensPerTier = 10;

    /// <summary>Tokens / 10, uncapped.</summary>
    public int Level => Math.Max(0, tokens) / TokensPerTier;
    public int LastTier => cells - 2;
    /// <summary>The highest open tier.</summary>
    public int ScreenTier => Math.Min(Level, LastTier);
    public bool AllOpen => Level >= LastTier;
    public bool BonusClaimable => Level > LastTier;
    /// <summary>Tokens towards the next tier, 0 to 9.</summary>
    public int Progress => Math.Max(0, tokens) % TokensPerTier;
    public float Fill => Progress * 0.1f;
    /// <summary>The first locked tier, where the plate sits; -1 once every tier is open.</summary>
    public int PlateTier => AllOpen ? -1 : ScreenTier + 1;

    /// <summary>The claim due next, open or not.</summary>
    public (PassTrack Track, int Tier) NextClaim =>
        claimedFree < claimedBP ? (PassTrack.Free, claimedFree) : (PassTrack.Premium, claimedBP);

    /// <summary>The claim due next can be made now.</summary>
    public bool NextClaimOpen => NextClaim.Tier <= ScreenTier;

    public bool Claimed(PassTrack track, int tier) => tier < (track == PassTrack.Free ? claimedFree : claimedBP);

    /// <summary>An open reward not claimed yet that waits for the claim due before it.</summary>
    public bool Waits(PassTrack track, int tier) => tier <= ScreenTier && !Claimed(track, tier) && NextClaim != (track, tier);
}
