using System.Text;

namespace Gleamfort.Browser.Tests;

/// <summary>The star road as a player meets it, by pointer on a phone: a won battle opens it, its rewards are claimed, the arena it reached is the next battle's.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class RoadTests(PublishedGame game)
{
    /// <summary>A player's profile and preferences, stored before the page first opens (past the tutorial, in English).</summary>
    static string Seeded(int star, int claimed)
    {
        var profile = Convert.ToHexString(Encoding.UTF8.GetBytes(
            $$"""{"Star":{{star}},"MaxStar":{{star}},"Coin":50,"Gem":15,"Critical":200,"Location":1,"ClaimedLocation":{{claimed}},"ProfileName":"User12345"}"""));
        return $$"""
            (() => {
              if (localStorage.getItem('gleamfort:file:/Data.json')) return;
              localStorage.setItem('gleamfort:prefs', JSON.stringify({ 'i:Training': 1, 'i:TrainingStep': 2, 'i:multiLanguageStart': 1, 's:Lang': 'EN', 's:ArenaName': 'BloomingMeadows', 'i:ArenaLevel': 1 }));
              localStorage.setItem('gleamfort:folders', '/');
              localStorage.setItem('gleamfort:file:/Data.json', '{{profile}}');
            })();
            """;
    }

    /// <summary>The number the top bar shows beside an icon.</summary>
    static async Task<int> Counter(GamePage page, string icon)
    {
        var at = (await page.Sprites()).First(s => s.sprite == icon && s.fy < 0.14);
        var number = (await page.Texts()).Where(t => t.fy < 0.14 && int.TryParse(t.text, out _) && t.fx > at.fx)
            .OrderBy(t => Math.Abs(t.fx - at.fx) + Math.Abs(t.fy - at.fy)).First();
        return int.Parse(number.text);
    }

    /// <summary>A text on the screen itself: the quests page beside it has Claim buttons of its own.</summary>
    static async Task<GamePage.DrawnText> OnScreen(GamePage page, string text)
    {
        for (var i = 0; i < 600; i++)
        {
            if ((await page.Texts()).FirstOrDefault(t => t.text == text && t.fx is > 0 and < 1) is { } found) return found;
            await page.NextFrame();
        }
        throw new Xunit.Sdk.XunitException($"no \"{text}\" on the screen");
    }

    static async Task Frames(GamePage page, int n)
    {
        for (var i = 0; i < n; i++) await page.NextFrame();
    }

    /// <summary>A player whose stars reached the second arena, with the first arena's last gold reward (220 stars) still to claim.</summary>
    static string PastTheFirstArena() => Seeded(star: 250, claimed: 220);

    [Fact]
    public async Task The_road_bar_opens_the_road_where_a_reward_is_claimed_into_the_wallet_and_the_reached_arena_is_the_next_battles()
    {
        await using var page = await GamePage.Open(game, "", initScript: PastTheFirstArena());
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        // The battle page by its tab; its road bar opens the road with the waiting reward in view.
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_sword" && s.fy > 0.85));
        await page.WaitForText(t => t == "Ice Valley");
        await Frames(page, 40);
        await page.Shot("road-bar");
        await page.Tap(await page.WaitForSprite(s => s.sprite == "panel" && s.fy is > 0.14 and < 0.35 && s.fw > 0.7));
        await page.WaitForText(t => t == "Star Road");
        var claim = await OnScreen(page, "Claim");
        await Frames(page, 70);
        await page.Shot("road-open");
        var gold = await Counter(page, "icon_gold");
        claim = await OnScreen(page, "Claim");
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

    static async Task<string> Profile(GamePage page)
    {
        var hex = await page.Page.EvaluateAsync<string?>("() => localStorage.getItem('gleamfort:file:/Data.json')") ?? "";
        return Encoding.UTF8.GetString(Convert.FromHexString(hex));
    }
}
