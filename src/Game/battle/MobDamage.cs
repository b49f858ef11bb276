using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// What the units' marks do to the damage an enemy takes, one part each: an armour break raises every
/// projectile's damage, poison makes the enemy due for a tick every second, and a trap leaves its area
/// where the enemy dies.
/// </summary>
public sealed class MobDamage
{
    public readonly ArmourBreak armour = new();
    public readonly Poison poison = new();
    public readonly Trap trap = new();

    /// <summary>Every later projectile deals the mark's percentage more.</summary>
    public sealed class ArmourBreak
    {
        public bool on;
        public float percent;

        public int Raise(int damage) => on ? NumberText.RoundHalfEven(damage + damage / 100.0 * percent) : damage;
    }

    /// <summary>A poisoned enemy is due for a tick each second of game time; any hit above 0 takes the due tick away.</summary>
    public sealed class Poison
    {
        public bool on;
        public bool due;
        float untilTick = 1f;

        public void Step(float dt)
        {
            if (!on) return;
            untilTick -= dt;
            if (untilTick > 0) return;
            untilTick = 1f;
            due = true;
        }
    }

    /// <summary>A trapped enemy's death leaves a copy of the area where it fell, with the trap's damage and lifetime.</summary>
    public sealed class Trap
    {
        public bool on;
        public GameObject? area;
        public int damage;
        public float lifeTime;

        public void Spring(Transform at)
        {
            if (!on || area is null) return;
            var copy = Objects.Copy(area, at.position, at.parent);
            copy.transform.rotation = area.transform.rotation;
            copy.GetComponent<ITrapArea>()?.Arm(damage, lifeTime);
        }
    }
}
