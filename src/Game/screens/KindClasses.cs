using Gleamfort.Panels;
using Gleamfort.Progression;
using Gleamfort.Units;

namespace Gleamfort.Screens;

/// <summary>
/// The menu's named classes of the hero kinds, each kind's progression record and info panel, by the
/// level record type they are made over. A kind without them (the joker) has no card in the collection.
/// </summary>
public static class KindClasses
{
    static readonly Dictionary<System.Type, (Func<HeroRecord> Record, Func<PanelData> Panel)> Classes = new()
    {
        [typeof(AcrimoniousProperties)] = (static () => new AcrimoniousData(), static () => new AcrimoniousPanelData()),
        [typeof(AzogProperties)] = (static () => new AzogData(), static () => new AzogPanelData()),
        [typeof(BomberProperties)] = (static () => new BomberData(), static () => new BomberPanelData()),
        [typeof(DoomfireProperties)] = (static () => new DoomfireData(), static () => new DoomfirePanelData()),
        [typeof(FrozenProperties)] = (static () => new FrozenData(), static () => new FrozenPanelData()),
        [typeof(GearsProperties)] = (static () => new GearsData(), static () => new GearsPanelData()),
        [typeof(ManaMakerProperties)] = (static () => new ManaMakerData(), static () => new ManaMakerPanelData()),
        [typeof(MorphaquaProperties)] = (static () => new MorphaquaData(), static () => new MorphaquaPanelData()),
        [typeof(ReaperProperties)] = (static () => new ReaperData(), static () => new ReaperPanelData()),
        [typeof(SlarkProperties)] = (static () => new SlarkData(), static () => new SlarkPanelData()),
        [typeof(SniperProperties)] = (static () => new SniperData(), static () => new SniperPanelData()),
        [typeof(ThunderProperties)] = (static () => new ThunderData(), static () => new ThunderPanelData()),
        [typeof(TimeMageProperties)] = (static () => new TimeMageData(), static () => new TimeMagePanelData()),
        [typeof(VenomancerProperties)] = (static () => new VenomancerData(), static () => new VenomancerPanelData()),
        [typeof(WitchProperties)] = (static () => new WitchData(), static () => new WitchPanelData()),
    };

    public static bool HasRecord(HeroKind kind) => Classes.ContainsKey(kind.RecordType);

    /// <summary>A new record of the kind's own class; null for a kind without one.</summary>
    public static HeroRecord? NewRecord(HeroKind kind) => Classes.TryGetValue(kind.RecordType, out var made) ? made.Record() : null;

    /// <summary>A new panel of the kind's own class; null for a kind without one.</summary>
    public static PanelData? NewPanel(HeroKind kind) => Classes.TryGetValue(kind.RecordType, out var made) ? made.Panel() : null;
}
