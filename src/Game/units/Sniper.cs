using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

[Serializable]
public sealed class SniperProperties() : UpgradeRecord(damage: 100, attackInterval: 1f)
{
    public float increasedDamage = 50f;
}

/// <summary>Sniper: aims at the enemy with the most life and hits mini-bosses and bosses harder.</summary>
public sealed class Sniper() : HeroUnit<SniperProperties>(attackInterval: 1f, damage: 100, damageAdd: 40)
{
    /// <summary>Extra damage in percent against mini-bosses and bosses.</summary>
    public float increasedDamage = 50f;

    protected override int? LevelWithoutFile => 3;

    protected override void TakeRecord(SniperProperties record) => increasedDamage = record.increasedDamage;

    protected override GameObject? FrameTarget(LevelInfo waves) =>
        goal == Goal.MaxLifeMob ? MostLife(waves) : base.FrameTarget(waves);

    /// <summary>The first enemy among those with the most life; none when no enemy has life above 0.</summary>
    static GameObject? MostLife(LevelInfo waves)
    {
        GameObject? candidate = null;
        var best = 0f;
        foreach (var mob in waves.Enemies)
            if (mob.life > best && Objects.Alive(mob))
            {
                candidate = mob.gameObject;
                best = mob.life;
            }
        return candidate;
    }

    /// <summary>The bonus is fixed by the tag of the enemy aimed at when the shot leaves.</summary>
    protected override int ShotDamage()
    {
        if (!Objects.Alive(currentMob)) return KindRules.BulletDamage(bullet);
        return currentMob!.CompareTag(Mob.MiniBossTag) || currentMob.CompareTag(Mob.BossTag)
            ? KindRules.WithBonus(damage, increasedDamage)
            : damage;
    }
}
