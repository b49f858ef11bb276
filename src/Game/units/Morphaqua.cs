namespace Gleamfort.Units;

[Serializable]
public sealed class MorphaquaProperties : UpgradeRecord
{
    public int incrAtckSpeed;
}

/// <summary>Quick attack: its attack interval is shortened by <see cref="incrAtckSpeed"/> percent when it joins the board.</summary>
public sealed class Morphaqua : HeroUnit<MorphaquaProperties>
{
    public int incrAtckSpeed;
    public int incrAtckSpeedAdd = 10;

    public Morphaqua() => damageAdd = 15;

    protected override void TakeRecord(MorphaquaProperties record) => incrAtckSpeed = record.incrAtckSpeed;

    protected override void AddMergeIncrements(int pairLevel)
    {
        base.AddMergeIncrements(pairLevel);
        incrAtckSpeed += incrAtckSpeedAdd * pairLevel;
    }

    /// <summary>The start-up keeps the shortened interval.</summary>
    public override void StartUp()
    {
        var kept = startInterval;
        base.StartUp();
        startInterval = kept;
    }

    protected override void OnPlaced() => QuickAttack();

    protected override void OnMadeByMerge() => QuickAttack();

    /// <summary>Shortens the record's interval once; it never compounds.</summary>
    void QuickAttack()
    {
        attackInterval -= attackInterval / 100f * incrAtckSpeed;
        startInterval = attackInterval;
    }
}
