using System.Text.Json.Nodes;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;
using Gleamfort.Progress;
using Gleamfort.Tests.Menu;
using Yant;
using BattleScreen = Gleamfort.Tests.Battle.BattleScreen;

namespace Gleamfort.Tests.Road;

/// <summary>
/// A battle won at the road's end (1830) pays its stars whole: the win screen, the carrier and the file
/// say the same, the best total goes past the end by them. The menu then keeps the stars at the end,
/// its top bar rising from the stars before the battle to there, and nothing past the end opens more
/// than the end itself: the arena, the road's claims, the avatars and frames stay as they are at 1830.
/// </summary>
public class RoadEndStarsTests
{
    /// <summary>A player in the last arena with the road's last reward (at 1830) waiting once reached.</summary>
    static void Player(int star, int best, int level)
    {
        Game.Prefs.SetInt("Training", 1);
        Game.Prefs.SetString("ArenaName", "SultryDesert");
        Game.Prefs.SetInt("ArenaLevel", level);
        MenuScreen.SaveProfile(new JsonObject
        {
            ["Star"] = star, ["MaxStar"] = best, ["Coin"] = 100, ["Location"] = 4, ["ClaimedLocation"] = 1830,
        });
    }

    static HeadlessHost Host() => new(3, Platform.InMemory(new ScriptedHttp { TimeoutSeconds = double.PositiveInfinity }));

    static string StoredStars()
    {
        var profile = EncodedSaveFile.Read(ProfileFile.Path)!;
        return $"{profile.GetInt("Star")} {profile.GetInt("MaxStar")}";
    }

    static bool Shown(GameObject? o) => o is { activeInHierarchy: true };

    /// <summary>What the menu has opened: the arena, the claim pointer and badge, the avatars and frames available.</summary>
    static string Opened(MenuManager hub) =>
        $"arena {hub.currentLocation}, claim {hub.claimedLocation} badge {(Shown(hub.howMuchClaim) ? hub.howMuchClaim!.GetChild(0).GetComponent<Text>()!.text : "none")}, " +
        $"avatars {hub.avatar.Count(Available)} frames {hub.frame.Count(Available)}";

    static bool Available(Image item) => item.gameObject.GetComponent<AvaAndFrame>() is { enable: true };

    /// <summary>What a player standing exactly at the road's end has opened.</summary>
    static readonly Lazy<string> AtTheEnd = new(() =>
    {
        var menu = new MenuScreen(() => Player(1830, 1830, 7), host: Host());
        menu.Host.RunSeconds(3);
        return Opened(menu.Hub);
    });

    [Theory]
    // star, best before; arena level and castle life; stars paid; file after the battle; file after the menu; top bar before and after the flight
    [InlineData(1810, 1810, 2, 20f, 20, "1830 1830", "1830 1830", "1810 1830")]
    [InlineData(1820, 1820, 2, 20f, 20, "1840 1840", "1830 1840", "1820 1830")]
    [InlineData(1830, 1830, 2, 20f, 20, "1850 1850", "1830 1850", "1830 1830")]
    [InlineData(1830, 1850, 7, 12f, 50, "1880 1880", "1830 1880", "1830 1830")]
    public void A_win_at_the_roads_end_pays_its_stars_whole_and_opens_nothing_more(
        int star, int best, int level, float life, int paid, string battleFile, string menuFile, string topBar)
    {
        var atTheEnd = AtTheEnd.Value;
        var host = Host();
        var battle = new BattleScreen(host: host, saved: () => Player(star, best, level));
        battle.Waves.Win(new BattleTally(10, 10, life, false, 0, 0, 0, 0));

        var gm = battle.Gm;
        Assert.Equal((paid, paid.ToString(System.Globalization.CultureInfo.InvariantCulture)), (gm.star, gm.starWin!.text));
        Assert.Equal(paid, Objects.Find<CheckWinStar>()!.starCount);
        Assert.Equal(battleFile, StoredStars());

        var menu = new MenuScreen(host: host);
        var hub = menu.Hub;
        var label = hub.starTxt!;
        var before = label.text;
        // The stars fly from 0.7 s, the last lands by 2.7 s; the gold and the tokens follow.
        menu.Host.RunSeconds(6);
        Assert.Equal(topBar, before + " " + label.text);
        Assert.Equal(menuFile, StoredStars());
        Assert.Equal((1830, int.Parse(menuFile.Split(' ')[1])), (hub.star, hub.maxStar));
        // A best total a battle carried past the end is no fault of the file.
        Assert.DoesNotContain(menu.Log, l => l.StartsWith(ProfileFile.Path, StringComparison.Ordinal));
        Assert.Equal(atTheEnd, Opened(hub));
    }
}
