using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// A projectile: flies straight at its enemy, following it. On arrival the firing unit applies its
/// effect, an armour mark adds its bonus and the hit lands; with its enemy gone it bursts where it is.
/// </summary>
public sealed class Bullet : Component
{
    const float Reach = 0.12f;

    /// <summary>Spin: turns by rotation × 900 degrees a second; 0 or less does not spin.</summary>
    public float rotation;
    public float speed;
    public GameObject? goal;
    public LevelInfo? levelInfo;
    public int damage;
    public GameObject? explosion;
    public GameObject? bulletTouchMob;
    public GameObject? from;
    public bool isCritical;

    protected override void OnFrame()
    {
        var dt = Clock.deltaTime;
        if (rotation > 0) transform.rotation *= Angles.AboutZ(rotation * dt * 900f);
        // An enemy killed earlier in this frame is still there until the frame ends: the shot lands.
        if (!Objects.Alive(goal))
        {
            if (explosion is not null) Objects.CopyPooled(explosion, transform.position, transform.parent);
            Objects.Destroy(gameObject);
            return;
        }
        var target = goal!.transform.position;
        var way = target - transform.position;
        var length = way.Length();
        var step = speed * dt;
        transform.position = length <= step ? target : transform.position + way / length * step;
        if (Vector3.Distance(transform.position, target) < Reach) Arrive(target);
    }

    void Arrive(Vector3 target)
    {
        if (Objects.Alive(from)) from!.GetComponent<IBoardUnit>()?.BulletTouchMobEvent();
        if (goal!.GetComponent<Mob>() is { } mob)
        {
            damage = mob.ProjectileDamage(damage);
            if (isCritical) mob.BulletTouchCritical(damage);
            else mob.BulletTouch(damage);
        }
        if (bulletTouchMob is not null) Objects.CopyPooled(bulletTouchMob, target, levelInfo?.bulletsParent?.transform);
        Objects.Destroy(gameObject);
    }
}
