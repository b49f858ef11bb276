/*
 * Pins the arithmetic of PassState, a value built from the tokens, the number of cells and the two
 * claim counts, with no menu running. One test compares what it derives for given counts, one
 * feeds each claim back into a copy until the next is locked, and one asks whether a single reward
 * has to wait. The last test turns to the shipped tiers and to texts that Parse must refuse.
 */
using Gleamfort.Core;
using Gleamfort.Rewards;

namespace Gleamfort.Tests.Chests;

/// <summary>Where the pass stands for a token count and the claims made, on a pass of 53 cells.</summary>
public class PassStateTests
{
    /// <summary>
    /// Cells 0 to 51 are tiers and cell 52 is the bonus, so the open tier stops at 51 and the bonus
    /// starts at 520 tokens.
    /// </summary>
    const int Cells = 53;

    /// <summary>Tokens and claims: the open tier, the progress, the plate, the claim due and whether it is open, and the bonus.</summary>
    public static TheoryData<int, int, int, (int Tier, int Progress, float Fill, int Plate), string, bool> States => new()
    {
        { 0, 0, 0, (0, 0, 0f, 1), "Premium 0 open", false },
        { 9, 0, 1, (0, 9, 9 * 0.1f, 1), "Free 0 open", false },
        { 25, 1, 1, (2, 5, 0.5f, 3), "Premium 1 open", false },
        { 25, 3, 3, (2, 5, 0.5f, 3), "Premium 3 locked", false },
        { 10 * (Cells - 2), 0, 0, (Cells - 2, 0, 0f, -1), "Premium 0 open", false },
        { 10 * (Cells - 1) - 1, 51, 51, (Cells - 2, 9, 9 * 0.1f, -1), "Premium 51 open", false },
        { 10 * (Cells - 1), 4, 5, (Cells - 2, 0, 0f, -1), "Free 4 open", true },
        { 10 * (Cells + 3), 52, 52, (Cells - 2, 0, 0f, -1), "Premium 52 locked", true },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Tokens_open_tiers_and_claims_go_in_order(int tokens, int free, int premium, (int Tier, int Progress, float Fill, int Plate) shown, string next, bool bonus)
    {
        var s = new PassState(tokens, Cells, free, premium);
        // Fill is compared exactly, so the rows have to write 9 * 0.1f: as a float it is not equal
        // to 0.9f.
        Assert.Equal(shown, (s.ScreenTier, s.Progress, s.Fill, s.PlateTier));
        Assert.Equal(next, $"{s.NextClaim.Track} {s.NextClaim.Tier} {(s.NextClaimOpen ? "open" : "locked")}");
        Assert.Equal(bonus, s.BonusClaimable);
    }

    [Fact]
    public void Claims_alternate_premium_then_free_tier_by_tier()
    {
        var s = new PassState(30, Cells, 0, 0);
        var order = new List<string>();
        while (s.NextClaimOpen)
        {
            var (track, tier) = s.NextClaim;
            order.Add(track.ToString()[0] + tier.ToString());
            // Equal counts mean premium is next, premium one ahead means free is: from 0/0 the
            // loop takes P0, then F0, then P1. 30 tokens open tiers 0 to 3, so it ends after eight
            // claims.
            s = track == PassTrack.Free ? s with { claimedFree = s.claimedFree + 1 } : s with { claimedBP = s.claimedBP + 1 };
        }
        Assert.Equal(["P0", "F0", "P1", "F1", "P2", "F2", "P3", "F3"], order);
    }

    [Theory]
    // tokens, claims (free, premium), the reward tapped: whether it waits for the claim due before it
    [InlineData(15, 0, 0, "Free 0", true)]
    [InlineData(15, 0, 0, "Premium 0", false)]
    [InlineData(15, 0, 0, "Premium 1", true)]
    [InlineData(15, 0, 0, "Free 1", true)]
    [InlineData(15, 0, 0, "Premium 2", false)]
    [InlineData(15, 1, 1, "Free 0", false)]
    [InlineData(15, 1, 1, "Free 1", true)]
    public void An_open_reward_not_claimed_waits_for_the_one_due(int tokens, int free, int premium, string reward, bool waits)
    {
        var parts = reward.Split(' ');
        var track = Enum.Parse<PassTrack>(parts[0]);
        // With 15 tokens and no claims, Premium 0 is itself due and Premium 2 is still locked, so
        // neither waits; Free 0 does.
        Assert.Equal(waits, new PassState(tokens, Cells, free, premium).Waits(track, int.Parse(parts[1])));
    }

    [Fact]
    public void The_shipped_pass_has_a_tier_for_every_prompt_and_a_reward_on_both_tracks()
    {
        var tiers = PassTiers.Shipped;
        Assert.True(PassTiers.Cells >= 53, $"{PassTiers.Cells} cells");
        // A reward that is not a chest needs one amount for each arena.
        Assert.All(tiers, t => Assert.True(t.free.kind == PassRewardKind.Chest || t.free.locationCounts.Length == Gleamfort.Menu.StarRoad.LocationCount));
        Assert.All(tiers, t => Assert.True(t.premium.kind == PassRewardKind.Chest || t.premium.locationCounts.Length == Gleamfort.Menu.StarRoad.LocationCount));
        Assert.DoesNotContain(tiers, t => t.premium.kind == PassRewardKind.Chest && t.premium.chest == ChestKind.Wood);
        Assert.Throws<FormatException>(() => PassTiers.Parse("{\"tiers\":[{\"free\":{\"gold\":[10]},\"premium\":{\"chest\":\"Wood\"}}]}"));
        Assert.Throws<FormatException>(() => PassTiers.Parse("{\"tiers\":[{\"free\":{\"ruby\":[0]},\"premium\":{\"chest\":\"Oak\"}}]}"));
    }
}
