using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>A short visual that plays its particles once and goes by itself, each time it is switched on (a reused copy too).</summary>
public sealed class PassingEffect : Component
{
    public float seconds = 0.5f;

    protected override void OnEnabled()
    {
        gameObject.GetComponent<ParticleEffect>()?.Play();
        Objects.Destroy(gameObject, seconds);
    }
}
