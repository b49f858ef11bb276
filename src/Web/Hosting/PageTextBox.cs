using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Web.Interop;

namespace Gleamfort.Web.Hosting;

/// <summary>
/// The page's own text box, kept over the game's text box while one shows and nothing covers it: a phone opens
/// its keyboard for it, with its input methods, paste and composition. The page's box shows nothing itself; what
/// it holds goes to the game's box, which keeps its rules and draws the text and caret, and what the game keeps
/// goes back. The page's focus starts and ends the game box's editing, and the game's follows back.
/// </summary>
internal sealed class PageTextBox
{
    InputField? placedFor;
    Vector2 placedCenter, placedSize;
    bool pageFocused, composing;
    string pageText = "";

    /// <summary>The page's box took the keyboard (true) or let it go: the game's box starts or ends its editing.</summary>
    public void Focused(bool focused)
    {
        pageFocused = focused;
        if (focused) InputField.shown?.ActivateInputField();
        else InputField.editing?.Confirm();
    }

    /// <summary>The page's box holds this text now.</summary>
    public void Typed(string text, bool composing)
    {
        pageText = text;
        this.composing = composing;
        (InputField.editing ?? InputField.shown)?.Edit(text);
    }

    /// <summary>After the frame's drawing: the page's box placed over the game's box, or hidden; text and focus matched.</summary>
    public void Follow(DrawList drawn)
    {
        var field = InputField.shown;
        if (field is not null && !Uncovered(field, drawn)) field = null;
        if (field is null)
        {
            if (placedFor is null) return;
            placedFor = null;
            BrowserJs.TextBoxHide();
            return;
        }
        var (center, size) = field.ScreenRect();
        if (field != placedFor || center != placedCenter || size != placedSize)
        {
            (placedFor, placedCenter, placedSize) = (field, center, size);
            BrowserJs.TextBoxPlace(center.X, center.Y, size.X, size.Y);
        }
        if (!composing && !string.Equals(field.text, pageText, StringComparison.Ordinal))
        {
            pageText = field.text;
            BrowserJs.TextBoxSet(pageText);
        }
        if (field.isFocused != pageFocused)
        {
            pageFocused = field.isFocused;
            BrowserJs.TextBoxFocus(pageFocused);
        }
    }

    /// <summary>True when a tap on the middle of the box reaches the box: no panel lies over it.</summary>
    static bool Uncovered(InputField field, DrawList drawn)
    {
        for (var o = PointerHit.Ui(field.ScreenRect().center, drawn); o is not null; o = o.parent)
            if (o == field.gameObject) return true;
        return false;
    }

    /// <summary>A tap at this point of the frame would open a text box: the page focuses its own box inside the tap,
    /// where a phone lets it open the keyboard.</summary>
    public static bool OpensAt(Vector2 at) => InputField.OpenedAt(at) is not null;
}
