using System.Runtime.InteropServices.JavaScript;
using Gleamfort.Engine;
using Gleamfort.Web.Hosting;

namespace Gleamfort.Web.Interop;

/// <summary>What the page calls in C#: the frame, input, the canvas size, the page's visibility and the advert's end.</summary>
internal static partial class ClientExports
{
    [JSExport]
    public static void Frame(double nowMilliseconds) => BrowserGame.Running?.Frame(nowMilliseconds);

    /// <summary>phase: 0 press, 1 move, 2 release, 3 cancel; x, y in the game's frame of screen points (<see cref="Display.frame"/>), y up.</summary>
    [JSExport]
    public static void Pointer(int phase, double x, double y) => BrowserGame.Running?.Pointer(phase, (float)x, (float)y);

    /// <summary>The canvas size in device pixels, on start and on every resize.</summary>
    [JSExport]
    public static void Resize(double width, double height) => Display.Set(width, height);

    [JSExport]
    public static void Key(string key) => BrowserGame.Running?.Key(key);

    /// <summary>The page's text box took the keyboard (true) or let it go.</summary>
    [JSExport]
    public static void TextFocus(bool focused) => BrowserGame.Running?.TextFocus(focused);

    /// <summary>The page's text box holds this text now; composing while an input method still builds it.</summary>
    [JSExport]
    public static void TextTyped(string text, bool composing) => BrowserGame.Running?.TextTyped(text, composing);

    /// <summary>Whether a tap at this point (the game's frame, y up) opens a text box; asked inside the tap.</summary>
    [JSExport]
    public static bool OpensText(double x, double y) => BrowserGame.Running?.OpensText((float)x, (float)y) ?? false;

    [JSExport]
    public static void PageHidden(bool hidden) => BrowserGame.Running?.PageHidden(hidden);

    [JSExport]
    public static void AdvertClosed(bool watchedToTheEnd) => BrowserGame.Running?.Adverts.OverlayClosed(watchedToTheEnd);
}
