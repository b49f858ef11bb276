using System.Collections;
using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// Reward flights into the top bar: a row of icons, one per step, that scatter from where the reward came
/// from and each carry the count its landing shows. No icons fly without an origin. The flights run on
/// <paramref name="owner"/>, their icons open in the popup layer and land in <paramref name="landings"/>.
/// </summary>
sealed class RewardFlights(Component owner, IFlightLandings landings, PopupLayers layers, Wallet wallet) : ITokenFlight
{
    /// <summary>The flying icon templates, each a <see cref="GoldToTop"/> with its one flag set.</summary>
    public GameObject? goldAnim;
    public GameObject? rubyAnim;
    public GameObject? starAnim;
    public GameObject? tokenAnim;
    /// <summary>The top-bar icons the flights land in; their parents (the token's grandparent) bounce with "Play".</summary>
    public GameObject? topGold;
    public GameObject? topRuby;
    public GameObject? topStar;
    public GameObject? topToken;
    /// <summary>The play button: where the rewards of a battle fly from.</summary>
    public GameObject? battleBtn;
    /// <summary>The gold pack confirmed last: where bought gold flies from.</summary>
    public GameObject? lastGoldShop;

    StepCue tokenBoxBounces;

    Profile Profile => wallet.Profile;

    /// <summary>The token box's bounce, found once the menu is built.</summary>
    public void FindCues() => tokenBoxBounces = StepCue.Of(topToken?.transform.parent?.parent?.gameObject, "Play");

    /// <summary>The stars a battle just won moved the counter by fly from the play button.</summary>
    public void StarsWon(int won) => Fly(starAnim, battleBtn, topStar, RewardFlight.Stars(Profile.Star, won));

    public void GoldWon(int countGold) => Fly(goldAnim, battleBtn, topGold, RewardFlight.GoldAfterWin(Profile.Coin, countGold));

    public void TokensReceived(int received) => Fly(tokenAnim, battleBtn, topToken, RewardFlight.Tokens(Profile.CurrentToken, received));

    /// <summary>Bought gold flies from the pack confirmed last; the counter first shows the gold before.</summary>
    public void GoldBought(int countGold) =>
        FlyFrom(lastGoldShop, goldAnim, topGold, ProfileValue.Coin, RewardFlight.GoldBought(Profile.Coin, countGold));

    /// <summary>Granted rubies fly from the control pressed; the counter first shows the rubies before.</summary>
    public void RubiesGranted(GameObject obj, int countRuby) =>
        FlyFrom(obj, rubyAnim, topRuby, ProfileValue.Gem, RewardFlight.Rubies(Profile.Gem, countRuby));

    /// <summary>A token icon landed: the progress shows its count and the token box bounces.</summary>
    public void TokenLanded(int currentCount)
    {
        landings.TopBar.Show(ProfileValue.CurrentToken, currentCount);
        tokenBoxBounces.Play();
    }

    public void Fly(GameObject? template, GameObject? origin, GameObject? target, RewardFlight flight)
    {
        if (flight.Icons > 0) Routines.Start(owner, Flight(template, origin, target, flight));
    }

    /// <summary>A grant flown from a control, the counter first showing the count before; without a control nothing flies.</summary>
    public void FlyFrom(GameObject? origin, GameObject? template, GameObject? target, ProfileValue counter, RewardFlight flight)
    {
        if (!Objects.Alive(origin)) return;
        landings.TopBar.Show(counter, flight.From);
        Fly(template, origin, target, flight);
    }

    /// <summary>A quest card's pick-up effect: made under the layer given (the overlays' where none is), its token icon flying into the top bar's token counter.</summary>
    public void TokenFlies(GameObject? effect, Vector3 at, Transform? under)
    {
        if ((effect ?? tokenAnim) is not { } template) return;
        var copy = Objects.Copy(template, at, under ?? layers.bottomParent);
        copy.SetActive(true);
        if (copy.GetComponent<GoldToTop>() is not { } flight) return;
        flight.target = topToken;
        flight.menuManager = landings;
        flight.currentCount = Profile.CurrentToken;
        flight.Active();
    }

    IEnumerator Flight(GameObject? template, GameObject? origin, GameObject? target, RewardFlight flight)
    {
        var wait = new WaitSeconds(flight.Interval);
        for (var k = 1; k <= flight.Icons; k++)
        {
            if (template is not null && Objects.Alive(origin)) Launch(template, origin!, target, flight, k);
            yield return wait;
        }
    }

    void Launch(GameObject template, GameObject origin, GameObject? target, RewardFlight flight, int k)
    {
        var icon = Objects.Copy(template, origin.transform.position, layers.heroInfoParent).GetComponent<GoldToTop>();
        if (icon is null) return;
        icon.gameObject.SetActive(true);
        icon.target = target;
        icon.menuManager = landings;
        icon.currentCount = flight.CountOf(k);
        icon.countedToward = flight.Saved;
        icon.Active();
    }
}
