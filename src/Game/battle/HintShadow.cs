/*
 * Keeps its object at the target's position plus indent, frame by frame; without a live target it
 * stays put.
 */
using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>A tutorial highlight that follows an object.</summary>
public sealed class HintShadow : Component
{
    public GameObject? target;
    public Vector3 indent;

    protected override void OnFrame()
    {
        if (Objects.Alive(target)) transform.position = target!.transform.position + indent;
    }
}
