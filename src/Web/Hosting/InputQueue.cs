using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Web.Hosting;

/// <summary>
/// Touch, mouse and keys from the page, kept until the start of the next frame and then handed to the
/// engine in the order they came. Pointer events reuse a fixed ring; nothing is allocated per event.
/// </summary>
internal sealed class InputQueue
{
    public enum Phase { Press = 0, Move = 1, Release = 2, Cancel = 3 }

    /// <summary>Far outside the frame: a cancelled press ends there, so it clicks nothing.</summary>
    static readonly Vector2 Nowhere = new(-100000f, -100000f);

    readonly (Phase Phase, Vector2 At)[] pointer = new (Phase, Vector2)[256];
    readonly Queue<string> keys = new();
    int first, count;

    public void Pointer(Phase phase, Vector2 at)
    {
        // A flood of moves while the tab stalls keeps only the newest moves; presses and releases stay.
        if (count == pointer.Length)
        {
            if (phase == Phase.Move) return;
            first = (first + 1) % pointer.Length;
            count--;
        }
        pointer[(first + count) % pointer.Length] = (phase, at);
        count++;
    }

    public void Key(string key) => keys.Enqueue(key);

    /// <summary>Feeds everything queued to the engine.</summary>
    public void Deliver()
    {
        while (count > 0)
        {
            var (phase, at) = pointer[first];
            first = (first + 1) % pointer.Length;
            count--;
            switch (phase)
            {
                case Phase.Press: Input.PointerDown(at); break;
                case Phase.Move: Input.PointerMove(at); break;
                case Phase.Release: Input.PointerUp(at); break;
                default: Input.PointerUp(Nowhere); break;
            }
        }
        while (keys.TryDequeue(out var key))
        {
            Input.KeyDown(BrowserKeys.Name(key));
            if (BrowserKeys.Typed(key) is { } typed) Input.TypeText(typed);
        }
    }
}
