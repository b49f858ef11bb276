using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>
/// The plain attacker: no effect of its own. Until the kinds' shared unit life joins, it fires one
/// projectile at the leading enemy every attack interval.
/// </summary>
public sealed class Joker : Component, IHeroKind
{
    static readonly HeroKind JokerKind = HeroKinds.ByName(nameof(Joker))!;

    public float attackInterval = 1.5f;
    public int damage = 30;
    public GameObject? bullet;
    public GameObject? bulletPos;
    public GameObject? bulletTouchMob;
    public GameObject? explosion;
    public SpriteRenderer? level;
    public int currentHeroLevel = 1;
    public bool stopAll;
    GameObject? currentMob;
    LevelInfo? levelInfo;
    float countdown;

    public HeroKind Kind => JokerKind;
    int IHeroKind.currentHeroLevel => currentHeroLevel;
    SpriteRenderer? IHeroKind.level => level;

    protected override void OnCreated() => levelInfo = Objects.Find<LevelInfo>();

    protected override void OnFirstFrame() => countdown = attackInterval;

    public void EnableHero()
    {
        stopAll = false;
        levelInfo?.allHeroes.Add(gameObject);
    }

    public void StopAll(bool value) => stopAll = value;

    protected override void OnFrame()
    {
        if (stopAll || levelInfo is null || levelInfo.allMobs.Count == 0) return;
        currentMob = levelInfo.firstMob;
        countdown -= Clock.deltaTime;
        if (countdown > 0) return;
        countdown = attackInterval;
        Shoot();
    }

    void Shoot()
    {
        if (bullet is null || levelInfo is null) return;
        var at = (bulletPos ?? gameObject).transform.position;
        var shot = Objects.Copy(bullet, at, levelInfo.bulletsParent?.transform).GetComponent<Bullet>();
        if (shot is null) return;
        shot.goal = currentMob;
        shot.levelInfo = levelInfo;
        shot.damage = damage;
        shot.explosion = explosion;
        shot.bulletTouchMob = bulletTouchMob;
        shot.from = gameObject;
        shot.transform.rotation = transform.rotation;
    }

    public void BulletTouchMobEvent()
    {
        if (Objects.Alive(currentMob)) gameObject.GetComponent<Hero>()?.PlayHitSound();
    }
}
