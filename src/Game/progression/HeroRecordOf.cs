using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Progression;

/// <summary>
/// The record over one kind's level record type: its table, the kind's unit that takes it, and the
/// kind's content, whose badges and increases a new record starts with.
/// </summary>
public abstract partial class HeroRecord<TProperties> : HeroRecord where TProperties : UpgradeRecord, new()
{
    static readonly HeroKind? OwnKind = FindKind();
    static HeroRecordContent? kindContent;

    /// <summary>The level table, 15 records (set with the screen); record i describes level i + 1.</summary>
    public TProperties[] properties = new TProperties[LevelTable.Size];

    HeroRecordContent content;

    protected HeroRecord()
    {
        content = kindContent ??= HeroRecordContent.Load(Kind);
        UseContent(content);
    }

    public override HeroKind Kind => OwnKind ?? throw new InvalidOperationException(typeof(TProperties).Name + " is no kind's record.");
    public override LevelRecord[] Table => properties;
    protected override string[] DifferenceStats => content.stats;

    public override void UseTable(LevelRecord[] table) => properties = (TProperties[])table;

    /// <summary>Starts from a content of the kind (an author's file): its badges, its increases and its table's step rules.</summary>
    public override void UseContent(HeroRecordContent own)
    {
        content = own;
        (rarity, type, goal) = (own.rarity, own.type, own.goal);
        UseDifferences(own.differences);
    }

    static HeroKind? FindKind()
    {
        foreach (var k in HeroKinds.All)
            if (k.RecordType == typeof(TProperties)) return k;
        return null;
    }

    internal override void HandTable(GameObject? unitTemplate)
    {
        if (unitTemplate?.GetComponent<HeroUnit<TProperties>>() is { } unit) unit.heroProperties = properties;
    }
}
