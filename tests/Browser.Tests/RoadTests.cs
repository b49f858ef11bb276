using System.Text;

namespace Gleamfort.Browser.Tests;

/// <summary>The star road as a player meets it, by pointer on a phone: a won battle opens it, its rewards are claimed, the arena it reached is the next battle's.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class RoadTests(PublishedGame game)
{
    /// <summary>A player's preferences, past the tutorial in English at the first arena's first level.</summary>
    const string AtTheFirstArena = """{"i:Training":1,"i:TrainingStep":2,"i:multiLanguageStart":1,"s:Lang":"EN","s:ArenaName":"BloomingMeadows","i:ArenaLevel":1}""";

    /// <summary>A player's profile, stored before the page first opens.</summary>
    static SeedFile Profile(int star, int claimed) => SeedFile.Profile(
        $$"""{"Star":{{star}},"MaxStar":{{star}},"Coin":50,"Gem":15,"Critical":200,"Location":1,"ClaimedLocation":{{claimed}},"ProfileName":"User12345"}""");

    /// <summary>The number the top bar shows beside an icon.</summary>
    static async Task<int> Counter(GamePage page, string icon)
    {
        var at = (await page.Sprites()).First(s => s.sprite == icon && s.fy < 0.14);
        var number = (await page.Texts()).Where(t => t.fy < 0.14 && int.TryParse(t.text, out _) && t.fx > at.fx)
            .OrderBy(t => Math.Abs(t.fx - at.fx) + Math.Abs(t.fy - at.fy)).First();
        return int.Parse(number.text);
    }

    static async Task Frames(GamePage page, int n)
    {
        for (var i = 0; i < n; i++) await page.NextFrame();
    }

    /// <summary>A player whose stars reached the second arena, with the first arena's last gold reward (220 stars) still to claim.</summary>
    static readonly SeedFile PastTheFirstArena = Profile(star: 250, claimed: 220);

    [Fact]
    public async Task The_road_bar_opens_the_road_where_a_reward_is_claimed_into_the_wallet_and_the_reached_arena_is_the_next_battles()
    {
        await using var page = await GamePage.Open(game, "", AtTheFirstArena, files: [PastTheFirstArena]);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        // The battle page by its tab; its road bar opens the road with the waiting reward in view.
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_sword" && s.fy > 0.85));
        await page.WaitForText(t => t == "Ice Valley");
        await Frames(page, 40);
        await page.Shot("road-bar");
        await page.Tap(await page.WaitForSprite(s => s.sprite == "panel" && s.fy is > 0.14 and < 0.35 && s.fw > 0.7));
        await page.WaitForText(t => t == "Star Road");
        var claim = await page.OnScreen("Claim");
        await Frames(page, 70);
        await page.Shot("road-open");
        var gold = await Counter(page, "icon_gold");
        claim = await page.OnScreen("Claim");
        var button = (await page.Sprites()).First(s => s.sprite == "button_green" && s.Holds(claim.fx, claim.fy));
        Assert.True(button.fw * page.Phone.Width >= 44 && button.fh * page.Phone.Height >= 44, $"claim button {button.fw * page.Phone.Width} x {button.fh * page.Phone.Height}");
        await page.Tap(claim);
        await Frames(page, 10);
        Assert.Equal(gold + 150, await Counter(page, "icon_gold"));
        Assert.DoesNotContain(await page.Texts(), t => t.text == "Claim" && t.fx is > 0 and < 1);
        await page.Shot("road-claimed");
        Assert.Contains("\"ClaimedLocation\":290", await Profile(page));

        // Closed, the battle page shows again, and play leads into the second arena.
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_close" && s.fy < 0.3));
        await Frames(page, 20);
        var play = await page.WaitForText(t => t == "Play");
        await page.Tap(play);
        await page.ScreenShown("Game");
        await page.WaitForSprite(s => s.sprite.StartsWith("tile_ice", StringComparison.Ordinal));
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"));
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>
    /// A player whose stars reached the second arena while the profile still stands in the first (the menu
    /// opens Ice Valley as it starts), a win short of Witch's cards (290 stars), every earlier reward
    /// claimed; the test gives it five heroes strong enough to win the arena's first level for sure.
    /// </summary>
    static readonly SeedFile ShortOfWitchsCards = Profile(star: 280, claimed: 290);

    [Fact]
    public async Task After_a_win_the_road_opens_by_itself_its_hero_cards_are_claimed_through_their_reveal_and_the_next_battle_is_in_the_arena_opened()
    {
        await using var page = await GamePage.Open(game, "", AtTheFirstArena, initScript: MenuTests.FiveHeroes(level: 14), files: [ShortOfWitchsCards]);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_sword" && s.fy > 0.85));
        // The stars opened the second arena as the menu started: its name over the road bar.
        await page.WaitForText(t => t == "Ice Valley");
        await Frames(page, 40);
        await page.Shot("road-before-win");
        await page.Tap(await page.WaitForText(t => t == "Play"));
        await page.ScreenShown("Game");
        var end = await MenuTests.PlayToTheEnd(page);
        await page.Shot("road-battle-end");
        Assert.Equal("Victory!", end);
        await Frames(page, 30);
        await page.Tap(await page.WaitForText(t => t == "Menu"));
        await page.ScreenShown("Menu");

        // The win's stars reached Witch's cards: the road opens by itself a moment later, at that reward.
        await page.WaitForText(t => t == "Star Road", 900);
        var claim = await page.OnScreen("Claim");
        await Frames(page, 40);
        await page.Shot("road-after-win");
        claim = await page.OnScreen("Claim");
        await page.Tap(claim);
        // The reveal: the frame of the hero's rarity first, then the card with its name and count by itself
        // (a tap to skip could land once it got there and close it unseen); a tap closes it.
        await page.WaitForSprite(s => s.sprite == "reward_frame_rare");
        await page.Shot("road-hero-reveal");
        await page.WaitForText(t => t == "Tap to continue");
        await page.WaitForText(t => t == "x6");
        await page.WaitForText(t => t == "Unlocked!");
        await Frames(page, 20);
        await page.Shot("road-hero-revealed");
        await page.Tap(0.5, 0.5);
        await Frames(page, 10);
        Assert.DoesNotContain(await page.Texts(), t => t.text == "x6");
        Assert.Contains("\"HeroCurrentCards\":6", await Stored(page, "/Witch.json"));
        Assert.Contains("\"Deck6\":9", await page.Page.EvaluateAsync<string>("() => localStorage.getItem('gleamfort:file:/Deck1.json')"));
        Assert.Contains("\"ClaimedLocation\":340", await Profile(page));
        await page.Shot("road-hero-claimed");

        // Closed, the next battle is in the arena the stars opened.
        await page.CalmPause();
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_close" && s.fy < 0.3));
        await Frames(page, 20);
        await page.Tap(await page.WaitForText(t => t == "Play"));
        await page.ScreenShown("Game");
        // Started once the screen takes the finger, the battle's banner shows the arena's name where the start button was.
        await Frames(page, 60);
        await page.Tap(await page.WaitForText(t => t == "Start"));
        await page.WaitForText(t => t == "Ice Valley");
        await Frames(page, 20);
        await page.Shot("road-next-battle");
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"));
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>A hex-encoded save file of the game, decoded.</summary>
    static async Task<string> Stored(GamePage page, string path)
    {
        var hex = await page.Page.EvaluateAsync<string?>($"() => localStorage.getItem('gleamfort:file:{path}')") ?? "";
        return Encoding.UTF8.GetString(Convert.FromHexString(hex));
    }

    static Task<string> Profile(GamePage page) => Stored(page, "/Data.json");
}
