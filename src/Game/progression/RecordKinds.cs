using Gleamfort.Engine;

namespace Gleamfort.Progression;

/// <summary>The fifteen upgradable kinds' records by kind name, in the order the card grant tries them.</summary>
public static class RecordKinds
{
    public static readonly IReadOnlyList<(string Kind, Func<GameObject, HeroRecord> AddTo)> All =
    [
        ("Doomfire", o => o.AddComponent<DoomfireData>()),
        ("Thunder", o => o.AddComponent<ThunderData>()),
        ("Morphaqua", o => o.AddComponent<MorphaquaData>()),
        ("Frozen", o => o.AddComponent<FrozenData>()),
        ("Slark", o => o.AddComponent<SlarkData>()),
        ("Reaper", o => o.AddComponent<ReaperData>()),
        ("Gears", o => o.AddComponent<GearsData>()),
        ("Acrimonious", o => o.AddComponent<AcrimoniousData>()),
        ("Witch", o => o.AddComponent<WitchData>()),
        ("Bomber", o => o.AddComponent<BomberData>()),
        ("ManaMaker", o => o.AddComponent<ManaMakerData>()),
        ("Sniper", o => o.AddComponent<SniperData>()),
        ("TimeMage", o => o.AddComponent<TimeMageData>()),
        ("Venomancer", o => o.AddComponent<VenomancerData>()),
        ("Azog", o => o.AddComponent<AzogData>()),
    ];

    public static bool Has(string kind)
    {
        foreach (var (name, _) in All)
            if (name == kind) return true;
        return false;
    }

    /// <summary>Puts the kind's record on a hero card; null for a kind without one (Joker).</summary>
    public static HeroRecord? AddTo(GameObject card, string kind)
    {
        foreach (var (name, addTo) in All)
            if (name == kind) return addTo(card);
        return null;
    }
}
