namespace Gleamfort.Units;

[Serializable]
public sealed class MorphaquaProperties() : UpgradeRecord(damage: 20, attackInterval: 0.45f)
{
    public int incrAtckSpeed = 10;
}

/// <summary>Quick attack: its attack interval is shortened by <see cref="incrAtckSpeed"/> percent when it joins the board.</summary>
public sealed class Morphaqua() : HeroUnit<MorphaquaProperties>(attackInterval: 0.45f, damage: 20, damageAdd: 15)
{
    public int incrAtckSpeed = 10;
    public int incrAtckSpeedAdd = 10;

    protected override int? LevelWithoutFile => 1;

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
