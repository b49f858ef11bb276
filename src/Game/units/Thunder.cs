using Gleamfort.Engine;

namespace Gleamfort.Units;

[Serializable]
public sealed class ThunderProperties() : UpgradeRecord(damage: 30, attackInterval: 0.7f)
{
    public int damageFromElectricity = 30;
}

/// <summary>Lightning: a hit sends 70 % and 30 % of the unit's electric damage to the two enemies behind its target.</summary>
public sealed class Thunder() : HeroUnit<ThunderProperties>(attackInterval: 0.8f, damage: 20, damageAdd: 10)
{
    public const float FirstShare = 70f, SecondShare = 30f;

    public int damageFromElectricity = 20;
    public int damageFromElectricityAdd = 20;

    protected override void TakeRecord(ThunderProperties record) => damageFromElectricity = record.damageFromElectricity;

    protected override void AddMergeIncrements(int pairLevel)
    {
        base.AddMergeIncrements(pairLevel);
        damageFromElectricity += damageFromElectricityAdd * pairLevel;
    }

    protected override void HitEffect(GameObject target)
    {
        if (levelInfo is null) return;
        var list = levelInfo.allMobs;
        var i = list.IndexOf(target);
        if (i < 0) return;
        // Both are taken before either is hurt: a kill in between does not shift the second.
        var first = i + 1 < list.Count ? list[i + 1] : null;
        var second = i + 2 < list.Count ? list[i + 2] : null;
        Strike(first, FirstShare);
        Strike(second, SecondShare);
    }

    void Strike(GameObject? enemy, float share)
    {
        if (enemy?.GetComponent<Battle.Mob>() is not { } mob) return;
        mob.BulletTouch(KindRules.Share(damageFromElectricity, share));
        if (bulletTouchMob is not null) Objects.CopyPooled(bulletTouchMob, enemy.transform.position, enemy.transform);
    }
}
