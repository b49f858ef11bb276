using Gleamfort.Units;

namespace Gleamfort.Tools.Bot;

/// <summary>
/// What the bot plays with: up to eight hero kinds in deck slot order and each kind's hero level
/// (a kind without a level plays at its starting level).
/// </summary>
public sealed record BotDeck(string Name, IReadOnlyList<HeroKind> Heroes, IReadOnlyDictionary<string, int> Levels)
{
    public const int Slots = 8;

    /// <summary>No hero at all: the bot plays no card.</summary>
    public static readonly BotDeck Empty = new("Empty hand", [], new Dictionary<string, int>());

    /// <summary>The hero level the kind plays at: the given one, else the level a new save starts it at.</summary>
    public int LevelOf(HeroKind kind) =>
        Levels.TryGetValue(kind.Name, out var level) ? level : HeroContent.Load(kind).BaseLevel;

    /// <summary>A deck of kinds by name at their starting levels, or all at one hero level.</summary>
    public static BotDeck Of(string name, IEnumerable<string> kinds, int? heroLevel = null)
    {
        var heroes = new List<HeroKind>();
        foreach (var k in kinds)
        {
            var kind = HeroKinds.ByName(k) ?? throw new ArgumentException($"No hero kind is called \"{k}\".");
            if (!heroes.Contains(kind)) heroes.Add(kind);
        }
        if (heroes.Count > Slots) throw new ArgumentException($"A deck holds at most {Slots} heroes, not {heroes.Count}.");
        var levels = heroLevel is { } l ? heroes.ToDictionary(h => h.Name, _ => Math.Clamp(l, 1, LevelTable.Size)) : [];
        return new BotDeck(name, heroes, levels);
    }

    /// <summary>The deck a new player battles with: the starter hero and four more.</summary>
    static readonly string[] StarterKinds = ["Morphaqua", "Frozen", "Thunder", "Doomfire", "Slark"];

    /// <summary>The decks the difficulty report plays.</summary>
    public static IReadOnlyList<BotDeck> ReportDecks =>
    [
        Of("Starter", StarterKinds),
        Of("Starter, level 8", StarterKinds, 8),
        Of("Starter, level 15", StarterKinds, 15),
        Of("Mixed", ["Morphaqua", "Frozen", "Thunder", "Doomfire", "Sniper", "Bomber", "Witch", "Joker"]),
    ];
}
