using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;

namespace Gleamfort.Tests.Menu;

/// <summary>
/// The top bar is the one writer of its labels: a profile change shows the profile's values, a landing
/// shows its count, and a change made while a flight is in the air still ends on the profile's values.
/// </summary>
public class TopBarViewTests
{
    static (Profile Profile, TopBarView View) Followed(ProfileValue counter, int saved)
    {
        var profile = new Profile(ProfileRules.Wide);
        // Room above every total for stars won: the stars stand at or below the best total.
        profile.Set(ProfileValue.MaxStar, 1000);
        profile.Set(counter, saved);
        var view = new TopBarView(() => 0);
        view.Follow(profile, TopBarLabels.None);
        return (profile, view);
    }

    static void Change(Profile profile, ProfileValue counter, int by)
    {
        if (by > 0) profile.Add(counter, by);
        else if (by < 0) Assert.True(profile.Pay(counter, -by));
        else profile.SetName("Ann");
    }

    /// <summary>A flight lowers the counter, some icons land, the profile changes, the rest land (the same frame as the change when none or all are left).</summary>
    [Theory]
    [InlineData(ProfileValue.Coin, 200, 14, 7, 3, -50)]
    [InlineData(ProfileValue.Coin, 200, 14, 7, 6, -50)]
    [InlineData(ProfileValue.Coin, 200, 14, 7, 7, -50)]
    [InlineData(ProfileValue.Coin, 200, 14, 7, 0, -200)]
    [InlineData(ProfileValue.Star, 100, 5, 8, 4, 30)]
    [InlineData(ProfileValue.Gem, 50, 10, 10, 9, -7)]
    [InlineData(ProfileValue.CurrentToken, 23, 7, 7, 2, 4)]
    [InlineData(ProfileValue.CurrentToken, 23, 7, 7, 2, -23)]
    public void A_change_during_a_flight_shows_at_once_and_the_flight_ends_on_the_profiles_value(
        ProfileValue counter, int saved, int amount, int icons, int landedBefore, int change)
    {
        var (profile, view) = Followed(counter, saved);
        var flight = counter == ProfileValue.CurrentToken ? RewardFlight.Tokens(saved, amount) : RewardFlight.Of(saved, amount, icons, 0.05f);
        view.Show(counter, flight.From);
        for (var k = 1; k <= landedBefore; k++) view.Show(counter, view.Landing(counter, flight.CountOf(k), flight.Saved));
        Change(profile, counter, change);
        Assert.Equal(profile[counter], view.Shown(counter));
        for (var k = landedBefore + 1; k <= icons; k++)
        {
            view.Show(counter, view.Landing(counter, flight.CountOf(k), flight.Saved));
            Assert.InRange(view.Shown(counter), 0, profile[counter]);
        }
        Assert.Equal(profile[counter], view.Shown(counter));
    }

    [Fact]
    public void A_change_of_something_else_shows_the_saved_values_and_later_landings_show_their_counts()
    {
        var (profile, view) = Followed(ProfileValue.Star, 100);
        var flight = RewardFlight.Stars(100, 5);
        view.Show(ProfileValue.Star, flight.From);
        view.Show(ProfileValue.Star, view.Landing(ProfileValue.Star, flight.CountOf(1), flight.Saved));
        Change(profile, ProfileValue.Star, 0);
        Assert.Equal(100, view.Shown(ProfileValue.Star));
        view.Show(ProfileValue.Star, view.Landing(ProfileValue.Star, flight.CountOf(2), flight.Saved));
        Assert.Equal(flight.CountOf(2), view.Shown(ProfileValue.Star));
        // An icon flown alone, with no flight's plan, lands on the profile's value.
        profile.Add(ProfileValue.CurrentToken, 12);
        Assert.Equal(12, view.Landing(ProfileValue.CurrentToken, 3, null));
    }

    static bool Landed(MenuScreen menu, Text label, string from)
    {
        for (var t = 0.0; t < 6 && label.text == from; t += menu.Host.FrameDelta) menu.Host.Step();
        return label.text != from;
    }

    [Fact]
    public void A_won_battles_flights_and_changes_in_the_frame_of_a_landing_end_on_the_profiles_values()
    {
        var menu = new MenuScreen(() =>
        {
            MenuScreen.SaveProfile(new JsonObject { ["Star"] = 100, ["MaxStar"] = 100, ["Coin"] = 200, ["CurrentToken"] = 23, ["Location"] = 1 });
            var carrier = new GameObject("CheckWinStar").AddComponent<CheckWinStar>();
            (carrier.win, carrier.starCount, carrier.goldCount, carrier.winTokens) = (true, 8, 14, 7);
        });
        var hub = menu.Hub;
        Assert.True(Landed(menu, hub.coinTxt!, "186"));
        // The first gold lands; in the same frame gold is spent, stars and tokens are won.
        Assert.True(hub.LoseCoin(50));
        hub.profile.AddStars(3);
        hub.profile.Add(ProfileValue.CurrentToken, 4);
        Assert.Equal(("150", "103", "7/10"), (hub.coinTxt!.text, hub.starTxt!.text, hub.fillCount!.text));
        Assert.NotEmpty(Objects.FindAll<GoldToTop>());
        menu.Host.RunSeconds(3);
        Assert.Empty(Objects.FindAll<GoldToTop>());
        Assert.Equal((150, 103, 27), (hub.coin, hub.star, hub.currentToken));
        Assert.Equal(("150", "103", "7/10"), (hub.coinTxt.text, hub.starTxt.text, hub.fillCount.text));
        Assert.Equal(0.7f, hub.tokenSlider!.fillAmount, 4);
    }

    [Fact]
    public void Gold_bought_every_150_ms_with_gold_spent_between_ends_on_the_gold_held()
    {
        var menu = new MenuScreen(() => MenuScreen.SaveProfile(new JsonObject { ["Coin"] = 1000, ["Gem"] = 50 }));
        var hub = menu.Hub;
        hub.lastGoldShop = hub.battleBtn;
        for (var tap = 0; tap < 4; tap++)
        {
            hub.BuyGold(100, 5);
            menu.Host.RunSeconds(0.15);
        }
        Assert.True(hub.LoseCoin(250));
        menu.Host.RunSeconds(0.15);
        Assert.NotEmpty(Objects.FindAll<GoldToTop>());
        menu.Host.RunSeconds(3);
        Assert.Empty(Objects.FindAll<GoldToTop>());
        Assert.Equal((1150, "1150"), (hub.coin, hub.coinTxt!.text));
    }
}
