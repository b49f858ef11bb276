using System.Text.Json.Nodes;
using Gleamfort.Content;
using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>A gold pack of the shop: its name label, icon, the gold it holds and its price in rubies.</summary>
public sealed record GoldPack(string Name, string Icon, int Gold, int Rubies);

/// <summary>
/// The shop's authored table, content file "offers.json": the daily-offer tiles in order ("Free" for the
/// one free gift, "Paid" for the hero-card offers), the gold and rubies the free gift gives, and the gold packs.
/// </summary>
public sealed class OfferContent
{
    public const string File = "offers.json";

    /// <summary>Per tile, whether it is the free gift.</summary>
    public required bool[] freeTiles;
    public required int freeGold;
    public required int freeRubies;
    public required GoldPack[] goldPacks;

    static OfferContent? shipped;

    public static OfferContent Shipped => shipped ??= Read(ContentFiles.Read(File));

    public static OfferContent Read(string text)
    {
        var o = Json.ParseObject(text);
        var tiles = o["tiles"] as JsonArray ?? throw new FormatException($"{File}: no tiles");
        var free = new bool[tiles.Count];
        var freeCount = 0;
        for (var i = 0; i < tiles.Count; i++)
        {
            var look = tiles[i]?.GetValueKind() == System.Text.Json.JsonValueKind.String ? tiles[i]!.GetValue<string>() : "";
            if (look != "Free" && look != "Paid") throw new FormatException($"{File}: tile {i} is neither \"Free\" nor \"Paid\"");
            free[i] = look == "Free";
            if (free[i]) freeCount++;
        }
        if (freeCount != 1 || tiles.Count < 2) throw new FormatException($"{File}: one free tile and at least one paid tile");
        var packs = o["goldPacks"] as JsonArray ?? throw new FormatException($"{File}: no gold packs");
        var goldPacks = new GoldPack[packs.Count];
        for (var i = 0; i < packs.Count; i++)
        {
            var p = packs[i] as JsonObject ?? throw new FormatException($"{File}: gold pack {i} is not an object");
            goldPacks[i] = new GoldPack(p.GetString("name"), p.GetString("icon"), p.GetInt("gold"), p.GetInt("rubies"));
            if (goldPacks[i].Name.Length == 0 || goldPacks[i].Icon.Length == 0 || goldPacks[i].Gold <= 0 || goldPacks[i].Rubies <= 0)
                throw new FormatException($"{File}: gold pack {i} needs a name, an icon, gold and rubies");
        }
        var content = new OfferContent
        {
            freeTiles = free,
            freeGold = o.GetInt("freeGold"),
            freeRubies = o.GetInt("freeRubies"),
            goldPacks = goldPacks,
        };
        if (content.freeGold <= 0 || content.freeRubies <= 0) throw new FormatException($"{File}: the free gold and rubies must be above 0");
        return content;
    }
}
