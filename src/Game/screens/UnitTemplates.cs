using System.Numerics;
using System.Text.Json.Nodes;
using Gleamfort.Battle;
using Gleamfort.Content;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Screens;

/// <summary>
/// Each hero kind's unit template for the battle, read from "units.json": its skeleton and body drawn
/// as "unit_" + kind, its rank badge, its projectile "bullet_" + kind, its on-hit visual and the visuals
/// and areas its effect leaves, with the kind's level table.
/// </summary>
public static class UnitTemplates
{
    public const string File = "units.json";
    public const int BodyOrder = 10;
    public const int BadgeOrder = 3;
    const string Prefix = "Unit ";

    delegate HeroUnit AddKind(GameObject root, LevelRecord[] table);

    static readonly Dictionary<string, AddKind> Kinds = new(StringComparer.Ordinal)
    {
        ["Doomfire"] = Add<Doomfire, DoomfireProperties>,
        ["Thunder"] = Add<Thunder, ThunderProperties>,
        ["Morphaqua"] = Add<Morphaqua, MorphaquaProperties>,
        ["Frozen"] = Add<Frozen, FrozenProperties>,
        ["Slark"] = Add<Slark, SlarkProperties>,
        ["Reaper"] = Add<Reaper, ReaperProperties>,
        ["Gears"] = Add<Gears, GearsProperties>,
        ["Acrimonious"] = Add<Acrimonious, AcrimoniousProperties>,
        ["Witch"] = Add<Witch, WitchProperties>,
        ["Bomber"] = Add<Bomber, BomberProperties>,
        ["ManaMaker"] = Add<ManaMaker, ManaMakerProperties>,
        ["Sniper"] = Add<Sniper, SniperProperties>,
        ["TimeMage"] = Add<TimeMage, TimeMageProperties>,
        ["Venomancer"] = Add<Venomancer, VenomancerProperties>,
        ["Azog"] = Add<Azog, AzogProperties>,
        ["Joker"] = Add<Joker, JokerProperties>,
    };

    static HeroUnit Add<TUnit, TProperties>(GameObject root, LevelRecord[] table)
        where TUnit : HeroUnit<TProperties>, new() where TProperties : LevelRecord
    {
        var unit = root.AddComponent<TUnit>();
        unit.heroProperties = (TProperties[])table;
        return unit;
    }

    static JsonObject? entries;

    static JsonObject Entries => entries ??= Json.ParseObject(ContentFiles.Read(File));

    /// <summary>The kind's unit template, made once.</summary>
    public static GameObject Unit(HeroKind kind, HeroContent hero)
    {
        if (Templates.TryGet(Prefix + kind.Name, out var made)) return made;
        var e = Entries[kind.Name] as JsonObject ?? throw new FormatException($"{File}: no entry for {kind.Name}");
        if (!Kinds.TryGetValue(kind.Name, out var add)) throw new FormatException($"{File}: {kind.Name} is no unit kind");
        var look = "unit_" + kind.Name.ToLowerInvariant();
        var clips = e["clips"] as JsonObject;
        var root = Templates.New(Prefix + kind.Name);
        root.AddComponent<WorldSkeleton>().skeletonData = new SkeletonData(look, Clips(clips));
        var body = root.AddComponent<MeshRenderer>();
        body.sortingOrder = BodyOrder;
        body.size = new Vector2(0.75f, 0.75f);
        body.sharedMaterial = new Material(look);
        // The figure faces the player; only its aim turns toward the target.
        body.upright = true;
        Aim(root, kind);
        root.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        var unit = add(root, hero.properties);
        // Without a hero file a unit fights at the level a new save starts its kind at.
        unit.CardLevel = hero.BaseLevel;
        unit.goal = Enum.TryParse<Goal>(e.GetString("goal"), out var goal) && Enum.IsDefined(goal)
            ? goal : throw new FormatException($"{File}: {kind.Name} has an unknown goal");
        unit.bullet = Projectile(kind);
        unit.bulletPos = new GameObject("Muzzle", root);
        unit.bulletPos.transform.localPosition = new Vector3(0, 0.3f, 0);
        unit.level = Badge(root);
        unit.levels = [.. Enumerable.Range(1, 7).Select(i => "badge_" + i)];
        if (e.GetString("hit") is { Length: > 0 } hit) unit.bulletTouchMob = Passing(hit, 0.4f);
        Dress(unit, e["effects"] as JsonObject ?? [], clips ?? []);
        var voice = root.AddComponent<Hero>();
        voice.bulletTouchSounds = [new AudioClip("hit_" + kind.Name.ToLowerInvariant(), 0.2f)];
        if (unit is Reaper)
        {
            voice.hasFeatureSound = true;
            voice.featureSound = new AudioClip("reaper_kill", 0.6f);
        }
        return Templates.Register(root);
    }

    static Dictionary<string, float> Clips(JsonObject? extra)
    {
        var d = new Dictionary<string, float>(StringComparer.Ordinal) { ["idle"] = 1f, ["attack"] = 0.6f };
        if (extra is not null)
            foreach (var (_, clip) in extra) d[clip!.GetValue<string>()] = 0.6f;
        return d;
    }

    /// <summary>The kind's own visuals and clips, by the names of its fields.</summary>
    static void Dress(HeroUnit unit, JsonObject effects, JsonObject clips)
    {
        string Look(string field) => effects.GetString(field) is { Length: > 0 } s ? s
            : throw new FormatException($"{File}: {unit.Kind.Name} needs the visual {field}");
        string Clip(string field) => clips.GetString(field) is { Length: > 0 } s ? s
            : throw new FormatException($"{File}: {unit.Kind.Name} needs the clip {field}");
        switch (unit)
        {
            case Frozen k: k.ice = Marker(Look("ice")); break;
            case Acrimonious k: k.poisonEffect = Marker(Look("poisonEffect"), new Vector3(0, 0.3f, 0)); break;
            case Bomber k: k.stunningEffect = Marker(Look("stunningEffect"), new Vector3(0, 0.45f, 0)); break;
            case Witch k: k.armorEffect = Marker(Look("armorEffect")); break;
            case Reaper k: k.instantKill = Passing(Look("instantKill"), 0.8f); break;
            case TimeMage k:
                k.portal = Passing(Look("portal"), 1f);
                k.effect = Passing(Look("effect"), 1f);
                break;
            case Slark k: k.puddle = EffectAreas.Puddle(Look("puddle")); break;
            case Venomancer k: k.toxic = EffectAreas.ToxicCloud(Look("toxic")); break;
            case Azog k: (k.idlePhases, k.attackPhases) = (Clip("idlePhases"), Clip("attackPhases")); break;
            case Gears k: (k.superIdle, k.superAttack) = (Clip("superIdle"), Clip("superAttack")); break;
        }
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

    static GameObject Projectile(HeroKind kind)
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
        // The trap kind sets no damage of its own: its projectiles deal what they carry.
        if (kind.Name == nameof(Venomancer)) bullet.damage = 10;
        return Templates.Register(root);
    }

    /// <summary>A visual that stays on the enemy it marks.</summary>
    static GameObject Marker(string sprite, Vector3 offset = default)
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
