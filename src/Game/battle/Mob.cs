using System.Collections;
using System.Globalization;
using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// An enemy on the road: walks from the teleport to the castle, turns with the road, shows its life,
/// takes hits, and as a boss stops for attacks (an Azog boss then summons minions at the teleport).
/// The units' marks on it are parts of its speed (<see cref="MobSpeed"/>: frost, stun, puddles) and of
/// the damage it takes (<see cref="MobDamage"/>: armour break, poison, trap); its mark fields read and
/// set those parts.
/// </summary>
public sealed class Mob : Component, ITriggerReceiver
{
    public const string CastleTag = "Castle";
    public const string BossTag = "Boss";
    public const string MiniBossTag = "MiniBoss";

    public bool boss;
    public bool miniBoss;
    public BossName bossName = BossName.Azog;
    /// <summary>The speed it walks at now; on the template, the speed it starts with.</summary>
    public float speed;
    public float attack1Interval;
    public int mobCount;
    public int mobLife;
    public string idle = "idle", walk = "walk", attack1 = "attack1";
    /// <summary>Raised when a boss attack starts.</summary>
    public event Action? attack1Event;
    public GameObject[] mobs = [];
    public Text? lifeText;
    public Vector3 icePosition;
    public Vector3 centerPosition;
    public Vector3 armourPosition;
    public int posIndex;
    public int life = 100;
    public bool startPlayEnd;
    public int castleDamage;
    public GameObject? mobExplosion;
    Skeleton? skeleton;
    MapSorter? mapSorter;
    LevelInfo? levelInfo;
    SoundManager? soundManager;
    List<Vector3> myPositions = [];
    bool isPlay;
    bool smth;
    float startAttack1;
    public float startSpeed;
    public bool timeMageEffect;
    readonly MobSpeed walking = new();
    readonly MobDamage wounds = new();
    /// <summary>The end of a stun, made once for every stun to come.</summary>
    Action? stunEnds;

    public int freezeEffect { get => walking.frosts; set => walking.frosts = value; }
    /// <summary>The frost's ice visual is on this enemy.</summary>
    internal bool iced;
    public bool hasStunning { get => walking.stunnedBefore; set => walking.stunnedBefore = value; }
    public bool hasPoison { get => wounds.poison.on; set => wounds.poison.on = value; }
    /// <summary>A poison tick is due.</summary>
    public bool doPoisonEffect { get => wounds.poison.due; set => wounds.poison.due = value; }
    public bool hasArmor { get => wounds.armour.on; set => wounds.armour.on = value; }
    public float armorDestruct { get => wounds.armour.percent; set => wounds.armour.percent = value; }
    public bool hasToxic { get => wounds.trap.on; set => wounds.trap.on = value; }
    /// <summary>The area the trap's enemy leaves where it dies.</summary>
    public GameObject? toxic { get => wounds.trap.area; set => wounds.trap.area = value; }
    public int damageFromTrap { get => wounds.trap.damage; set => wounds.trap.damage = value; }
    public float trapLifeTime { get => wounds.trap.lifeTime; set => wounds.trap.lifeTime = value; }

    /// <summary>A projectile's damage on this enemy, raised by an armour break.</summary>
    public int ProjectileDamage(int damage) => wounds.armour.Raise(damage);

    protected override void OnCreated() => levelInfo = Objects.Find<LevelInfo>();

    protected override void OnFirstFrame()
    {
        isPlay = false;
        mapSorter = Objects.FindWithTag(LevelTags.Gameplay)?.GetComponent<MapSorter>();
        myPositions = mapSorter?.wayPositions ?? [];
        skeleton = gameObject.GetComponent<Skeleton>();
        if (mapSorter is not null) transform.position = mapSorter.teleportPos;
        skeleton?.SetAnimation(0, walk, true);
        SetLifeText();
        isPlay = true;
        startAttack1 = attack1Interval;
        startSpeed = speed;
        walking.Start(speed);
        posIndex += 1;
        FaceFirstSegment();
    }

    void FaceFirstSegment()
    {
        if (myPositions.Count < 2) return;
        var (p0, p1) = (myPositions[0], myPositions[1]);
        if (p0.Y != p1.Y || p0.X == p1.X) return;
        transform.rotation = p0.X > p1.X ? EulerAngles.ToRotation(new Vector3(0, 180, 0)) : Quaternion.Identity;
        KeepLabelUpright();
    }

    protected override void OnFrame()
    {
        var dt = Clock.deltaTime;
        if (isPlay && posIndex < myPositions.Count)
        {
            Walk(myPositions[posIndex], dt);
            if (boss) CountDownAttack(dt);
        }
        else skeleton?.SetAnimation(0, idle, false);
        wounds.poison.Step(dt);
    }

    void Walk(Vector3 target, float dt)
    {
        var pos = transform.position;
        if (Vector3.DistanceSquared(pos, target) < 1e-10f)
        {
            posIndex += 1;
            return;
        }
        var from = new Vector2(pos.X, pos.Y);
        var to = new Vector2(target.X, target.Y);
        var step = speed * dt;
        var way = to - from;
        var length = way.Length();
        var next = length <= step || length == 0 ? to : from + way / length * step;
        transform.position = new Vector3(next, 0);
        if (posIndex > 0 && startPlayEnd) Turn(myPositions[posIndex - 1], target);
    }

    /// <summary>Turns only on the first horizontal segment after a vertical one, and only if it faces the other way.</summary>
    void Turn(Vector3 p, Vector3 t)
    {
        if (p.X == t.X && p.Y != t.Y)
        {
            smth = true;
            return;
        }
        if (p.Y != t.Y || p.X == t.X) return;
        var facing = p.X > t.X ? 180f : 0f;
        if (MathF.Abs(EulerAngles.Of(transform.rotation).Y - facing) > 0.01f && smth)
        {
            smth = false;
            TurnTo(facing);
        }
        KeepLabelUpright();
    }

    void TurnTo(float facing) => transform.rotation = EulerAngles.ToRotation(new Vector3(0, facing, 0));

    void KeepLabelUpright()
    {
        if (lifeText is not null) lifeText.transform.rotation = Quaternion.Identity;
    }

    void CountDownAttack(float dt)
    {
        startAttack1 -= dt;
        if (startAttack1 > 0) return;
        skeleton?.SetAnimation(0, attack1, false);
        startAttack1 = float.MaxValue;
        walking.Attack();
        speed = walking.Current;
        attack1Event?.Invoke();
        DelayedCalls.Invoke(this, EndAttack1, skeleton?.AnimationDuration(attack1) ?? 0f);
    }

    /// <summary>End of a boss attack: walks on at its start speed; an Azog boss summons while the battle lasts.</summary>
    public void EndAttack1()
    {
        skeleton?.SetAnimation(0, walk, true);
        walking.AttackEnds();
        speed = walking.Current;
        startAttack1 = attack1Interval;
        if (levelInfo is { end: false } && bossName == BossName.Azog) Routines.Start(this, AzogAttack());
    }

    IEnumerator AzogAttack()
    {
        for (var i = 0; i < mobCount; i++)
        {
            // The battle may end between two minions: nobody comes after it.
            if (levelInfo is null || levelInfo.end || mobs.Length == 0) yield break;
            levelInfo.CustomMobInst(mobs[Game.Random.Range(0, mobs.Length)], mobLife);
            yield return new WaitSeconds(levelInfo.mobInterval);
        }
    }

    /// <summary>A normal hit.</summary>
    public void BulletTouch(int damage) => Hit(damage, critical: false);

    /// <summary>A critical hit: its number rises from a random height.</summary>
    public void BulletTouchCritical(int damage) => Hit(damage, critical: true);

    void Hit(int damage, bool critical)
    {
        if (damage <= 0 || levelInfo is null) return;
        var wasAlive = life > 0;
        life -= damage;
        SetLifeText();
        if (critical) levelInfo.DestroyEveneverCritical(damage, life, gameObject);
        else
        {
            var (x, y) = NumberOffset();
            levelInfo.DestroyEvenever(damage, life, gameObject, x, y);
        }
        doPoisonEffect = false;
        // A second hit in the frame of the kill finds it already dead: no second death.
        if (life <= 0 && wasAlive) Destroyed();
    }

    (float x, float y) NumberOffset()
    {
        if (boss)
        {
            var x = Game.Random.Range(-0.3f, 0.3f);
            return (x, Game.Random.Range(0.5f, 0.65f));
        }
        return miniBoss ? (0f, 0.57f) : (0f, 0.55f);
    }

    /// <summary>Death effects of the killing hit: a trapped enemy leaves its area.</summary>
    void Destroyed()
    {
        wounds.trap.Spring(transform);
        SoundManagerNow()?.explosion?.Play();
    }

    /// <summary>The sound manager, looked for again only once the one found last is gone or switched off.</summary>
    SoundManager? SoundManagerNow()
    {
        if (soundManager is not { enabled: true } found || !Objects.Alive(found) || !found.gameObject.activeInHierarchy)
            soundManager = Objects.Find<SoundManager>();
        return soundManager;
    }

    /// <summary>Stops the enemy for a while; the visual goes with the stun.</summary>
    public void Stunning(float stunningTime, GameObject? stun)
    {
        walking.Stun();
        speed = walking.Current;
        skeleton?.SetAnimation(0, idle, true);
        DelayedCalls.Invoke(this, stunEnds ??= StunningEnd, stunningTime);
        Objects.Destroy(stun, stunningTime);
    }

    public void StunningEnd()
    {
        walking.StunEnds();
        speed = walking.Current;
        if (!walking.Stopped) skeleton?.SetAnimation(0, walk, true);
    }

    /// <summary>A frost slow: see <see cref="MobSpeed.Slow"/>.</summary>
    public void Slow(float percent)
    {
        walking.Slow(percent);
        speed = walking.Current;
    }

    public void EnterPuddle()
    {
        walking.EnterPuddle();
        speed = walking.Current;
    }

    public void LeavePuddle()
    {
        walking.LeavePuddle();
        speed = walking.Current;
    }

    /// <summary>Sends the enemy back to the teleport, once.</summary>
    public void TimeReverse()
    {
        if (timeMageEffect || levelInfo is null) return;
        posIndex = 0;
        timeMageEffect = true;
        transform.position = levelInfo.startPos;
    }

    /// <summary>At the castle, while it stands, the enemy hurts it and goes.</summary>
    public void OnTriggerBegin(Collider2D other)
    {
        if (!other.gameObject.CompareTag(CastleTag) || levelInfo is null || levelInfo.life <= 0) return;
        levelInfo.CastleDestroy(castleDamage);
        levelInfo.ImmediatelyDestroy(gameObject);
    }

    public void ImmediatelyDestroy() => levelInfo?.ImmediatelyDestroy(gameObject);

    /// <summary>The label's text changes only when what it shows does: a hit that leaves "12K" makes no new text.</summary>
    void SetLifeText()
    {
        if (lifeText is null) return;
        Span<char> shown = stackalloc char[LifeLabelLength];
        shown = shown[..WriteLifeLabel(life, shown)];
        if (!shown.SequenceEqual(lifeText.text)) lifeText.text = new string(shown);
    }

    const int LifeLabelLength = 32;

    /// <summary>Life as the label shows it: whole thousands with "K", then millions and billions with one decimal.</summary>
    public static string LifeLabel(int life)
    {
        Span<char> shown = stackalloc char[LifeLabelLength];
        return new string(shown[..WriteLifeLabel(life, shown)]);
    }

    static int WriteLifeLabel(int life, Span<char> into)
    {
        var culture = CultureInfo.CurrentCulture;
        int length;
        if (life >= 1_000_000) (life >= 1_000_000_000 ? life / 1_000_000_000.0 : life / 1_000_000.0).TryFormat(into, out length, "F1", culture);
        else if (life >= 1000) Math.Round(life / 1000.0, MidpointRounding.ToEven).TryFormat(into, out length, default, culture);
        else
        {
            life.TryFormat(into, out length, default, culture);
            return length;
        }
        into[length] = life >= 1_000_000_000 ? 'B' : life >= 1_000_000 ? 'M' : 'K';
        return length + 1;
    }
}
