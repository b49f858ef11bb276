using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>The trap kind's record: its projectiles carry only their own damage, so its record's damage stays 0.</summary>
[Serializable]
public sealed class VenomancerProperties() : UpgradeRecord(attackInterval: 5f)
{
    public int damageFromTrap = 120;
    public float trapLifeTime = 3f;
}

/// <summary>Toxic trap: a hit traps its enemy, whose death leaves a toxic cloud; its projectiles carry only their own damage.</summary>
public sealed class Venomancer() : HeroUnit<VenomancerProperties>(attackInterval: 5f, damage: 0, damageAdd: 0)
{
    static readonly Func<Mob, bool> Trapped = static m => m.hasToxic;

    /// <summary>Damage the cloud of a trapped enemy deals on each entry.</summary>
    public int damageFromTrap = 120;
    /// <summary>Lifetime of that cloud in seconds.</summary>
    public float trapLifeTime = 3f;
    /// <summary>The cloud template handed to trapped enemies.</summary>
    public GameObject? toxic;
    public int damageFromTrapAdd = 100;
    public float trapLifeTimeAdd = 0.3f;

    protected override void TakeRecord(VenomancerProperties record)
    {
        damageFromTrap = record.damageFromTrap;
        trapLifeTime = record.trapLifeTime;
    }

    protected override void AddMergeIncrements(int pairLevel)
    {
        damageFromTrap += damageFromTrapAdd * pairLevel;
        trapLifeTime += trapLifeTimeAdd * pairLevel;
    }

    public override void Dress(IUnitLook look) => toxic = look.ToxicCloud(nameof(toxic));

    protected override GameObject? FirstTarget(LevelInfo waves) => KindRules.FirstUnmarked(waves, Trapped);

    protected override int ShotDamage() => KindRules.BulletDamage(bullet);

    /// <summary>Every hit sets the trap anew: an enemy carries the last Venomancer's values.</summary>
    protected override void HitEffect(GameObject target)
    {
        if (target.GetComponent<Mob>() is not { } mob) return;
        mob.hasToxic = true;
        mob.toxic = toxic;
        mob.damageFromTrap = damageFromTrap;
        mob.trapLifeTime = trapLifeTime;
    }
}
