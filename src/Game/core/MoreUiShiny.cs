/*
 * Drives the shine's factor from `time`, which climbs to `duration` and falls back to zero.
 * `BoolCan` starts each sweep, called first after `startDelay` and then `loopDelay` after the last
 * one ended.
 */
using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>Sweeps its element's shine up and back down, then waits and sweeps again, for as long as it lives.</summary>
public sealed class MoreUiShiny : Component
{
    ShineEffect? shine;
    public float minEffectFactor;
    public float maxEffectFactor;
    public float startDelay;
    public float duration;
    public float loopDelay;
    float time;
    bool can;
    bool to1;

    protected override void OnFirstFrame()
    {
        shine = gameObject.GetComponent<ShineEffect>();
        time = 0f;
        DelayedCalls.Invoke(this, BoolCan, startDelay);
    }

    public void BoolCan()
    {
        can = true;
        to1 = true;
    }

    protected override void OnFrame()
    {
        if (!can) return;
        if (to1)
        {
            time += Clock.deltaTime;
            if (time >= duration) to1 = false;
        }
        else
        {
            time -= Clock.deltaTime;
            if (time <= 0f)
            {
                // Without clearing `can`, `time` would keep falling and each frame would queue
                // another `BoolCan`.
                can = false;
                to1 = false;
                DelayedCalls.Invoke(this, BoolCan, loopDelay);
            }
        }
        // With factors 0.2 to 0.8 and `duration` 2, a `time` of 0.5 gives 0.35.
        if (shine is not null)
            shine.effectFactor = minEffectFactor + time / duration * (maxEffectFactor - minEffectFactor);
    }
}
