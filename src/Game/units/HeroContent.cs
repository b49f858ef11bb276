using Gleamfort.Content;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>A hero kind's authored battle card data: rarity, mana price and level table.</summary>
public sealed class HeroContent
{
    static readonly string[] RarityNames = ["Common", "Rare", "Epic", "Legendary"];

    public required HeroKind kind;
    /// <summary>Common 0, Rare 1, Epic 2, Legendary 3.</summary>
    public int rarity;
    /// <summary>Mana price of the kind's battle card.</summary>
    public int price;
    public required LevelRecord[] properties;

    /// <summary>The hero level of a new save: 1, 3, 5 or 7 by rarity.</summary>
    public int BaseLevel => 2 * rarity + 1;

    /// <summary>Reads "heroes/" + kind + ".json".</summary>
    public static HeroContent Load(HeroKind kind)
    {
        var file = "heroes/" + kind.Name + ".json";
        var o = Json.ParseObject(ContentFiles.Read(file));
        var rarity = Array.IndexOf(RarityNames, o.GetString("rarity"));
        if (o.GetString("kind") != kind.Name || o.GetInt("index") != kind.Index || rarity < 0)
            throw new FormatException($"{file}: kind, index or rarity do not match {kind.Name}");
        var rows = o["properties"] as System.Text.Json.Nodes.JsonArray
            ?? throw new FormatException($"{file}: no properties");
        return new HeroContent
        {
            kind = kind,
            rarity = rarity,
            price = o.GetInt("price", 2),
            properties = LevelTable.Read(kind.RecordType, rows),
        };
    }
}
