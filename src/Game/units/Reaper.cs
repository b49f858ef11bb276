/*
 * Gives a hero unit whose hit can remove an ordinary enemy outright. The chance comes from the
 * upgrade record and grows with merges. BulletTouchMobEvent draws against it on a hit, then either
 * plays the hit sound or leaves the effect, removes the enemy and plays the feature sound.
 */
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

[Serializable]
public sealed class ReaperProperties() : UpgradeRecord(damage: 40, attackInterval: 1f)
{
    public float instantKillChance = 4f;
}

/// <summary>Instant kill: by chance a hit removes its enemy at once, never a mini-boss or a boss.</summary>
public sealed class Reaper() : HeroUnit<ReaperProperties>(attackInterval: 1f, damage: 40, damageAdd: 40)
{
    public float instantKillChance = 4f;
    public GameObject? instantKill;
    public float instantKillChanceAdd = 0.35f;

    protected override int? LevelWithoutFile => 5;

    protected override void TakeRecord(ReaperProperties record) => instantKillChance = record.instantKillChance;

    public override void Dress(IUnitLook look) => instantKill = look.Passing(nameof(instantKill), 0.8f);

    protected override void AddMergeIncrements(int pairLevel)
    {
        base.AddMergeIncrements(pairLevel);
        // A pair level of 2 adds 0.35 * 2 = 0.7, taking the initial 4 to 4.7.
        instantKillChance += instantKillChanceAdd * pairLevel;
    }

    /// <summary>An instant kill sounds its feature sound (or nothing) instead of the hit sound.</summary>
    public override void BulletTouchMobEvent()
    {
        if (!Objects.Alive(currentMob)) return;
        var target = currentMob!;
        var hero = gameObject.GetComponent<Hero>();
        // The tags are tested first, so a mini-boss or boss ends here without a chance being
        // drawn.
        if (target.CompareTag(Mob.MiniBossTag) || target.CompareTag(Mob.BossTag) || !KindRules.Chance(instantKillChance))
        {
            hero?.PlayHitSound();
            return;
        }
        // Left before the removal, while the enemy is still there to mark the place.
        KindRules.LeaveAt(instantKill, target, levelInfo);
        target.GetComponent<Mob>()?.ImmediatelyDestroy();
        var source = gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        if (hero is not { hasFeatureSound: true, featureSound: { } clip }) return;
        source.volume = hero.volume;
        source.clip = clip;
        source.Play();
    }
}
