using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

// Aiming, the attack rhythm, the shot and its critical test.
public abstract partial class HeroUnit
{
    const float RadToDeg = 57.29578f;

    protected override void OnFrame()
    {
        if (!stopAll && Attacks && levelInfo is not null)
        {
            if (levelInfo.allMobs.Count > 0) Fight(levelInfo);
            else if (attackBool)
            {
                attackBool = false;
                PlayIdle();
                attackInterval = startInterval - Game.Random.Range(0f, startInterval);
            }
        }
        if (!stopAll && level is not null)
        {
            level.transform.rotation = Quaternion.Identity;
            // The body is drawn upright: its badge stays beside it rather than circling with the aim.
            if (badgeOffset is { } offset) level.transform.position = transform.position + offset;
        }
        if (Objects.Alive(power)) power!.transform.rotation = Quaternion.Identity;
        if (isDragging)
        {
            var p = Input.pointerWorldPosition;
            transform.position = new Vector3(p.X, p.Y, 0f);
        }
    }

    /// <summary>The shot and the end of the interval, made once for the unit's delayed calls.</summary>
    Action? fire, rearm;

    void Fight(LevelInfo waves)
    {
        currentMob = FrameTarget(waves);
        if (Objects.Alive(currentMob)) Face(currentMob!.transform.position);
        attackInterval -= Clock.deltaTime;
        if (attackInterval > 0 || attackBool) return;
        if (goal == Goal.RandomMob) currentMob = RandomMob(waves);
        attackBool = true;
        DelayedCalls.Invoke(this, fire ??= BulletInst, speed / BulletPoint);
        DelayedCalls.Invoke(this, rearm ??= ResetInterval, speed);
        if (skeleton is null) return;
        skeleton.SetAnimation(0, attack, true);
        skeleton.timeScale = skeletonTimeScale;
    }

    /// <summary>The target this frame: the leader for FirstMob; other rules keep the target.</summary>
    protected virtual GameObject? FrameTarget(LevelInfo waves) =>
        goal == Goal.FirstMob ? FirstTarget(waves) : currentMob;

    /// <summary>Whom FirstMob aims at: the leading enemy (some kinds skip the enemies they marked).</summary>
    protected virtual GameObject? FirstTarget(LevelInfo waves) => waves.firstMob;

    void Face(Vector3 target)
    {
        var here = transform.position;
        var a = MathF.Atan2(target.Y - here.Y, target.X - here.X) * RadToDeg + angleOffSet;
        var t = Math.Min(Clock.deltaTime * 8f, 1f);
        transform.rotation = Quaternion.Lerp(transform.rotation, Angles.AboutZ(a), t);
    }

    /// <summary>The end of an attack: the countdown starts again.</summary>
    public void ResetInterval()
    {
        if (!attackBool || stopAll) return;
        attackBool = false;
        PlayIdle();
        attackInterval = startInterval;
    }

    /// <summary>The shot: a projectile at the muzzle toward the target, critical by chance.</summary>
    public void BulletInst()
    {
        if (levelInfo is not { allMobs.Count: > 0 } waves || bullet is null) return;
        var at = bulletPos is not null ? bulletPos.transform.position : transform.position;
        var shot = Objects.CopyPooled(bullet, at, waves.bulletsParent?.transform).GetComponent<Bullet>();
        if (shot is null) return;
        shot.goal = currentMob;
        shot.levelInfo = waves;
        shot.damage = ShotDamage();
        shot.explosion = explosion;
        shot.bulletTouchMob = bulletTouchMob;
        shot.from = gameObject;
        shot.transform.rotation = transform.rotation;
        var r = Game.Random.Range(0, 100);
        if (!CriticalHit.IsCritical(r, CriticalThreshold)) return;
        shot.damage = CriticalHit.Damage(shot.damage, gameManager?.criticalDamage ?? 200f);
        shot.isCritical = true;
    }

    /// <summary>Damage of the next shot before the critical test.</summary>
    protected virtual int ShotDamage() => damage;

    /// <summary>A draw in [0, 100) at most this makes a shot critical: the hero level.</summary>
    protected virtual int CriticalThreshold => CardLevel;

    /// <summary>The board-level speed-up, a tenth of a second after a merge.</summary>
    public void SBL()
    {
        var l = currentHeroLevel;
        startInterval /= l;
        speed /= l;
        skeletonTimeScale *= l;
    }

    /// <summary>Quickens the unit by half and adds 10 damage.</summary>
    public void TimeSpeed()
    {
        skeletonTimeScale *= 1.5f;
        if (skeleton is not null) skeleton.timeScale = skeletonTimeScale;
        damage += 10;
        startInterval /= 1.5f;
        speed /= 1.5f;
    }

    /// <summary>A projectile of this unit reached its enemy: the kind's effect on the target, then the hit sound.</summary>
    public virtual void BulletTouchMobEvent()
    {
        if (!Objects.Alive(currentMob)) return;
        HitEffect(currentMob!);
        gameObject.GetComponent<Hero>()?.PlayHitSound();
    }

    /// <summary>The kind's own effect on the enemy it hit; the plain kinds have none.</summary>
    protected virtual void HitEffect(GameObject target) { }
}
