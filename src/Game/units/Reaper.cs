using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>Instant kill: by chance a hit removes its enemy at once, never a mini-boss or a boss.</summary>
public sealed class Reaper : HeroUnit<ReaperProperties>
{
    public float instantKillChance = 4f;
    public GameObject? instantKill;
    public float instantKillChanceAdd = 0.35f;

    public Reaper()
    {
        attackInterval = 1f;
        damage = 40;
        damageAdd = 40;
    }

    protected override int? LevelWithoutFile => 5;

    protected override void TakeRecord(ReaperProperties record)
    {
        attackInterval = record.attackInterval;
        damage = record.damage;
        instantKillChance = record.instantKillChance;
    }

    protected override void AddMergeIncrements(int pairLevel)
    {
        base.AddMergeIncrements(pairLevel);
        instantKillChance += instantKillChanceAdd * pairLevel;
    }

    /// <summary>An instant kill sounds its feature sound (or nothing) instead of the hit sound.</summary>
    public override void BulletTouchMobEvent()
    {
        if (!Objects.Alive(currentMob)) return;
        var target = currentMob!;
        var hero = gameObject.GetComponent<Hero>();
        if (target.CompareTag(Mob.MiniBossTag) || target.CompareTag(Mob.BossTag) || !KindRules.Chance(instantKillChance))
        {
            hero?.PlayHitSound();
            return;
        }
        KindRules.LeaveAt(instantKill, target, levelInfo);
        target.GetComponent<Mob>()?.ImmediatelyDestroy();
        var source = gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        if (hero is not { hasFeatureSound: true, featureSound: { } clip }) return;
        source.volume = hero.volume;
        source.clip = clip;
        source.Play();
    }
}
