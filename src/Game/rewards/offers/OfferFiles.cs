using System.Globalization;
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>An entry of the offer file as read back: the tile it paints, whether it is a paid offer, and what it offers.</summary>
public readonly record struct StoredOffer(int Tile, bool Paid, OfferEntry Entry);

/// <summary>
/// The two offer files: "/DailyOffers.json" with one entry per tile in tile order (a paid tile under its
/// number, the free tile under "Free"; hero cards as [hero, count], a gift by its code) and
/// "/DailyOffersBought.json" with the number of every bought tile. Reading takes the entries by their
/// place; entries beyond the tiles, values that are neither, and bought numbers of no tile are left out.
/// </summary>
public static class OfferFiles
{
    public const string OffersPath = "/DailyOffers.json";
    public const string BoughtPath = "/DailyOffersBought.json";
    public const string FreeKey = "Free";

    public static void WriteOffers(IReadOnlyList<bool> freeTiles, IReadOnlyList<OfferEntry> entries)
    {
        var file = new JsonObject();
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            file[freeTiles[i] ? FreeKey : Key(i)] = e.IsHero ? new JsonArray(e.Hero, e.Count) : JsonValue.Create(e.Gift);
        }
        SaveWrites.TryWrite(OffersPath, Json.Write(file));
    }

    public static List<StoredOffer> ReadOffers(int tiles)
    {
        var stored = new List<StoredOffer>();
        if (SaveFile.Read(OffersPath, encoded: false) is not { } file) return stored;
        var place = 0;
        foreach (var (key, value) in file.Data)
        {
            var tile = place++;
            if (tile >= tiles)
            {
                Game.Log($"{OffersPath}: entry \"{key}\" has no tile: left out.");
                continue;
            }
            if (Entry(value) is { } entry) stored.Add(new StoredOffer(tile, file.Data.ContainsKey(Key(tile)), entry));
            else Game.Log($"{OffersPath}: entry \"{key}\" is no offer: tile {tile} left as it is.");
        }
        return stored;
    }

    /// <summary>Hero cards as [hero, count] with at least one card, or a gift code.</summary>
    static OfferEntry? Entry(JsonNode? value)
    {
        if (value is JsonArray { Count: 2 } pair && Json.ExactInt(pair[0]) is { } hero && Json.ExactInt(pair[1]) is { } count && count > 0)
            return new OfferEntry(OfferRoll.HeroCards, hero, count, 0);
        if (Json.ExactInt(value) is { } gift && gift >= OfferRoll.SilverChest && gift <= OfferRoll.Gold)
            return new OfferEntry(gift, 0, 0, 0);
        return null;
    }

    public static void WriteBought(IReadOnlyList<int> bought)
    {
        var file = new JsonObject();
        foreach (var tile in bought) file[Key(tile)] = tile;
        SaveWrites.TryWrite(BoughtPath, Json.Write(file));
    }

    public static List<int> ReadBought(int tiles)
    {
        var bought = new List<int>();
        if (SaveFile.Read(BoughtPath, encoded: false) is not { } file) return bought;
        foreach (var (key, value) in file.Data)
        {
            if (Json.ExactInt(value) is { } tile && tile >= 0 && tile < tiles) bought.Add(tile);
            else Game.Log($"{BoughtPath}: \"{key}\" names no tile: left out.");
        }
        return bought;
    }

    public static void DeleteBought()
    {
        SaveWrites.TryDelete(BoughtPath);
    }

    static string Key(int tile) => tile.ToString(CultureInfo.InvariantCulture);
}
