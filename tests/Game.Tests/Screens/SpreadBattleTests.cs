using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Screens;
using Gleamfort.Tests.Battle;

namespace Gleamfort.Tests.Screens;

/// <summary>A battle built over frames, as the browser builds it, is the battle built at once, and plays
/// the same: every object, component and drawn entry, once built and after a card is played and the
/// waves have come for a while.</summary>
public class SpreadBattleTests
{
    /// <summary>A budget so small that every part of the change ends its frame.</summary>
    const double OnePartAFrame = 1e-9;

    /// <summary>How a battle comes: switched in where it is asked for (a retry, the debug reload), or built
    /// behind the screen before it while that one shows its bar (the loading screen, the menu's play).</summary>
    public enum Way { InPlace, Behind }

    sealed record Played(ScreenContents Built, ScreenContents AfterPlay, int BuildFrames, List<string> Log);

    static Played Battle(string screen, Way way, double budget)
    {
        var http = new ScriptedHttp { TimeoutSeconds = double.PositiveInfinity };
        var host = new HeadlessHost(3, Platform.InMemory(http));
        GameScreens.Register(host.World, new ServiceAddresses("https://probe.test/", "https://time.test"));
        http.Answer("https://probe.test/", HttpReply.Ok("<html></html>"));
        http.Answer("https://time.test/Gleamfort/timeCurrent.php", HttpReply.Ok("2026-12-18-10-00-00"));
        host.World.Screens.Register("Before", 9, () => new GameObject("Before"));
        var screens = host.World.Screens;
        screens.SpreadMilliseconds = budget;
        screens.BehindMilliseconds = way == Way.Behind ? budget : 0;
        // A new player's start goes from the loading screen straight to the first tutorial battle.
        if (screen == ScreenNames.Training && way == Way.Behind) host.Load(ScreenNames.StartLoading);
        else
        {
            // The first lesson again, as its retry opens it.
            if (screen == ScreenNames.Training) Game.Prefs.SetInt("TrainingStep", 1);
            host.Load("Before");
            if (way == Way.Behind) screens.LoadInBackground(screen);
            else screens.Load(screen);
        }
        var frames = 0;
        while ((screens.Switching || screens.ActiveName != screen) && frames < 20_000)
        {
            if (screens.Switching || screens.Upcoming is not null) frames++;
            host.Step();
        }
        host.Step(30);
        var built = ScreenContents.Now();
        // The tutorial hands the player the card after its first words.
        host.RunSeconds(3);

        var gm = Objects.Find<GameManager>()!;
        var tile = screen == ScreenNames.Training ? Objects.FindByName(TrainingScreen.FirstTile)! : gm.activeTiles[10];
        host.SteppedDrag(BattleScreen.Screen(gm.cards[1].position), BattleScreen.Screen(tile.transform.position));
        gm.StartGame();
        host.RunSeconds(12);
        return new Played(built, ScreenContents.Now(), frames, ((CollectingLog)host.Services.Log).Lines);
    }

    [Theory]
    [InlineData(ScreenNames.Game, Way.InPlace)]
    [InlineData(ScreenNames.Game, Way.Behind)]
    [InlineData(ScreenNames.Training, Way.InPlace)]
    [InlineData(ScreenNames.Training, Way.Behind)]
    public void A_battle_built_over_many_frames_is_the_battle_built_at_once_and_plays_the_same(string screen, Way way)
    {
        var whole = Battle(screen, way, 0);
        var spread = Battle(screen, way, OnePartAFrame);
        // Its parts (a level file and a hero each among them), then its objects woken one a frame.
        Assert.InRange(spread.BuildFrames, whole.BuildFrames + 60, 20_000);
        Assert.NotEmpty(whole.Built.Drawn);
        whole.Built.AssertSame(spread.Built);
        Assert.Contains(whole.AfterPlay.Tree, line => line.Contains("/Mobs/", StringComparison.Ordinal));
        Assert.Contains(whole.AfterPlay.Tree, line => line.Contains("/Heroes/", StringComparison.Ordinal));
        whole.AfterPlay.AssertSame(spread.AfterPlay);
        Assert.Equal(whole.Log, spread.Log);
    }
}
