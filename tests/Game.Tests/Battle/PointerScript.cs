using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Tests.Battle;

/// <summary>Pointer moves as a finger makes them, a frame each.</summary>
static class PointerScript
{
    /// <summary>A drag in small steps, held a moment over the end (while the test may look) before letting go.</summary>
    public static void SteppedDrag(this HeadlessHost host, Vector2 from, Vector2 to, Action? held = null)
    {
        host.PointerDown(from.X, from.Y);
        for (var i = 1; i <= 8; i++)
        {
            var p = Vector2.Lerp(from, to, i / 8f);
            host.PointerMove(p.X, p.Y);
            host.Step();
        }
        host.Step(3);
        held?.Invoke();
        host.PointerUp(to.X, to.Y);
        host.Step();
    }
}
