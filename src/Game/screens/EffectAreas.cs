using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Screens;

/// <summary>The templates of the areas units leave on the road: the puddle and the toxic cloud.</summary>
public static class EffectAreas
{
    /// <summary>Seconds a puddle lies on the road before it dries up.</summary>
    public const float PuddleLifeTime = 5f;

    public static GameObject Puddle(string sprite)
    {
        var name = "Area " + sprite;
        if (Templates.TryGet(name, out var made)) return made;
        var root = Templates.New(name);
        var look = root.AddComponent<SpriteRenderer>();
        look.sprite = sprite;
        look.size = new Vector2(0.8f, 0.8f);
        look.sortingOrder = 5;
        root.AddComponent<BoxCollider2D>().size = new Vector2(0.7f, 0.7f);
        root.AddComponent<Puddle>().lifeTime = PuddleLifeTime;
        return Templates.Register(root);
    }

    /// <summary>A cloud with its main and inner particles; neither loops, so the cloud ends.</summary>
    public static GameObject ToxicCloud(string sprite)
    {
        var name = "Area " + sprite;
        if (Templates.TryGet(name, out var made)) return made;
        var root = Templates.New(name);
        Particles(root, sprite);
        Particles(new GameObject("Inner", root), sprite + "_inner");
        root.AddComponent<CircleCollider2D>().radius = 0.45f;
        root.AddComponent<Units.ToxicCloud>();
        return Templates.Register(root);
    }

    static void Particles(GameObject on, string sprite)
    {
        var effect = on.AddComponent<ParticleEffect>();
        effect.effect = sprite;
        effect.loop = false;
        effect.startLifetime = 0.6f;
    }
}
