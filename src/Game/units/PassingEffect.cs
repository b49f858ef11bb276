using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>A short visual that plays its particles once and goes by itself.</summary>
public sealed class PassingEffect : Component
{
    public float seconds = 0.5f;

    protected override void OnCreated()
    {
        gameObject.GetComponent<ParticleEffect>()?.Play();
        Objects.Destroy(gameObject, seconds);
    }
}
