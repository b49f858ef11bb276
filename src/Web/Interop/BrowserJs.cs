using System.Runtime.InteropServices.JavaScript;

namespace Gleamfort.Web.Interop;

/// <summary>The browser's side of the client (wwwroot/js/gleamfort.js), called from C#.</summary>
internal static partial class BrowserJs
{
    public const string Module = "gleamfort";
    /// <summary>The page's boot (wwwroot/js/boot.js): it started the runtime.</summary>
    public const string BootModule = "boot";

    /// <summary>The text of wwwroot/appsettings.json, fetched while the runtime downloaded; empty when the page could not fetch it.</summary>
    [JSImport("settingsText", BootModule)]
    public static partial Task<string> SettingsText();

    /// <summary>Resolves once this tab is the one that plays; until then the page shows the message.</summary>
    [JSImport("onlyTab", Module)]
    public static partial Task OnlyTab(string waitingMessage);

    [JSImport("storageGet", Module)]
    public static partial string? StorageGet(string key);

    /// <summary>False when the browser refused the write (storage full or switched off).</summary>
    [JSImport("storageSet", Module)]
    public static partial bool StorageSet(string key, string value);

    [JSImport("storageRemove", Module)]
    public static partial void StorageRemove(string key);

    [JSImport("storageKeys", Module)]
    public static partial string[] StorageKeys(string prefix);

    [JSImport("language", Module)]
    public static partial string Language();

    [JSImport("online", Module)]
    public static partial bool Online();

    /// <summary>Sizes the canvas to the page and tells the game its size, now and on every resize.</summary>
    [JSImport("attach", Module)]
    public static partial Task Attach();

    /// <summary>Resolves in a task of its own once the page has drawn its next frame (at once on a hidden page).</summary>
    [JSImport("nextFrame", Module)]
    public static partial Task NextFrame();

    /// <summary>Starts one call of the exported frame per animation frame.</summary>
    [JSImport("start", Module)]
    public static partial void Start(bool debugOverlay);

    /// <summary>Hands the frame's packed draw list to the canvas: its ints, its floats and the strings
    /// new since the last frame (null when none). The views are only valid during the call.</summary>
    [JSImport("draw", Module)]
    public static partial void Draw([JSMarshalAs<JSType.MemoryView>] Span<byte> ints,
        [JSMarshalAs<JSType.MemoryView>] Span<byte> floats, string[]? added);

    /// <summary>Hands the packed draw list of a screen not yet drawn to the canvas, as <see cref="Draw"/> does a
    /// frame's: the page makes the pictures its entries need within the budget in milliseconds and draws
    /// nothing. Quiet: nothing was drawn in this frame.</summary>
    [JSImport("prepare", Module)]
    public static partial void Prepare([JSMarshalAs<JSType.MemoryView>] Span<byte> ints,
        [JSMarshalAs<JSType.MemoryView>] Span<byte> floats, string[]? added, double budgetMilliseconds, bool quiet);

    [JSImport("soundPlay", Module)]
    public static partial void SoundPlay(int voice, string clip, double volume, bool loop);

    [JSImport("soundStop", Module)]
    public static partial void SoundStop(int voice);

    [JSImport("soundVolume", Module)]
    public static partial void SoundVolume(int voice, double volume);

    /// <summary>Mirrors the running screen's name on the canvas (data-screen), for tests.</summary>
    [JSImport("screenLoaded", Module)]
    public static partial void ScreenLoaded(string name);

    /// <summary>The text of the notice that asks to turn a sideways phone upright.</summary>
    [JSImport("turnNotice", Module)]
    public static partial void TurnNotice(string text);

    /// <summary>Puts the page's text box over the game's, given by its centre and size in the game's frame of screen points (y up).</summary>
    [JSImport("textBoxPlace", Module)]
    public static partial void TextBoxPlace(double x, double y, double width, double height);

    [JSImport("textBoxHide", Module)]
    public static partial void TextBoxHide();

    /// <summary>The text the game's box keeps, written into the page's box.</summary>
    [JSImport("textBoxSet", Module)]
    public static partial void TextBoxSet(string text);

    /// <summary>Gives the page's box the keyboard, or takes it away.</summary>
    [JSImport("textBoxFocus", Module)]
    public static partial void TextBoxFocus(bool focused);

    /// <summary>What the page's box is called for a screen reader, in the player's language.</summary>
    [JSImport("textBoxLabel", Module)]
    public static partial void TextBoxLabel(string label);

    [JSImport("showAdvert", Module)]
    public static partial void ShowAdvert(double seconds);

    /// <summary>The message over the game; with reload, a button under it reloads the page. From the boot script,
    /// which has it also when the game's page code did not arrive.</summary>
    [JSImport("showError", BootModule)]
    public static partial void ShowError(string message, bool reload);
}
