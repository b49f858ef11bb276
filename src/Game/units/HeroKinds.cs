namespace Gleamfort.Units;

/// <summary>
/// The sixteen hero kinds, one entry each, in the order the unit interface tries them. A kind is its
/// entry here, its unit and record types (in its own file) and its content file.
/// </summary>
public static class HeroKinds
{
    public static readonly IReadOnlyList<HeroKind> All =
    [
        new HeroKind.Of<Doomfire, DoomfireProperties>("Doomfire", 1),
        new HeroKind.Of<Thunder, ThunderProperties>("Thunder", 2),
        new HeroKind.Of<Morphaqua, MorphaquaProperties>("Morphaqua", 3),
        new HeroKind.Of<Frozen, FrozenProperties>("Frozen", 4),
        new HeroKind.Of<Slark, SlarkProperties>("Slark", 5),
        new HeroKind.Of<Reaper, ReaperProperties>("Reaper", 6),
        new HeroKind.Of<Gears, GearsProperties>("Gears", 7),
        new HeroKind.Of<Acrimonious, AcrimoniousProperties>("Acrimonious", 8),
        new HeroKind.Of<Witch, WitchProperties>("Witch", 9),
        new HeroKind.Of<Bomber, BomberProperties>("Bomber", 10),
        new HeroKind.Of<ManaMaker, ManaMakerProperties>("ManaMaker", 11),
        new HeroKind.Of<Sniper, SniperProperties>("Sniper", 12),
        new HeroKind.Of<TimeMage, TimeMageProperties>("TimeMage", 13),
        new HeroKind.Of<Venomancer, VenomancerProperties>("Venomancer", 14),
        new HeroKind.Of<Azog, AzogProperties>("Azog", 15),
        new HeroKind.Of<Joker, JokerProperties>("Joker", 16),
    ];
    /// <summary>Hero index of the starter hero, owned from the first start.</summary>
    public const int StarterIndex = 3;

    public static HeroKind? ByName(string name)
    {
        foreach (var k in All)
            if (k.Name == name) return k;
        return null;
    }

    public static HeroKind? ByIndex(int index)
    {
        foreach (var k in All)
            if (k.Index == index) return k;
        return null;
    }
}
