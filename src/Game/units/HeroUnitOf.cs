namespace Gleamfort.Units;

/// <summary>The shared unit life over one kind's level records.</summary>
public abstract class HeroUnit<TProperties>(float attackInterval, int damage, int damageAdd, int cardLevel = 1)
    : HeroUnit(attackInterval, damage, damageAdd, cardLevel) where TProperties : LevelRecord
{
    static readonly HeroKind? OwnKind = FindKind();
    const int NoFile = int.MinValue;

    /// <summary>The kind's level table: record i for hero level i + 1.</summary>
    public TProperties[] heroProperties = [];

    public override HeroKind Kind => OwnKind ?? throw new InvalidOperationException(typeof(TProperties).Name + " is no kind's record.");

    static HeroKind? FindKind()
    {
        foreach (var k in HeroKinds.All)
            if (k.RecordType == typeof(TProperties)) return k;
        return null;
    }

    /// <summary>
    /// The hero level from the kind's hero file, or without a file the kind's own assumption or else the
    /// template's (the level a new save starts the kind at); then the statistics of its record: the damage
    /// and attack interval every record holds and the kind's own (a level without a record leaves the
    /// template's).
    /// </summary>
    protected override void ReadStatistics()
    {
        if (OwnKind is not null && HeroFiles.HeroLevel(OwnKind, NoFile) is var stored && stored != NoFile)
            CardLevel = stored;
        else if (LevelWithoutFile is { } assumed) CardLevel = assumed;
        if (LevelTable.ForHeroLevel(heroProperties, CardLevel) is not { } record) return;
        damage = record.damage;
        attackInterval = record.attackInterval;
        TakeRecord(record);
    }

    /// <summary>The hero level a kind assumes without a hero file; none keeps the template's.</summary>
    protected virtual int? LevelWithoutFile => null;

    /// <summary>Copies the kind's own record fields into its fields of the same names.</summary>
    protected virtual void TakeRecord(TProperties record) { }
}
