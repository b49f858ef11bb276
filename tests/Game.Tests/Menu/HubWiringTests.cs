using System.Text.RegularExpressions;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Rewards;

namespace Gleamfort.Tests.Menu;

/// <summary>
/// The menu's parts reach the hub's parts through what the screen gave them, never by finding them: the
/// built menu wires every one, and one built without its part logs and does nothing rather than fault.
/// </summary>
public partial class HubWiringTests
{
    /// <summary>What a gold pack, an offer tile, a road cell and a hero card log when built without their part.</summary>
    static readonly string[] MissingParts =
    [
        "has no offer board: its button does nothing",
        "has no offer board: it sells no hero cards",
        "has no road: its reward cannot be claimed",
        "has no deck editor",
    ];

    [Fact]
    public void The_built_menu_gives_every_part_what_it_would_otherwise_have_to_find()
    {
        var menu = new MenuScreen();
        var hub = menu.Hub;
        Assert.NotNull(hub.pager);
        Assert.NotNull(hub.heroesPanel);
        Assert.All(Objects.FindAll<GoldShop>(includeInactive: true), pack => Assert.Same(hub.offers, pack.board));
        Assert.All(Objects.FindAll<DailyOffer>(includeInactive: true), tile => Assert.Same(hub.offers, tile.board));
        Assert.All(Objects.FindAll<RewardsCount>(includeInactive: true), cell => Assert.Same(hub.locationsSlider, cell.road));
        Assert.NotEmpty(hub.instantiatedCards);
        Assert.All(hub.instantiatedCards, card => Assert.Same(hub.heroesPanel, card.heroesPanel));
        Assert.DoesNotContain(menu.Log, l => MissingParts.Any(l.Contains));
    }

    [Fact]
    public void A_part_built_without_the_hubs_part_logs_and_its_buttons_do_nothing()
    {
        var menu = new MenuScreen();
        var saved = menu.StoredProfile();
        var pack = new GameObject("Loose pack").AddComponent<GoldShop>();
        new GameObject("Loose offer").AddComponent<DailyOffer>();
        var cell = new GameObject("Loose cell").AddComponent<RewardsCount>();
        var card = new GameObject("Loose card").AddComponent<HeroDeck>();
        menu.Host.Step();
        pack.Click();
        cell.ClaimButton();
        card.Choose();
        Assert.All(MissingParts, missing => Assert.Contains(menu.Log, l => l.Contains(missing)));
        Assert.Equal(saved, menu.StoredProfile());
    }

    [Fact]
    public void No_part_outside_the_screens_finds_the_hub_or_its_parts()
    {
        var finds = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Repository.PathOf("src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains(Path.DirectorySeparatorChar + "screens" + Path.DirectorySeparatorChar)) continue;
            foreach (Match find in HubPartFind().Matches(File.ReadAllText(file)))
                finds.Add($"{Path.GetRelativePath(Repository.Root, file)}: {find.Value}");
        }
        Assert.True(finds.Count == 0, string.Join("\n", finds));
    }

    [GeneratedRegex(@"Objects\.Find<(?:MenuManager|OfferBoard|HeroesPanel|HorizontalPager|LocationsSlider)>")]
    private static partial Regex HubPartFind();
}
