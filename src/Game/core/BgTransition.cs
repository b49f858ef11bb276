using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>Runs its element's transition out once, in <see cref="duration"/> seconds of game time.</summary>
public sealed class BgTransition : Component
{
    public float duration;
    bool doo;
    TransitionEffect? effect;

    /// <summary>Starts the run-out (the menu calls it on the background of the location being left).</summary>
    public void Do() => doo = true;

    protected override void OnFrame()
    {
        if (!doo) return;
        effect ??= gameObject.GetComponent<TransitionEffect>();
        if (effect is null) return;
        effect.effectFactor -= Clock.deltaTime / duration;
        if (effect.effectFactor != 0f) return;
        doo = false;
        Game.Log("end");
    }
}
