using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Screens;

/// <summary>The menu built over frames, as the browser builds it, ends as the menu built at once: every
/// object, every component and every drawn entry the same.</summary>
public class SpreadMenuTests
{
    /// <summary>A budget so small that every part of the change ends its frame.</summary>
    const double OnePartAFrame = 1e-9;

    sealed record Built(List<string> Tree, List<string> Drawn, int SwitchFrames);

    static Built Menu(double budget, bool fromLoadingScreen = false)
    {
        var http = new ScriptedHttp { TimeoutSeconds = double.PositiveInfinity };
        var host = new HeadlessHost(1, Platform.InMemory(http));
        GameScreens.Register(host.World, new ServiceAddresses("https://probe.test/", "https://time.test"));
        http.Answer("https://probe.test/", HttpReply.Ok("<html></html>"));
        http.Answer("https://time.test/Gleamfort/timeCurrent.php", HttpReply.Ok("2026-12-18-10-00-00"));
        Game.Prefs.SetInt("Training", 1);
        host.World.Screens.SpreadMilliseconds = budget;
        if (fromLoadingScreen) host.World.Screens.BehindMilliseconds = budget;
        if (fromLoadingScreen) host.Load(ScreenNames.StartLoading);
        else host.World.Screens.Load(ScreenNames.Menu);
        host.Step();
        var frames = 0;
        while ((host.World.Screens.Switching || host.World.Screens.ActiveName != ScreenNames.Menu) && frames < 10_000)
        {
            host.Step();
            if (host.World.Screens.Switching) frames++;
        }
        host.Step(2);
        var contents = ScreenContents.Now();
        return new Built(contents.Tree, contents.Drawn, frames);
    }

    [Fact]
    public void The_menu_built_over_many_frames_is_the_menu_built_at_once()
    {
        var whole = Menu(0);
        var spread = Menu(OnePartAFrame);
        Assert.Equal(0, whole.SwitchFrames);
        // Its parts (a hero panel each among them) and then its objects, woken one a frame.
        Assert.InRange(spread.SwitchFrames, 200, 10_000);
        Assert.Equal(whole.Tree, spread.Tree);
        Assert.Equal(whole.Drawn, spread.Drawn);
        Assert.NotEmpty(whole.Drawn);
    }

    [Fact]
    public void The_menu_built_behind_the_loading_screen_while_its_bar_fills_is_the_menu_built_at_once()
    {
        var whole = Menu(0, fromLoadingScreen: true);
        var staged = Menu(OnePartAFrame, fromLoadingScreen: true);
        Assert.Equal(whole.Tree, staged.Tree);
        Assert.Equal(whole.Drawn, staged.Drawn);
        Assert.Contains(whole.Tree, line => line.Contains(nameof(LoadingStart), StringComparison.Ordinal));
    }
}
