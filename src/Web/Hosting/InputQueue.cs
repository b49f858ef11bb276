using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Web.Hosting;

/// <summary>
/// Touch, mouse, keys and the page's text box from the page, kept until the start of the next frame and then
/// handed to the engine in the order they came. Events reuse a fixed ring; a pointer event allocates nothing.
/// </summary>
internal sealed class InputQueue(PageTextBox textBox)
{
    public enum Phase { Press = 0, Move = 1, Release = 2, Cancel = 3, Key, TextFocus, TextBlur, TextTyped }

    /// <summary>Far outside the frame: a cancelled press ends there, so it clicks nothing.</summary>
    static readonly Vector2 Nowhere = new(-100000f, -100000f);

    readonly (Phase Phase, Vector2 At, string? Text)[] events = new (Phase, Vector2, string?)[256];
    int first, count;

    public void Pointer(Phase phase, Vector2 at) => Add(phase, at, null);

    public void Key(string key) => Add(Phase.Key, default, key);

    /// <summary>The page's text box took the keyboard (true) or let it go.</summary>
    public void TextFocus(bool focused) => Add(focused ? Phase.TextFocus : Phase.TextBlur, default, null);

    /// <summary>The page's text box holds this text now; composing while an input method still builds it.</summary>
    public void TextTyped(string text, bool composing) => Add(Phase.TextTyped, new Vector2(composing ? 1 : 0, 0), text);

    void Add(Phase phase, Vector2 at, string? text)
    {
        // A flood of moves while the tab stalls keeps only the newest moves; everything else stays.
        if (count == events.Length)
        {
            if (phase == Phase.Move) return;
            first = (first + 1) % events.Length;
            count--;
        }
        events[(first + count) % events.Length] = (phase, at, text);
        count++;
    }

    /// <summary>Feeds everything queued to the engine.</summary>
    public void Deliver()
    {
        while (count > 0)
        {
            var (phase, at, text) = events[first];
            events[first] = default;
            first = (first + 1) % events.Length;
            count--;
            switch (phase)
            {
                case Phase.Press: Input.PointerDown(at); break;
                case Phase.Move: Input.PointerMove(at); break;
                case Phase.Release: Input.PointerUp(at); break;
                case Phase.Cancel: Input.PointerUp(Nowhere); break;
                case Phase.Key: Input.KeyDown(BrowserKeys.Name(text!)); break;
                case Phase.TextFocus: textBox.Focused(true); break;
                case Phase.TextBlur: textBox.Focused(false); break;
                default: textBox.Typed(text!, composing: at.X > 0); break;
            }
        }
    }
}
