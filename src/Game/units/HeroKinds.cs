using System.Diagnostics.CodeAnalysis;

namespace Gleamfort.Units;

/// <summary>A hero kind: its name (also its hero file "/" + name + ".json"), hero index and level record type.</summary>
public sealed record HeroKind(string Name, int Index,
    [property: DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type RecordType);

/// <summary>The sixteen hero kinds, in the order the unit interface tries them.</summary>
public static class HeroKinds
{
    public static readonly IReadOnlyList<HeroKind> All =
    [
        new("Doomfire", 1, typeof(DoomfireProperties)),
        new("Thunder", 2, typeof(ThunderProperties)),
        new("Morphaqua", 3, typeof(MorphaquaProperties)),
        new("Frozen", 4, typeof(FrozenProperties)),
        new("Slark", 5, typeof(SlarkProperties)),
        new("Reaper", 6, typeof(ReaperProperties)),
        new("Gears", 7, typeof(GearsProperties)),
        new("Acrimonious", 8, typeof(AcrimoniousProperties)),
        new("Witch", 9, typeof(WitchProperties)),
        new("Bomber", 10, typeof(BomberProperties)),
        new("ManaMaker", 11, typeof(ManaMakerProperties)),
        new("Sniper", 12, typeof(SniperProperties)),
        new("TimeMage", 13, typeof(TimeMageProperties)),
        new("Venomancer", 14, typeof(VenomancerProperties)),
        new("Azog", 15, typeof(AzogProperties)),
        new("Joker", 16, typeof(JokerProperties)),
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
