using System.Text.Json.Nodes;
using Gleamfort.Content;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>The tiers of the pass as authored (content file "pass.json"); the bonus cell follows the last tier.</summary>
public static class PassTiers
{
    public const string File = "pass.json";

    /// <summary>The chests a tier may hold: the wood chest only on the free track; the bonus chest is the bonus cell's.</summary>
    static readonly ChestKind[] TierChests = [ChestKind.Wood, ChestKind.Silver, ChestKind.Oak, ChestKind.Gold, ChestKind.Legendary];

    static PassTier[]? shipped;

    public static IReadOnlyList<PassTier> Shipped => shipped ??= Parse(ContentFiles.Read(File));

    /// <summary>Cells of the pass screen: the tiers and the bonus cell.</summary>
    public static int Cells => Shipped.Count + 1;

    public static PassTier[] Parse(string text)
    {
        var tiers = Json.ParseObject(text)["tiers"] as JsonArray ?? throw new FormatException($"{File}: no tiers");
        var list = new PassTier[tiers.Count];
        for (var t = 0; t < list.Length; t++)
        {
            var o = tiers[t] as JsonObject ?? throw new FormatException($"{File}: tier {t + 1} is no object");
            list[t] = new PassTier(Reward(o["free"], t, PassTrack.Free), Reward(o["premium"], t, PassTrack.Premium));
        }
        return list;
    }

    static PassReward Reward(JsonNode? node, int tier, PassTrack track)
    {
        if (node is not JsonObject o) throw new FormatException($"{File}: tier {tier + 1} has no {track} reward");
        if (o["gold"] is JsonArray gold) return new(PassRewardKind.Gold, Counts(gold, tier), ChestKind.Wood);
        if (o["ruby"] is JsonArray ruby) return new(PassRewardKind.Ruby, Counts(ruby, tier), ChestKind.Wood);
        if (Enum.TryParse<ChestKind>(o.GetString("chest"), out var chest) && Array.IndexOf(TierChests, chest) >= 0
            && (chest != ChestKind.Wood || track == PassTrack.Free))
            return new(PassRewardKind.Chest, [], chest);
        throw new FormatException($"{File}: tier {tier + 1} has a {track} reward the pass cannot pay");
    }

    static int[] Counts(JsonArray counts, int tier)
    {
        var list = new int[counts.Count];
        for (var i = 0; i < list.Length; i++)
            list[i] = Json.ExactInt(counts[i]) is { } n and > 0 ? n : throw new FormatException($"{File}: tier {tier + 1} has an amount that is no count");
        return list;
    }
}
