using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Screens;

/// <summary>
/// Each hero kind's unit template for the battle, made from the kind's entry and its content: its
/// skeleton and body drawn as "unit_" + kind, its rank badge, its projectile "bullet_" + kind, its on-hit
/// visual and the sounds of its hits, with the kind's level table; the kind dresses it with the visuals
/// and clips of its own.
/// </summary>
public static class UnitTemplates
{
    public const int BodyOrder = 10;
    public const int BadgeOrder = 3;
    const string Prefix = "Unit ";

    /// <summary>The kind's unit template, made once.</summary>
    public static GameObject Unit(HeroKind kind, HeroContent hero)
    {
        if (Templates.TryGet(Prefix + kind.Name, out var made)) return made;
        var look = "unit_" + kind.Name.ToLowerInvariant();
        var root = Templates.New(Prefix + kind.Name);
        root.AddComponent<WorldSkeleton>().skeletonData = new SkeletonData(look, Clips(hero.clips));
        var body = root.AddComponent<MeshRenderer>();
        body.sortingOrder = BodyOrder;
        body.size = new Vector2(0.75f, 0.75f);
        body.sharedMaterial = new Material(look);
        // The figure faces the player; only its aim turns toward the target.
        body.upright = true;
        Aim(root, kind);
        root.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        var unit = kind.AddTo(root, hero.properties);
        // Without a hero file a unit fights at the level a new save starts its kind at.
        unit.CardLevel = hero.BaseLevel;
        unit.goal = hero.goal;
        unit.bullet = Projectile(kind, hero.bulletDamage);
        unit.bulletPos = new GameObject("Muzzle", root);
        unit.bulletPos.transform.localPosition = new Vector3(0, 0.3f, 0);
        unit.level = Badge(root);
        unit.levels = [.. Enumerable.Range(1, 7).Select(i => "badge_" + i)];
        if (hero.hit.Length > 0) unit.bulletTouchMob = Passing(hero.hit, 0.4f);
        unit.Dress(new UnitLook(hero));
        var voice = root.AddComponent<Hero>();
        // A kind that never hits (the mana maker) has no hit sound.
        if (hero.hit.Length > 0) voice.bulletTouchSounds = [new AudioClip(HitSound(kind), 0.2f)];
        if (hero.featureSound.Length > 0)
        {
            voice.hasFeatureSound = true;
            voice.featureSound = new AudioClip(hero.featureSound, 0.6f);
        }
        return Templates.Register(root);
    }

    /// <summary>The clip of a kind's hits, which the browser makes by its name.</summary>
    static string HitSound(HeroKind kind) => "hit_" + kind.Name.ToLowerInvariant();

    static Dictionary<string, float> Clips(IReadOnlyDictionary<string, string> extra)
    {
        var d = new Dictionary<string, float>(StringComparer.Ordinal) { ["idle"] = 1f, ["attack"] = 0.6f };
        foreach (var (_, clip) in extra) d[clip] = 0.6f;
        return d;
    }

    /// <summary>The pointer at the body's edge that turns with the unit: it shows where the unit aims (the turned unit's front is down).</summary>
    static void Aim(GameObject root, HeroKind kind)
    {
        var aim = new GameObject("Aim", root).AddComponent<SpriteRenderer>();
        aim.transform.localPosition = new Vector3(0, -0.4f, 0);
        aim.size = new Vector2(0.26f, 0.26f);
        aim.sprite = "aim_" + kind.Name.ToLowerInvariant();
        aim.sortingOrder = BadgeOrder;
    }

    static SpriteRenderer Badge(GameObject root)
    {
        var badge = new GameObject("Badge", root).AddComponent<SpriteRenderer>();
        badge.transform.localPosition = new Vector3(0.28f, -0.28f, 0);
        badge.size = new Vector2(0.28f, 0.28f);
        badge.sprite = "badge_1";
        badge.sortingOrder = BadgeOrder;
        return badge;
    }

    /// <summary>The kind's projectile; the damage it carries of its own, for a kind that sets none.</summary>
    static GameObject Projectile(HeroKind kind, int damage)
    {
        var name = "Bullet " + kind.Name;
        if (Templates.TryGet(name, out var made)) return made;
        var root = Templates.New(name);
        var look = root.AddComponent<SpriteRenderer>();
        look.sprite = "bullet_" + kind.Name.ToLowerInvariant();
        look.size = new Vector2(0.25f, 0.25f);
        look.sortingOrder = 20;
        var bullet = root.AddComponent<Bullet>();
        bullet.speed = 9f;
        bullet.damage = damage;
        return Templates.Register(root);
    }

    /// <summary>A visual that stays on the enemy it marks.</summary>
    public static GameObject Marker(string sprite, Vector3 offset = default)
    {
        var name = "Visual " + sprite;
        if (Templates.TryGet(name, out var made)) return made;
        var root = Templates.New(name);
        root.transform.localPosition = offset;
        var look = root.AddComponent<SpriteRenderer>();
        look.sprite = sprite;
        look.size = new Vector2(0.5f, 0.5f);
        look.sortingOrder = 12;
        return Templates.Register(root);
    }

    /// <summary>A visual that plays once and goes.</summary>
    public static GameObject Passing(string sprite, float seconds)
    {
        var name = "Visual " + sprite;
        if (Templates.TryGet(name, out var made)) return made;
        var root = Templates.New(name);
        var effect = root.AddComponent<ParticleEffect>();
        effect.effect = sprite;
        effect.duration = seconds * 0.5f;
        effect.startLifetime = seconds * 0.5f;
        effect.sortingOrder = 30;
        root.AddComponent<PassingEffect>().seconds = seconds;
        return Templates.Register(root);
    }
}
