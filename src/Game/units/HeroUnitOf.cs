namespace Gleamfort.Units;

/// <summary>The shared unit life over one kind's level records.</summary>
public abstract class HeroUnit<TProperties> : HeroUnit where TProperties : LevelRecord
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
    /// The hero level from the kind's hero file, or the template's without a file (the level a new
    /// save starts the kind at); then the statistics of its record: the damage and attack interval
    /// every record holds and the kind's own (a level without a record leaves the template's).
    /// </summary>
    protected override void ReadStatistics()
    {
        if (OwnKind is not null && HeroFiles.HeroLevel(OwnKind, NoFile) is var stored && stored != NoFile)
            CardLevel = stored;
        if (LevelTable.ForHeroLevel(heroProperties, CardLevel) is not { } record) return;
        damage = record.damage;
        attackInterval = record.attackInterval;
        TakeRecord(record);
    }

    /// <summary>Copies the kind's own record fields into its fields of the same names.</summary>
    protected virtual void TakeRecord(TProperties record) { }
}
