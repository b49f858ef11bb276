using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Screens;
using Gleamfort.Web.Interop;
using Gleamfort.Web.Services;

namespace Gleamfort.Web.Hosting;

/// <summary>
/// The game running in the page: the world with the browser's services, one engine frame per
/// animation frame, the frame's draw list handed to the canvas in one call.
/// </summary>
internal sealed class BrowserGame
{
    public static BrowserGame? Running { get; private set; }

    /// <summary>How long a frame builds a screen at most before the rest waits for the next: the page keeps
    /// showing the last screen meanwhile, and never stops for long.</summary>
    const double ScreenChangeMilliseconds = 25;
    /// <summary>How long a frame builds the next screen behind the one shown: the loading screen keeps its
    /// frame rate, and the answers it waits for come in.</summary>
    const double BuildBehindMilliseconds = 10;

    readonly World world;
    readonly FaultReport faults = new();
    readonly PageTextBox textBox = new();
    readonly InputQueue input;
    readonly AheadDrawing ahead = new();
    double lastFrame = -1;
    public BrowserAdverts Adverts { get; }

    BrowserGame(World world, BrowserAdverts adverts)
    {
        this.world = world;
        Adverts = adverts;
        input = new InputQueue(textBox);
        world.BeforeFrame += input.Deliver;
    }

    /// <summary>Starts on the loading screen, or on the screen the address names ("?screen=Test"; "?screen=Busy" for the
    /// busy battle). The start goes in steps with a frame of the page between them, so that the page never stops
    /// for long and keeps its title up meanwhile: the canvas sized, the world with its screens, the first screen
    /// built, the pictures and texts of its first frame made, then the frames.</summary>
    public static async Task Start(ClientSettings settings, Uri page, string? requestedScreen)
    {
        // The canvas is sized first: the first screen is built for the page it is drawn on.
        await BrowserJs.Attach().ConfigureAwait(false);
        // The player's number format is made in a step rather than in the frame that first reads a number.
        _ = CultureInfo.CurrentCulture.NumberFormat;
        await AfterPageFrame();
        var game = Running = New(settings, page);
        await AfterPageFrame();
        var first = requestedScreen is not null && game.world.Screens.IsRegistered(requestedScreen) ? requestedScreen : ScreenNames.StartLoading;
        if (!game.world.Screens.LoadNowInParts(first))
            do await AfterPageFrame();
            while (!game.world.Screens.ContinueNow());
        await AfterPageFrame();
        // What the first frame draws is made in a task of its own: that frame then copies it.
        game.ahead.PrepareWhole(game.world);
        await AfterPageFrame();
        BrowserJs.Start(settings.DebugOverlay);
    }

    /// <summary>The page's next frame; the start goes on from the page's task, as the world's own context
    /// runs what awaits it in the world's frames, which have not begun.</summary>
    static ConfiguredTaskAwaitable AfterPageFrame() => BrowserJs.NextFrame().ConfigureAwait(false);

    /// <summary>The world with the browser's services and the game's screens registered.</summary>
    static BrowserGame New(ClientSettings settings, Uri page)
    {
        var adverts = new BrowserAdverts(settings.AdvertUnitId);
        // The debug log reaches the console only with the client's setting: a player's console keeps to faults.
        IDebugLog log = settings.DebugLog ? new ConsoleLog() : new SilentLog();
        var storage = new BrowserStorage();
        var services = new Platform
        {
            Preferences = new StoredPreferences(storage, BrowserStorage.PreferencesKey, log),
            AppFolder = new StoredAppFolder(storage, log),
            Http = new HttpClientHttp(new HttpClient { BaseAddress = page }),
            Device = new BrowserDevice(),
            Log = log,
            Adverts = adverts,
        };
        var world = new World(services);
        world.Screens.SpreadMilliseconds = ScreenChangeMilliseconds;
        world.Screens.BehindMilliseconds = BuildBehindMilliseconds;
        AudioSystem.Of(world).Output = new BrowserAudioOutput();
        GameScreens.Register(world, new ServiceAddresses(settings.ProbeAddress, settings.TimeServiceBase));
        world.Screens.Loaded += ScreenLoaded;
        return new BrowserGame(world, adverts);
    }

    /// <summary>What a second tab shows while it waits, in the player's language, read without writing anything.</summary>
    public static string WaitingMessage()
    {
        var prefs = new MemoryPreferences();
        if (new BrowserStorage().Get(BrowserStorage.PreferencesKey) is { } text && Json.TryParseObject(text) is { } snapshot)
            prefs.FromJson(snapshot);
        return LabelTexts.In("OpenElsewhere", Preferences.Lang.Read(prefs));
    }

    /// <summary>The page mirrors the screen's name and shows its notices in the language now chosen.</summary>
    static void ScreenLoaded(string name)
    {
        BrowserJs.ScreenLoaded(name);
        BrowserJs.TurnNotice(LabelTexts.Current("TurnPhone"));
        BrowserJs.TextBoxLabel(LabelTexts.Current("ProfileNameHint"));
    }

    public void Frame(double now)
    {
        var began = Stopwatch.GetTimestamp();
        var delta = lastFrame < 0 ? 1.0 / FrameClock.TargetFrameRate : (now - lastFrame) / 1000.0;
        lastFrame = now;
        try
        {
            world.Frame(Math.Clamp(delta, 0, world.Clock.MaxDelta));
            if (world.Screens.Switching)
            {
                ahead.Prepare(world.Screens.Upcoming, quiet: true, Stopwatch.GetElapsedTime(began).TotalMilliseconds);
                return;
            }
            var buffer = DrawBuffer.BuildFrame();
            BrowserJs.Draw(
                MemoryMarshal.AsBytes(buffer.Ints.AsSpan(0, buffer.IntCount)),
                MemoryMarshal.AsBytes(buffer.Floats.AsSpan(0, buffer.FloatCount)),
                NewStrings(buffer));
            textBox.Follow(DrawList.Current);
            ahead.Prepare(world.Screens.Upcoming, quiet: false, Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        catch (Exception e)
        {
            faults.Report(e);
        }
    }

    /// <summary>The strings the page has not seen yet; null on the usual frame, which brings none.</summary>
    internal static string[]? NewStrings(DrawBuffer buffer)
    {
        var count = buffer.Strings.Count - buffer.FirstNewString;
        if (count == 0) return null;
        var added = new string[count];
        for (var i = 0; i < count; i++) added[i] = buffer.Strings[buffer.FirstNewString + i];
        return added;
    }

    public void Pointer(int phase, float x, float y) => input.Pointer((InputQueue.Phase)phase, new Vector2(x, y));

    public void Key(string key) => input.Key(key);

    public void TextFocus(bool focused) => input.TextFocus(focused);

    public void TextTyped(string text, bool composing) => input.TextTyped(text, composing);

    /// <summary>Asked inside a tap, before the frame that takes it: whether it opens a text box.</summary>
    public bool OpensText(float x, float y)
    {
        try
        {
            return PageTextBox.OpensAt(new Vector2(x, y));
        }
        catch (Exception e)
        {
            faults.Report(e);
            return false;
        }
    }

    public void PageHidden(bool hidden)
    {
        try
        {
            world.AppPause(hidden);
        }
        catch (Exception e)
        {
            faults.Report(e);
        }
    }
}
