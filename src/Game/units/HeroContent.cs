using System.Text.Json.Nodes;
using Gleamfort.Content;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>
/// A hero kind's authored content, "heroes/" + kind + ".json": its rarity, card price and level table,
/// whom its units aim at, and its look: the on-hit visual, the sprites of the visuals and areas its
/// effect leaves and the clips it plays besides the common ones (both by the names of the unit's fields
/// that take them), the sound of its feature and the damage its projectiles carry of their own.
/// </summary>
public sealed class HeroContent
{
    static readonly string[] RarityNames = ["Common", "Rare", "Epic", "Legendary"];

    public required HeroKind kind;
    /// <summary>Common 0, Rare 1, Epic 2, Legendary 3.</summary>
    public int rarity;
    /// <summary>Mana price of the kind's battle card.</summary>
    public int price;
    public required LevelRecord[] properties;
    public Goal goal;
    /// <summary>The sprite of the visual where a projectile hits; empty for none.</summary>
    public string hit = "";
    public IReadOnlyDictionary<string, string> effects = new Dictionary<string, string>();
    public IReadOnlyDictionary<string, string> clips = new Dictionary<string, string>();
    /// <summary>The sound of the kind's feature instead of its hit sound; empty for none.</summary>
    public string featureSound = "";
    /// <summary>Damage the kind's projectiles carry, for the kind that sets none of its own.</summary>
    public int bulletDamage;

    /// <summary>The hero level of a new save: 1, 3, 5 or 7 by rarity.</summary>
    public int BaseLevel => BaseLevelOf(rarity);

    /// <summary>The level a hero of a rarity (Common 0 to Legendary 3) starts at: 2 × rarity + 1.</summary>
    public static int BaseLevelOf(int rarity) => 2 * rarity + 1;

    public static string FileOf(HeroKind kind) => "heroes/" + kind.Name + ".json";

    public static HeroContent Load(HeroKind kind)
    {
        var file = FileOf(kind);
        var o = Json.ParseObject(ContentFiles.Read(file));
        var rarity = Array.IndexOf(RarityNames, o.GetString("rarity"));
        if (o.GetString("kind") != kind.Name || o.GetInt("index") != kind.Index || rarity < 0)
            throw new FormatException($"{file}: kind, index or rarity do not match {kind.Name}");
        var rows = o["properties"] as JsonArray ?? throw new FormatException($"{file}: no properties");
        if (!Enum.TryParse<Goal>(o.GetString("goal"), out var goal) || !Enum.IsDefined(goal))
            throw new FormatException($"{file}: {kind.Name} has an unknown goal");
        return new HeroContent
        {
            kind = kind,
            rarity = rarity,
            price = o.GetInt("price", 2),
            properties = LevelTable.Read(kind.RecordType, rows),
            goal = goal,
            hit = o.GetString("hit"),
            effects = Names(o, "effects"),
            clips = Names(o, "clips"),
            featureSound = o.GetString("featureSound"),
            bulletDamage = o.GetInt("bulletDamage"),
        };
    }

    static Dictionary<string, string> Names(JsonObject o, string key)
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        if (o[key] is JsonObject list)
            foreach (var (field, value) in list) names[field] = value?.GetValue<string>() ?? "";
        return names;
    }
}
