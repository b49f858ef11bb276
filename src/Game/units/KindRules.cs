using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>Rules several hero kinds share: chance draws, percentage shares and spreading marks.</summary>
public static class KindRules
{
    /// <summary>A uniform draw r in [0, 100), as a float, for a chance test.</summary>
    public static float Draw() => Game.Random.Range(0, 100);

    /// <summary>A chance test that a draw at most the percentage passes.</summary>
    public static bool Chance(float percent) => Draw() <= percent;

    /// <summary>A percentage of a value in single precision, taken to the nearest integer, a half to the even one.</summary>
    public static int Share(int value, float percent) => (int)MathF.Round(value / 100f * percent, MidpointRounding.ToEven);

    /// <summary>Value plus a percentage of it, rounded as <see cref="Share"/>.</summary>
    public static int WithBonus(int value, float percent) =>
        (int)MathF.Round(value + percent * (value / 100f), MidpointRounding.ToEven);

    /// <summary>The most advanced enemy without a mark, else the leading enemy.</summary>
    public static GameObject? FirstUnmarked(LevelInfo waves, Func<Mob, bool> marked)
    {
        foreach (var mob in waves.Enemies)
            if (Objects.Alive(mob) && !marked(mob)) return mob.gameObject;
        return waves.firstMob;
    }

    /// <summary>A visual made as a child of an enemy at a local position.</summary>
    public static void Attach(GameObject? visual, GameObject enemy, System.Numerics.Vector3 localPosition)
    {
        if (visual is null) return;
        Objects.Copy(visual, enemy.transform).transform.localPosition = localPosition;
    }

    /// <summary>A visual made as a child of an enemy at the template's own local offset.</summary>
    public static GameObject? Attach(GameObject? visual, GameObject enemy) =>
        visual is null ? null : Objects.Copy(visual, enemy.transform);

    /// <summary>A visual that goes by itself, made from its pool as a child of an enemy, at a local
    /// position or at the template's own offset.</summary>
    public static GameObject? AttachPassing(GameObject? visual, GameObject enemy, System.Numerics.Vector3? localPosition = null)
    {
        if (visual is null) return null;
        var made = Objects.CopyPooled(visual, enemy.transform);
        if (localPosition is { } at) made.transform.localPosition = at;
        return made;
    }

    /// <summary>A visual left on the road at an enemy's place, under the enemies' parent, from its pool.</summary>
    public static void LeaveAt(GameObject? visual, GameObject enemy, LevelInfo? waves)
    {
        if (visual is not null) Objects.CopyPooled(visual, enemy.transform.position, waves?.mobsParent?.transform);
    }

    /// <summary>The damage a projectile template carries, for kinds that set none of their own.</summary>
    public static int BulletDamage(GameObject? bullet) => bullet?.GetComponent<Bullet>()?.damage ?? 0;
}
