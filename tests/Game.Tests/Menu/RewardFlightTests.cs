/*
 * Checks the icons that fly a battle's or a purchase's reward into the top bar, and the counters
 * that rise as they land. The profile already holds the full amounts; only the labels are lowered
 * at first and brought back up by the flight. After a battle a CheckWinStar object carries the won
 * amounts into the menu, so it has to exist before the menu starts and be gone once the flights
 * are over. Time is simulated by stepping the host, and the waits depend on when each group of
 * icons sets off.
 */
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Menu;

public class RewardFlightTests
{
    /// <summary>
    /// Counting starts at the saved value less the reward and rises by an equal share for each
    /// icon. For 5 stars on 8 icons that is 95 plus 0.625 each: 95.625 shows 96, 96.25 shows 96
    /// again, 96.875 shows 97, and the eighth lands on exactly 100.
    /// </summary>
    [Theory]
    [InlineData("8 stars onto 100", 100, 8, 8, "93 94 95 96 97 98 99 100")]
    [InlineData("5 stars onto 100", 100, 5, 8, "96 96 97 98 98 99 99 100")]
    [InlineData("14 gold onto 200", 200, 14, 7, "188 190 192 194 196 198 200")]
    public void Each_landing_icon_brings_the_counter_nearer_and_the_last_to_the_saved_value(string name, int saved, int won, int icons, string shown)
    {
        _ = name;
        var flight = RewardFlight.Of(saved, won, icons, 0.05f);
        Assert.Equal(shown, string.Join(' ', Enumerable.Range(1, icons).Select(k => (int)MathF.Round(flight.CountOf(k), MidpointRounding.AwayFromZero))));
    }

    [Fact]
    public void Tokens_fly_one_icon_a_token_and_none_without_tokens()
    {
        // Of the 23 tokens saved 7 are new, so the count starts at 23 - 7 = 16 and each icon adds
        // a whole token.
        var flight = RewardFlight.Tokens(23, 7);
        Assert.Equal((7, 16f), (flight.Icons, flight.From));
        Assert.Equal([17, 18, 19, 20, 21, 22, 23], Enumerable.Range(1, 7).Select(k => (int)flight.CountOf(k)));
        Assert.Equal(0, RewardFlight.Tokens(23, 0).Icons);
    }

    /// <summary>
    /// Leaves what a finished battle leaves: a profile with the reward already in it, and the
    /// carrier that says how much of it is new. It has to run in the menu's setup callback.
    /// </summary>
    static void Battle(bool win, int stars, int gold, int tokens)
    {
        MenuScreen.SaveProfile(new JsonObject { ["Star"] = 100, ["MaxStar"] = 100, ["Coin"] = 200, ["CurrentToken"] = 23, ["Location"] = 1 });
        var carrier = new GameObject("CheckWinStar").AddComponent<CheckWinStar>();
        (carrier.win, carrier.starCount, carrier.goldCount, carrier.winTokens) = (win, stars, gold, tokens);
    }

    /// <summary>Every text each label showed, in turn, over some seconds.</summary>
    static List<string>[] Watch(MenuScreen menu, double seconds, params Text[] labels)
    {
        // Each list starts with the text shown before the first step, so a label that never
        // changes yields one entry.
        var seen = labels.Select(l => new List<string> { l.text }).ToArray();
        for (var t = 0.0; t < seconds; t += menu.Host.FrameDelta)
        {
            // One frame is run, then the labels are read. A text that stands for many frames is
            // listed once, and a value skipped between two frames would be missing from the list.
            menu.Host.Step();
            for (var i = 0; i < labels.Length; i++)
                if (seen[i][^1] != labels[i].text) seen[i].Add(labels[i].text);
        }
        return seen;
    }

    [Fact]
    public void A_won_battle_lowers_the_top_bar_then_flies_stars_gold_and_tokens_in_and_drops_the_carrier()
    {
        var menu = new MenuScreen(() => Battle(true, 8, 14, 7));
        var hub = menu.Hub;
        // The labels show the saved values less the reward: 100 - 8 stars, 200 - 14 gold, and 23 -
        // 7 = 16 tokens as "6/10".
        Assert.Equal(("92", "186", "6/10"), (hub.starTxt!.text, hub.coinTxt!.text, hub.fillCount!.text));
        Assert.Equal(0.6f, hub.tokenSlider!.fillAmount, 4);
        Assert.True(hub.winStar);

        // Stops just short of the 0.7 s at which the first icons are made.
        menu.Host.RunSeconds(0.65);
        Assert.Empty(Objects.FindAll<GoldToTop>());
        // The stars fly from 0.7 s; each lands 1.5 s after it was made.
        Assert.Equal(["92", "93", "94", "95", "96", "97", "98", "99", "100"], Watch(menu, 2.3, hub.starTxt)[0]);
        // Gold waits its turn: the stars are complete and its counter has not moved.
        Assert.Equal("186", hub.coinTxt.text);
        // Both labels are watched over the same frames, since a second Watch after the first would
        // miss changes made meanwhile.
        var (gold, tokens) = Watch(menu, 4.0, hub.coinTxt, hub.fillCount) switch { var w => (w[0], w[1]) };
        Assert.Equal(["186", "188", "190", "192", "194", "196", "198", "200"], gold);
        // The tokens go from 16 to 23, so the label starts over at "0/10" when the twentieth
        // lands.
        Assert.Equal(["6/10", "7/10", "8/10", "9/10", "0/10", "1/10", "2/10", "3/10"], tokens);
        Assert.Empty(Objects.FindAll<CheckWinStar>());
        Assert.Empty(Objects.FindAll<GoldToTop>());
        // The profile holds the true values throughout, saved or not during the flights.
        hub.UpdateData();
        Assert.Contains("\"CurrentToken\":23", menu.StoredProfile());
        Assert.Contains(menu.Log, l => l == "Win - Star And Token");
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void A_lost_battle_flies_only_its_tokens_and_a_loss_without_tokens_none(int tokens, bool flight)
    {
        var menu = new MenuScreen(() => Battle(false, 0, 0, tokens));
        var hub = menu.Hub;
        // Nothing was won in stars or gold, so those labels show the saved values at once. With 3
        // tokens the pass starts from 23 - 3 = 20, shown as "0/10".
        Assert.Equal((tokens == 0 ? "3/10" : "0/10", "100", "200"), (hub.fillCount!.text, hub.starTxt!.text, hub.coinTxt!.text));
        Assert.False(hub.winStar);
        // With nothing to fly the carrier is already gone after the start; otherwise it stays
        // until the tokens are in.
        Assert.Equal(!flight, Objects.FindAll<CheckWinStar>().Count == 0);
        menu.Host.RunSeconds(0.75);
        Assert.Equal(flight, Objects.FindAll<GoldToTop>().Any(i => i.token));
        Assert.DoesNotContain(Objects.FindAll<GoldToTop>(), i => i.star || i.gold);
        menu.Host.RunSeconds(2);
        Assert.Equal("3/10", hub.fillCount.text);
        Assert.Empty(Objects.FindAll<CheckWinStar>());
    }

    [Fact]
    public void Leaving_the_menu_during_the_flights_stops_them_and_the_next_menu_shows_none()
    {
        var menu = new MenuScreen(() => Battle(true, 8, 14, 7));
        menu.Host.RunSeconds(1.0);
        Assert.NotEmpty(Objects.FindAll<GoldToTop>());
        menu.Host.Load(TestScreen.Name);
        menu.Host.Step(2);
        // Inactive objects are searched too: a carrier merely switched off could still start the
        // flights again in the next menu.
        Assert.Empty(Objects.FindAll<CheckWinStar>(includeInactive: true));
        menu.Open();
        menu.Host.RunSeconds(3.5);
        Assert.Empty(Objects.FindAll<GoldToTop>());
        // Cutting the flights short loses nothing, because the reward was in the profile before
        // they began.
        Assert.Equal(("100", "200", "3/10"), (menu.Hub.starTxt!.text, menu.Hub.coinTxt!.text, menu.Hub.fillCount!.text));
    }

    [Fact]
    public void Bought_gold_flies_from_the_pack_confirmed_last_and_without_one_only_the_counter_moves()
    {
        var menu = new MenuScreen(() => MenuScreen.SaveProfile(new JsonObject { ["Coin"] = 50, ["Gem"] = 50 }));
        var hub = menu.Hub;
        hub.BuyGold(1000, 50);
        Assert.Equal((1050, 0), (hub.coin, hub.gem));
        // No pack to fly from: the counter shows the gold at once.
        Assert.Equal("1050", hub.coinTxt!.text);
        Assert.Empty(Objects.FindAll<GoldToTop>());
        Assert.Equal("+1000 gold", hub.goldReceivedTxt!.gameObject.GetComponent<Text>()!.text);

        // Gives the icons a place to start from. The second purchase costs 0 because the first
        // spent all 50 rubies.
        hub.lastGoldShop = hub.battleBtn;
        hub.BuyGold(100, 0);
        // The counter holds at 1050 until icons land, then climbs to 1150.
        Assert.Equal("1050", hub.coinTxt.text);
        menu.Host.RunSeconds(0.2);
        Assert.NotEmpty(Objects.FindAll<GoldToTop>());
        Assert.True(int.Parse(hub.coinTxt.text, System.Globalization.CultureInfo.InvariantCulture) < 1150);
        menu.Host.RunSeconds(2.5);
        Assert.Equal("1150", hub.coinTxt.text);
        Assert.Empty(Objects.FindAll<GoldToTop>());
    }
}
