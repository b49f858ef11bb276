using System.Numerics;
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Tests.Menu;

namespace Gleamfort.Tests.Road;

/// <summary>The hero-card reward: claimed on the road, granted at once, revealed by its overlay on the manual clock.</summary>
public class HeroRewardTests
{
    /// <summary>The heroes above the menu as the road's grants see them: pictures they know, and the grants made.</summary>
    sealed class Grants(params RoadHeroCard[] heroes) : IRoadGrants
    {
        public readonly List<(string Sprite, int Cards)> Granted = [];
        public readonly List<string> Previewed = [];
        public RoadHeroCard? Find(string sprite) => heroes.FirstOrDefault(h => h.sprite == sprite);
        public void Grant(RoadHeroCard hero, int cards) => Granted.Add((hero.sprite, cards));
        public bool Preview(string sprite)
        {
            Previewed.Add(sprite);
            return Find(sprite) is not null;
        }
    }

    static readonly RoadHeroCard Thunder = new("card_thunder", 0, "Thunder", "Common", notFound: true);
    static readonly RoadHeroCard Witch = new("card_witch", 1, "Witch", "Rare", notFound: false);

    static (MenuScreen Menu, Grants Grants) Menu(int star, int claimed, params RoadHeroCard[] heroes)
    {
        var menu = new MenuScreen(() =>
        {
            Game.Prefs.SetInt("Training", 1);
            MenuScreen.SaveProfile(new JsonObject { ["Star"] = star, ["MaxStar"] = star, ["Location"] = star >= 240 ? 2 : 1, ["ClaimedLocation"] = claimed });
        });
        var grants = new Grants(heroes);
        menu.Hub.roadGrants = grants;
        return (menu, grants);
    }

    static IndividualHeroOpen? Overlay(MenuScreen menu) => menu.Hub.bottomParent!.gameObject.GetComponentsInChildren<IndividualHeroOpen>().FirstOrDefault();

    static IndividualHeroOpen ClaimOnTheRoad(MenuScreen menu, int count)
    {
        menu.Hub.OpenRoad();
        menu.Host.Step();
        var cell = menu.Hub.locationsSlider!.progressCount.Single(c => c.count == count);
        menu.Tap(MenuScreen.Screen(cell.claimBtn!.transform.position));
        return Overlay(menu)!;
    }

    static bool Shown(GameObject? o) => o is { activeInHierarchy: true };

    [Fact]
    public void A_hero_card_reward_is_granted_at_once_revealed_and_the_road_moves_on()
    {
        var (menu, grants) = Menu(239, 190, Thunder);
        var open = ClaimOnTheRoad(menu, 190);
        Assert.Equal([("card_thunder", 8)], grants.Granted);
        Assert.Equal(220, menu.Hub.claimedLocation);
        Assert.Contains("\"ClaimedLocation\":220", menu.StoredProfile());
        Assert.Equal(("Thunder", "Common", "×8"), (open.nameText!.text, open.rarityText!.text, open.howMuchText!.text));
        Assert.True(Shown(open.cardCommon) && !Shown(open.cardRare));
        Assert.Contains(menu.Log, l => l == "Hero cards revealed: common");
    }

    [Fact]
    public void A_picture_no_hero_card_shows_grants_nothing_and_the_reward_stays_to_claim()
    {
        var (menu, grants) = Menu(239, 190, Witch);
        var cell = menu.Hub.locationsSlider!;
        Assert.False(menu.Hub.IndividualHeroCardsClaim("card_thunder", 8));
        ClaimOnTheRoad(menu, 190);
        Assert.Empty(grants.Granted);
        Assert.Null(Overlay(menu));
        Assert.Equal(190, menu.Hub.claimedLocation);
        Assert.True(Shown(cell.progressCount.Single(c => c.count == 190).claimBtn));
        Assert.Contains(menu.Log, l => l.Contains("No hero card shows card_thunder", StringComparison.Ordinal));
    }

    [Fact]
    public void The_reveal_shows_the_card_at_its_moment_nudges_it_and_then_offers_the_close()
    {
        var (menu, _) = Menu(239, 190, Thunder);
        var open = ClaimOnTheRoad(menu, 190);
        var card = open.currentHero!;
        Assert.False(Shown(card.gameObject));
        Assert.True(Shown(open.clickSkip) && !Shown(open.clickNext));
        menu.Host.RunSeconds(IndividualHeroOpen.RevealSeconds + 0.05);
        Assert.True(Shown(card.gameObject) && Shown(open.heroText) && Shown(open.unlockedText));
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
        var (menu, grants) = Menu(300, 290, Witch);
        var open = ClaimOnTheRoad(menu, 290);
        menu.Host.RunSeconds(0.2);
        menu.Tap(MenuScreen.Screen(open.clickSkip!.transform.position));
        Assert.True(Shown(open.currentHero!.gameObject));
        Assert.Equal(open.skipHeroPos, open.currentHero.anchoredPosition);
        Assert.Equal(open.skipHeroTextPos, ((RectTransform)open.heroText!.transform).anchoredPosition);
        Assert.DoesNotContain(new[] { open.cardCommon, open.cardRare, open.cardEpic, open.cardLegendary }, Shown);
        Assert.True(Shown(open.rareGlow) && Shown(open.rareDust));
        Assert.Equal((1f, 1f), (open.rareGlow!.GetComponent<CanvasGroup>()!.alpha, open.rareDust!.GetComponent<CanvasGroup>()!.alpha));
        Assert.False(Shown(open.unlockedText));
        Assert.True(Shown(open.clickNext) && !Shown(open.clickSkip));
        // The reveal moment does not come again, and the grant stands as it was.
        menu.Host.RunSeconds(2);
        Assert.Equal(open.skipHeroPos, open.currentHero.anchoredPosition);
        Assert.Equal([("card_witch", 6)], grants.Granted);
        menu.Tap(MenuScreen.Screen(open.clickNext!.transform.position));
        menu.Host.Step();
        Assert.Null(Overlay(menu));
    }

    [Fact]
    public void The_last_rewards_of_the_road_are_claimed_to_its_end_and_never_again()
    {
        var heroes = RoadTable.Authored.Where(m => m.isHeroCard).Select(m => new RoadHeroCard(m.preview, 0, m.hero, "Common", false)).ToArray();
        var (menu, grants) = Menu(1830, 1680, heroes);
        Assert.Null(ClaimOnTheRoad(menu, 1680));
        Assert.Equal(1830, menu.Hub.claimedLocation);
        ClaimOnTheRoad(menu, 1830)!.End();
        Assert.Equal(1830 + RoadClaims.PastEnd, menu.Hub.claimedLocation);
        Assert.Equal([("card_azog", 2)], grants.Granted);
        var slider = menu.Hub.locationsSlider!;
        Assert.False(slider.claim);
        Assert.DoesNotContain(slider.progressCount, c => Shown(c.claimBtn));
        // Tapped again, the last reward pays nothing more.
        ClaimOnTheRoad(menu, 1830);
        Assert.Single(grants.Granted);
    }
}
