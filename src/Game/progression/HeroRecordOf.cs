using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Progression;

/// <summary>The record over one kind's level record type: its table, and the kind's unit that takes it.</summary>
public abstract class HeroRecord<TProperties> : HeroRecord where TProperties : UpgradeRecord
{
    static readonly HeroKind? OwnKind = FindKind();

    /// <summary>The level table, 15 records (set with the screen); record i describes level i + 1.</summary>
    public TProperties[] properties = new TProperties[LevelTable.Size];

    public override HeroKind Kind => OwnKind ?? throw new InvalidOperationException(typeof(TProperties).Name + " is no kind's record.");
    public override LevelRecord[] Table => properties;

    public override void UseTable(LevelRecord[] table) => properties = (TProperties[])table;

    static HeroKind? FindKind()
    {
        foreach (var k in HeroKinds.All)
            if (k.RecordType == typeof(TProperties)) return k;
        return null;
    }

    protected override void HandTable(GameObject? unitTemplate)
    {
        if (unitTemplate?.GetComponent<HeroUnit<TProperties>>() is { } unit) unit.heroProperties = properties;
    }
}
