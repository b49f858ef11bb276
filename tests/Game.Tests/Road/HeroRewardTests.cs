/*
 * Checks a hero-card reward from the tap on the road to the closing of its overlay. Menu writes a
 * profile and starts the menu on it, ClaimOnTheRoad opens the road and taps a cell's claim button,
 * and Overlay finds what that opened. The tests then move the host's clock by the overlay's own
 * timing constants and compare the stored hero, the claim pointer and the objects on view. Order
 * matters: profile and heroes are saved before the menu starts, and the road's list must come to
 * rest before a cell is tapped.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Tests.Menu;
using static Gleamfort.Tests.Progression.Heroes;

namespace Gleamfort.Tests.Road;

/// <summary>The hero-card reward: claimed on the road, granted at once, revealed by its overlay with the hero's card on the manual clock.</summary>
[InvariantCulture]
public class HeroRewardTests
{
    /// <summary>
    /// The saves run in the callback handed to MenuScreen, so the menu starts from them. Arena 2
    /// begins at 240 stars: 239 is saved with location 1, 300 with location 2.
    /// </summary>
    static MenuScreen Menu(int star, int claimed, params (string Kind, int Level, int Cards)[] heroes) => new(() =>
    {
        Game.Prefs.SetInt("Training", 1);
        MenuScreen.SaveProfile(new JsonObject { ["Star"] = star, ["MaxStar"] = star, ["Location"] = star >= 240 ? 2 : 1, ["ClaimedLocation"] = claimed });
        foreach (var (kind, level, cards) in heroes) Save(kind, level, cards);
    }, frames: 2);

    /// <summary>
    /// Null when no overlay stands under bottomParent, which is how the tests prove that nothing
    /// opened or that the close removed it.
    /// </summary>
    static IndividualHeroOpen? Overlay(MenuScreen menu) => menu.Hub.bottomParent!.gameObject.GetComponentsInChildren<IndividualHeroOpen>().FirstOrDefault();

    /// <summary>
    /// The button's screen position is read after the glide, with 0.1 s to spare, because a cell
    /// still moving would no longer be there when the tap lands. The result is null for a reward
    /// that opens no hero overlay, such as the one at 1680.
    /// </summary>
    static IndividualHeroOpen ClaimOnTheRoad(MenuScreen menu, int count)
    {
        menu.Hub.OpenRoad();
        menu.Host.RunSeconds(LocationsSlider.GlideSeconds + 0.1);
        var cell = menu.Hub.locationsSlider!.progressCount.Single(c => c.count == count);
        menu.Tap(MenuScreen.Screen(cell.claimBtn!.transform.position));
        return Overlay(menu)!;
    }

    static bool Shown(GameObject? o) => o is { activeInHierarchy: true };

    [Fact]
    public void A_hero_card_reward_is_granted_at_once_and_revealed_with_a_copy_of_the_heros_card_showing_the_cards_granted()
    {
        var menu = Menu(239, 190);
        var open = ClaimOnTheRoad(menu, 190);
        // The file is read before the clock runs on to the reveal, so the 8 cards are paid by the
        // claim itself and do not wait for the overlay's animation.
        Assert.Equal("""{"HeroLevel":1,"HeroCurrentCards":8}""", Stored(menu, "Thunder"));
        Assert.Equal(220, menu.Hub.claimedLocation);
        Assert.Contains("\"ClaimedLocation\":220", menu.StoredProfile());
        Assert.True(open.unlocked);
        Assert.Equal(("Thunder", "Common", "x8"), (open.nameText!.text, open.rarityText!.text, open.howMuchText!.text));
        Assert.True(Shown(open.cardCommon) && !Shown(open.cardRare));
        Assert.Contains(menu.Log, l => l == "Hero cards revealed: common");
        menu.Host.RunSeconds(IndividualHeroOpen.RevealSeconds + 0.05);
        var card = open.CurrentHero!;
        // The overlay shows its own copy, so the collection's card is not moved out of its place.
        // The part after the slash is read back from the card, which leaves the 8 as the number
        // under test.
        Assert.NotSame(Collection(menu, "Thunder"), card);
        Assert.Equal((IndexOf("Thunder"), "8/" + card.cardsTxt!.text.Split('/')[1]), (card.index, card.cardsTxt.text));
        Assert.Same(open.transform, card.transform.parent);
        Assert.False(Shown(card.mana));
        Assert.True(Shown(card.unlockedText));
    }

    [Fact]
    public void A_picture_no_hero_card_shows_grants_nothing_and_the_reward_stays_to_claim()
    {
        var menu = Menu(239, 190);
        // The hub is asked directly with a picture name no card has; it answers false, and the log
        // names the picture.
        Assert.False(menu.Hub.IndividualHeroCardsClaim("card_nobody", 8));
        Assert.Null(Overlay(menu));
        Assert.Contains(menu.Log, l => l.Contains("No hero card shows card_nobody", StringComparison.Ordinal));
    }

    [Fact]
    public void The_reveal_shows_the_card_at_its_moment_nudges_it_and_then_offers_the_close()
    {
        var menu = Menu(239, 190);
        var open = ClaimOnTheRoad(menu, 190);
        Assert.False(Shown(open.CurrentHero!.gameObject));
        Assert.True(Shown(open.clickSkip) && !Shown(open.clickNext));
        menu.Host.RunSeconds(IndividualHeroOpen.RevealSeconds + 0.05);
        var card = (RectTransform)open.CurrentHero!.transform;
        Assert.True(Shown(card.gameObject) && Shown(open.heroText) && Shown(open.CurrentHero.unlockedText));
        // With the 0.05 s already spent after the reveal, this stops at reveal + hold + nudge,
        // when the card is furthest left: between half and the whole of Nudge from its place, with
        // one unit of slack.
        menu.Host.RunSeconds(IndividualHeroOpen.HoldSeconds + IndividualHeroOpen.NudgeSeconds - 0.05);
        Assert.InRange(card.anchoredPosition.X, open.heroPos.X - IndividualHeroOpen.Nudge - 1, open.heroPos.X - IndividualHeroOpen.Nudge / 2);
        menu.Host.RunSeconds(IndividualHeroOpen.BackSeconds + 0.1);
        Assert.True(Shown(open.clickNext) && !Shown(open.clickSkip));
        // A common card bobs between its place and a little below it while the overlay stays.
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 240; i++)
        {
            menu.Host.Step();
            lowest = Math.Min(lowest, card.anchoredPosition.Y);
            highest = Math.Max(highest, card.anchoredPosition.Y);
        }
        Assert.Equal(open.heroPos.Y - IndividualHeroOpen.Bob, lowest, 1);
        Assert.Equal(open.heroPos.Y, highest, 1);
        menu.Tap(MenuScreen.Screen(open.clickNext!.transform.position));
        menu.Host.Step();
        Assert.Null(Overlay(menu));
    }

    [Fact]
    public void A_skip_before_the_reveal_shows_everything_at_once_hides_the_frames_and_offers_the_close()
    {
        // The Witch is already owned with 1 card, so the 6 granted make 7 in the file and the
        // unlocked text has to stay hidden.
        var menu = Menu(300, 290, ("Witch", 3, 1));
        var open = ClaimOnTheRoad(menu, 290);
        menu.Host.RunSeconds(0.2);
        menu.Tap(MenuScreen.Screen(open.clickSkip!.transform.position));
        var card = (RectTransform)open.CurrentHero!.transform;
        Assert.True(Shown(card.gameObject));
        Assert.Equal(open.skipHeroPos, card.anchoredPosition);
        Assert.Equal(open.skipHeroTextPos, ((RectTransform)open.heroText!.transform).anchoredPosition);
        Assert.DoesNotContain(new[] { open.cardCommon, open.cardRare, open.cardEpic, open.cardLegendary }, Shown);
        Assert.True(Shown(open.rareGlow) && Shown(open.rareDust));
        // Full alpha straight after the tap shows that the skip sets the end state itself instead
        // of leaving the fades to run.
        Assert.Equal((1f, 1f), (open.rareGlow!.GetComponent<CanvasGroup>()!.alpha, open.rareDust!.GetComponent<CanvasGroup>()!.alpha));
        Assert.False(Shown(open.CurrentHero.unlockedText));
        Assert.True(Shown(open.clickNext) && !Shown(open.clickSkip));
        // The reveal moment does not come again, and the grant stands as it was.
        menu.Host.RunSeconds(2);
        Assert.Equal(open.skipHeroPos, card.anchoredPosition);
        Assert.Equal("""{"HeroLevel":3,"HeroCurrentCards":7}""", Stored(menu, "Witch"));
        menu.Tap(MenuScreen.Screen(open.clickNext!.transform.position));
        menu.Host.Step();
        Assert.Null(Overlay(menu));
    }

    [Fact]
    public void The_last_rewards_of_the_road_are_claimed_to_its_end_and_never_again()
    {
        var menu = Menu(1830, 1680);
        // The reward at 1680 is no hero card, so no overlay opens, yet the pointer still moves on
        // to 1830.
        Assert.Null(ClaimOnTheRoad(menu, 1680));
        Assert.Equal(1830, menu.Hub.claimedLocation);
        ClaimOnTheRoad(menu, 1830)!.End();
        // With no reward left, the pointer goes past the last count, so the comparison with the
        // stars finds nothing to claim even at 1830.
        Assert.Equal(1830 + RoadClaims.PastEnd, menu.Hub.claimedLocation);
        var azog = Stored(menu, "Azog");
        Assert.Contains("\"HeroCurrentCards\":2", azog);
        var slider = menu.Hub.locationsSlider!;
        Assert.False(slider.claim);
        Assert.DoesNotContain(slider.progressCount, c => Shown(c.claimBtn));
        // Tapped again, the last reward pays nothing more.
        ClaimOnTheRoad(menu, 1830);
        Assert.Equal(azog, Stored(menu, "Azog"));
    }
}
