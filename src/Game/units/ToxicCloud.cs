using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>
/// The cloud a trapped enemy leaves where it dies: hits every enemy that comes into it once with the
/// trap's damage, and goes when its particles have played out.
/// </summary>
public sealed class ToxicCloud : Component, ITriggerReceiver, ITrapArea
{
    /// <summary>Life taken from each enemy on each entry.</summary>
    public int damage;
    /// <summary>Seconds its particles emit.</summary>
    public float lifeTime;
    public ParticleEffect? part;
    public ParticleEffect? part1;

    /// <summary>Left by the death of a trapped enemy, with the trap's values.</summary>
    public void Arm(int trapDamage, float trapLifeTime)
    {
        damage = trapDamage;
        lifeTime = trapLifeTime;
    }

    protected override void OnFirstFrame()
    {
        part = gameObject.GetComponent<ParticleEffect>();
        part1 = gameObject.childCount > 0 ? gameObject.GetChild(0).GetComponent<ParticleEffect>() : null;
        var order = Game.Random.Range(40, 50);
        Start(part, order);
        Start(part1, order);
    }

    // A looping effect would never end, and the cloud with it.
    void Start(ParticleEffect? effect, int order)
    {
        if (effect is null) return;
        effect.Stop();
        effect.loop = false;
        effect.duration = lifeTime;
        effect.sortingOrder = order;
        effect.Play();
    }

    protected override void OnFrame()
    {
        if (part is null || !part.isPlaying) Objects.Destroy(gameObject);
    }

    public void OnTriggerBegin(Collider2D other) => other.gameObject.GetComponent<Mob>()?.BulletTouch(damage);
}
