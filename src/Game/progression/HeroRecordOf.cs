using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Progression;

/// <summary>
/// The record over one kind's level record type: its table, the kind's unit that takes it, and the
/// kind's content, whose badges and increases a new record starts with.
/// </summary>
public abstract class HeroRecord<TProperties> : HeroRecord where TProperties : UpgradeRecord
{
    static readonly HeroKind? OwnKind = FindKind();
    static HeroRecordContent? content;

    /// <summary>The level table, 15 records (set with the screen); record i describes level i + 1.</summary>
    public TProperties[] properties = new TProperties[LevelTable.Size];

    protected HeroRecord()
    {
        var own = Content;
        (rarity, type, goal) = (own.rarity, own.type, own.goal);
        UseDifferences(own.differences);
    }

    static HeroRecordContent Content => content ??= HeroRecordContent.Load(OwnKind ?? throw NoKind());

    public override HeroKind Kind => OwnKind ?? throw NoKind();
    public override LevelRecord[] Table => properties;
    protected override string[] DifferenceStats => Content.stats;

    public override void UseTable(LevelRecord[] table) => properties = (TProperties[])table;

    static HeroKind? FindKind()
    {
        foreach (var k in HeroKinds.All)
            if (k.RecordType == typeof(TProperties)) return k;
        return null;
    }

    static InvalidOperationException NoKind() => new(typeof(TProperties).Name + " is no kind's record.");

    protected override void HandTable(GameObject? unitTemplate)
    {
        if (unitTemplate?.GetComponent<HeroUnit<TProperties>>() is { } unit) unit.heroProperties = properties;
    }
}
