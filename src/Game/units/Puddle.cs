using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>
/// A puddle on the road: every enemy inside walks at 90 % of its speed and gets it back on leaving or
/// when the puddle dries up after <see cref="lifeTime"/> seconds. A reused puddle lies afresh each time it
/// is switched on, and one switched off gives the enemies inside their speed back as one that dries up.
/// </summary>
[Reusable]
public sealed class Puddle : Component, ITriggerReceiver
{
    /// <summary>Seconds until the puddle dries up; 0 or less keeps it for the battle.</summary>
    public float lifeTime = 5f;
    /// <summary>The enemies inside, in the order they came in (each copy's own, kept while it is reused).</summary>
    [NonSerialized]
    public List<GameObject> enteredMobs = [];

    protected override void OnEnabled()
    {
        if (lifeTime > 0) Objects.Destroy(gameObject, lifeTime);
    }

    public void OnTriggerBegin(Collider2D other)
    {
        if (other.gameObject.GetComponent<Mob>() is not { } mob) return;
        mob.EnterPuddle();
        enteredMobs.Add(other.gameObject);
    }

    public void OnTriggerEnd(Collider2D other)
    {
        if (other.gameObject.GetComponent<Mob>() is not { } mob) return;
        mob.LeavePuddle();
        enteredMobs.Remove(other.gameObject);
    }

    // Its area goes with it: the contacts end without a word.
    protected override void OnDisabled()
    {
        foreach (var go in enteredMobs)
            if (Objects.Alive(go)) go.GetComponent<Mob>()?.LeavePuddle();
        enteredMobs.Clear();
    }
}
