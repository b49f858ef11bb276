using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>
/// The life every hero unit shares: its statistics, aiming, attack rhythm, shots and critical hits,
/// being pressed, dragged and merged, and its drop-in. Each hero kind is a thin class over
/// <see cref="HeroUnit{TProperties}"/> that adds its own fields, its record fields, its on-hit effect
/// and what its template is dressed with.
/// </summary>
public abstract partial class HeroUnit : Component, IHeroKind
{
    public Goal goal;
    /// <summary>Countdown to the next attack in game seconds; at creation the record's interval.</summary>
    public float attackInterval;
    public int damage;
    /// <summary>Hero level, 1 to 15: picks the level record and is the critical-hit threshold.</summary>
    public int CardLevel;
    /// <summary>Damage added per board level of a merged pair.</summary>
    public int damageAdd;
    public string idle = "idle", attack = "attack";
    public GameObject? bullet;
    /// <summary>Muzzle point where shots start.</summary>
    public GameObject? bulletPos;
    /// <summary>The shot leaves this fraction (1 / BulletPoint) into the attack.</summary>
    public float BulletPoint = 2f;
    /// <summary>Rank badge and its picture per board level.</summary>
    public SpriteRenderer? level;
    public string[] levels = [];
    /// <summary>Hit effect handed to each projectile.</summary>
    public GameObject? bulletTouchMob;
    public Material? GrayMat, SkeletonMat;
    /// <summary>Board level, 1 (placed from a card) to 7.</summary>
    public int currentHeroLevel = 1;
    /// <summary>A held unit neither aims nor fires.</summary>
    public bool stopAll;

    protected GameObject? currentMob;
    protected GameObject? explosion, upgrade, powerUp, power;
    protected Skeleton? skeleton;
    protected MeshRenderer? body;
    protected LevelInfo? levelInfo;
    protected GameManager? gameManager;
    protected Material? defaultSprite, grayScale;
    protected Vector3 startPos;
    protected int angleOffSet = 90;
    protected int levelSorting, gameObjectSorting;
    /// <summary>The full countdown of one attack cycle.</summary>
    protected float startInterval;
    /// <summary>Length of the attack: the shot leaves at speed / BulletPoint, the attack ends at speed.</summary>
    protected float speed;
    protected float skeletonTimeScale = 1f;
    protected bool attackBool;
    protected bool isDragging;

    /// <summary>The unit's target, if it has one.</summary>
    public GameObject? CurrentMob => currentMob;
    public bool IsDragging => isDragging;
    public SkeletonData? SkeletonData => (skeleton ?? gameObject.GetComponent<Skeleton>())?.skeletonData;

    public abstract HeroKind Kind { get; }
    int IHeroKind.currentHeroLevel => currentHeroLevel;
    SpriteRenderer? IHeroKind.level => level;

    /// <summary>
    /// The kind's own defaults, which its template and its level record may change: the attack interval,
    /// the damage of a shot, the damage a merge adds per board level and the hero level.
    /// </summary>
    protected HeroUnit(float attackInterval, int damage, int damageAdd, int cardLevel)
    {
        this.attackInterval = attackInterval;
        this.damage = damage;
        this.damageAdd = damageAdd;
        CardLevel = cardLevel;
    }

    /// <summary>False for a kind that never aims nor fires.</summary>
    protected virtual bool Attacks => true;

    protected override void OnCreated()
    {
        skeleton = gameObject.GetComponent<Skeleton>();
        body = gameObject.GetComponent<MeshRenderer>();
        FindControllers();
        ReadStatistics();
    }

    /// <summary>Takes the hero level and the statistics of its level record.</summary>
    protected abstract void ReadStatistics();

    /// <summary>On the kind's unit template: the visuals and clips of its own fields; a kind without any has none.</summary>
    public virtual void Dress(IUnitLook look) { }

    void FindControllers()
    {
        levelInfo = Objects.Find<LevelInfo>();
        gameManager = Objects.Find<GameManager>();
    }

    protected override void OnFirstFrame() => StartUp();

    /// <summary>Before the first frame, and again when a merge makes the unit.</summary>
    public virtual void StartUp()
    {
        skeleton?.SetAnimation(0, idle, true);
        FindControllers();
        if (gameManager is not null)
        {
            grayScale = gameManager.grayScale;
            upgrade = gameManager.upgrade;
            powerUp = gameManager.powerUp;
            explosion = gameManager.bulletExplosion;
        }
        defaultSprite = level?.sharedMaterial;
        SkeletonMat = body?.sharedMaterial;
        GrayMat = new Material((SkeletonMat?.name ?? "Unit") + " grey", greyscale: true);
        startInterval = attackInterval;
        speed = 1f;
        if (goal == Goal.RandomMob && levelInfo is { allMobs.Count: >= 2 } waves) currentMob = RandomMob(waves);
        ShowBadge();
        badgeOffset ??= level?.transform.localPosition;
        attackBool = false;
    }

    /// <summary>Where the badge sits beside the body, whichever way the unit aims.</summary>
    Vector3? badgeOffset;

    void ShowBadge()
    {
        if (level is not null && currentHeroLevel >= 1 && currentHeroLevel <= levels.Length)
            level.sprite = levels[currentHeroLevel - 1];
    }

    protected static GameObject RandomMob(LevelInfo waves) => waves.allMobs[Game.Random.Range(0, waves.allMobs.Count)];

    /// <summary>Holds the unit (true) or lets it fight (false).</summary>
    public void StopAll(bool value) => stopAll = value;

    protected void PlayIdle()
    {
        if (skeleton is null) return;
        skeleton.SetAnimation(0, idle, true);
        skeleton.timeScale = 1f;
    }
}
