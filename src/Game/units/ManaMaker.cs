namespace Gleamfort.Units;

[Serializable]
public sealed class ManaMakerProperties : UpgradeRecord
{
    public float manaSpeed = 5f;
}

/// <summary>
/// Support: never aims nor fires (no interval, damage nor increment); each placement shortens the
/// battle's mana fill time for good.
/// </summary>
public sealed class ManaMaker() : HeroUnit<ManaMakerProperties>(attackInterval: 0, damage: 0, damageAdd: 0)
{
    /// <summary>Shortening of the mana fill time in percent.</summary>
    public float manaSpeed = 5f;

    protected override bool Attacks => false;

    protected override void TakeRecord(ManaMakerProperties record) => manaSpeed = record.manaSpeed;

    protected override void AddMergeIncrements(int pairLevel) { }

    protected override void OnDropInEnd()
    {
        if (skeleton is not null) skeleton.timeScale = 1f;
        ManaSpeed();
    }

    /// <summary>The battle's pips fill <see cref="manaSpeed"/> percent faster from now on.</summary>
    public void ManaSpeed()
    {
        if (gameManager is not null) gameManager.manaTime -= gameManager.manaTime / 100f * manaSpeed;
    }

    public override void BulletTouchMobEvent() { }
}
