namespace Gleamfort.Browser.Tests;

/// <summary>The quest page by pointer on a phone: the daily and season lists with their countdowns, a claim into the top bar, a battle's progress.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class QuestTests(PublishedGame game)
{
    /// <summary>A player's day of four quests, one of them finished.</summary>
    static readonly SeedFile[] FinishedQuest =
    [
        new("/Daily.json", """{"0":"EliminateMobs","1":"SpendMana","2":"DealDamage","3":"CompleteWaves"}"""),
        new("/Quests/EliminateMobs.json", """{"CurrentValue":500}"""),
        new("/Quests/SpendMana.json", """{"CurrentValue":40}"""),
        new("/Quests/DealDamage.json", """{"CurrentValue":0}"""),
        new("/Quests/CompleteWaves.json", """{"CurrentValue":0}"""),
    ];

    static async Task<List<string>> TopBar(GamePage page) =>
        [.. (await page.Texts()).Where(t => t.fy < 0.14).Select(t => t.text)];

    /// <summary>Opens the quest page by its tab and waits for its daily list.</summary>
    internal static async Task OpenQuests(GamePage page)
    {
        await TapQuestsTab(page);
        var countdown = await page.WaitForText(t => t.StartsWith("New quests in ", StringComparison.Ordinal) && t.Length > "New quests in ".Length);
        Assert.True(countdown.fx is > 0.3 and < 0.7, $"the quest page is not shown ({countdown.fx:F2}). Console:\n" + string.Join('\n', page.Console));
    }

    /// <summary>The quests tab pressed once the menu takes touches, and the page turned to.</summary>
    internal static async Task TapQuestsTab(GamePage page)
    {
        // The loading screen fades out over the menu first, taking the touches while it does.
        for (var i = 0; i < 60; i++) await page.NextFrame();
        var tab = await page.WaitForSprite(s => s.sprite == "icon_check" && s.fy > 0.85);
        await page.Tap(tab);
        for (var i = 0; i < 40; i++) await page.NextFrame();
    }

    /// <summary>The season's tab of the quest page, pressed once the page stands.</summary>
    static async Task OpenSeason(GamePage page)
    {
        var tab = (await page.Texts()).First(t => t.text == "Season" && OnScreen(t));
        await page.Tap(tab);
        await page.WaitForText(t => t.StartsWith("Season ends in ", StringComparison.Ordinal) && t.Length > "Season ends in ".Length);
        for (var i = 0; i < 10; i++) await page.NextFrame();
    }

    internal static bool OnScreen(GamePage.DrawnText t) => t.fx is > 0 and < 1;

    [Fact]
    public async Task A_finished_quest_is_claimed_into_the_top_bars_token_counter_and_stays_claimed_after_a_reload()
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial, files: FinishedQuest);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        await OpenQuests(page);
        await page.Shot("quests-daily");
        Assert.Contains("0/10", await TopBar(page));
        var texts = await page.Texts();
        Assert.Contains(texts, t => OnScreen(t) && t.text == "Defeat 100 monsters");
        Assert.Contains(texts, t => OnScreen(t) && t.text == "100/100");
        Assert.Contains(texts, t => OnScreen(t) && t.text == "40/100");
        // The entry card and the finished quest offer their claim; thumb-sized.
        var claims = texts.Where(t => OnScreen(t) && t.text == "Claim").ToList();
        Assert.Equal(2, claims.Count);
        Assert.All((await page.Sprites()).Where(s => s.sprite == "button_green" && s.fx is > 0 and < 1),
            b => Assert.True(b.fw * page.Phone.Width >= 44 && b.fh * page.Phone.Height >= 44, $"claim {b.fw * page.Phone.Width} x {b.fh * page.Phone.Height}"));

        // A claimed card leaves the list at once and the others close up: each claim is found afresh.
        for (var left = claims.Count; left > 0; left--)
        {
            await page.Tap((await page.Texts()).First(t => OnScreen(t) && t.text == "Claim"));
            for (var i = 0; i < 30; i++) await page.NextFrame();
        }
        await page.WaitForText(t => t == "4/10");
        for (var i = 0; i < 90; i++) await page.NextFrame();
        await page.Shot("quests-claimed");
        Assert.Contains("4/10", await TopBar(page));
        Assert.DoesNotContain(await page.Texts(), t => OnScreen(t) && t.text is "Claim" or "Defeat 100 monsters");

        await page.Reload();
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        await OpenQuests(page);
        Assert.Contains("4/10", await TopBar(page));
        texts = await page.Texts();
        Assert.DoesNotContain(texts, t => OnScreen(t) && t.text is "Claim" or "Defeat 100 monsters");
        Assert.Contains(texts, t => OnScreen(t) && t.text == "40/100");

        await OpenSeason(page);
        await page.Shot("quests-season");
        Assert.Contains(await page.Texts(), t => OnScreen(t) && t.text == "0/1000");
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"));
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>The advert stand-in watched to its end (or closed early) and closed, back on the menu.</summary>
    static async Task WatchAdvert(GamePage page, bool toItsEnd)
    {
        await page.Page.WaitForSelectorAsync("#advert");
        if (toItsEnd) await page.Page.WaitForSelectorAsync("#advert.complete", new() { Timeout = 20_000 });
        await page.Page.ClickAsync(".advert-close");
        for (var i = 0; i < 30; i++) await page.NextFrame();
    }

    /// <summary>The button of the card whose progress shows this text: on its right, in its row.</summary>
    internal static async Task<GamePage.DrawnText> ButtonBeside(GamePage page, string progress, string caption)
    {
        var texts = await page.Texts();
        var bar = texts.First(t => OnScreen(t) && t.text == progress);
        return texts.Where(t => OnScreen(t) && t.text == caption && t.fx - bar.fx is > 0 and < 0.35).OrderBy(t => Math.Abs(t.fy - bar.fy)).First();
    }

    [Fact]
    public async Task Adverts_watched_to_their_end_complete_a_daily_quest_and_the_advert_card_and_one_closed_early_pays_nothing()
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial, files: FinishedQuest);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        await OpenQuests(page);
        Assert.Equal(3, (await page.Texts()).Count(t => OnScreen(t) && t.text == "Finish"));
        // The entry card first, so that the advert card is the one at 1/1 once watched.
        await page.Tap(await ButtonBeside(page, "1/1", "Claim"));
        await page.WaitForText(t => t == "2/10");
        for (var i = 0; i < 30; i++) await page.NextFrame();

        // The advert card: closed early it stays to be watched; watched to its end it offers its claim.
        await page.Tap(await ButtonBeside(page, "0/1", "Watch"));
        await page.Shot("quests-advert");
        await WatchAdvert(page, toItsEnd: false);
        Assert.Contains(await page.Texts(), t => OnScreen(t) && t.text == "0/1");
        await page.Tap(await ButtonBeside(page, "0/1", "Watch"));
        await WatchAdvert(page, toItsEnd: true);
        await page.WaitForText(t => t == "1/1");
        await page.Tap(await ButtonBeside(page, "1/1", "Claim"));
        await page.WaitForText(t => t == "4/10");
        for (var i = 0; i < 30; i++) await page.NextFrame();

        // A daily quest at 40 of 100 mana, done by an advert watched to its end: paid, gone, and no other offers it today.
        await page.Tap(await ButtonBeside(page, "40/100", "Finish"));
        await WatchAdvert(page, toItsEnd: true);
        await page.WaitForText(t => t == "6/10");
        for (var i = 0; i < 60; i++) await page.NextFrame();
        await page.Shot("quests-advert-done");
        var texts = await page.Texts();
        Assert.DoesNotContain(texts, t => OnScreen(t) && t.text is "40/100" or "Finish" or "Watch an advert");
        Assert.Contains("6/10", await TopBar(page));

        await page.Reload();
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        await OpenQuests(page);
        Assert.Contains("6/10", await TopBar(page));
        Assert.DoesNotContain(await page.Texts(), t => OnScreen(t) && t.text is "40/100" or "Finish" or "Watch an advert");
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_card_placed_in_a_battle_advances_the_seasons_mana_quest()
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        await OpenQuests(page);
        await OpenSeason(page);
        await page.WaitForText(t => t == "Spend 1000 mana");

        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_sword" && s.fy > 0.85));
        for (var i = 0; i < 40; i++) await page.NextFrame();
        await page.Tap(await page.WaitForText(t => t == "Play"));
        await page.ScreenShown("Game");
        var card = await page.WaitForSprite(s => s.kind == 1 && s.sprite.StartsWith("card_", StringComparison.Ordinal) && s.sprite != "card_selected" && s.fy > 0.75);
        var tile = (await page.Sprites()).Where(s => s.sprite.StartsWith("tile_", StringComparison.Ordinal))
            .OrderBy(t => Math.Abs(t.fx - 0.5) + Math.Abs(t.fy - 0.45)).First();
        // The hand may still be dealing: drag again until a unit stands.
        for (var tries = 0; tries < 10 && !(await page.Sprites()).Any(s => s.sprite.StartsWith("unit_", StringComparison.Ordinal)); tries++)
        {
            await page.Drag(card.fx, card.fy, tile.fx, tile.fy, steps: 6);
            for (var i = 0; i < 30; i++) await page.NextFrame();
            card = await page.WaitForSprite(s => s.kind == 1 && s.sprite.StartsWith("card_", StringComparison.Ordinal) && s.sprite != "card_selected" && s.fy > 0.75);
        }
        await page.WaitForSprite(s => s.sprite.StartsWith("unit_", StringComparison.Ordinal));

        // The placement is saved at once: the menu after a reload shows the mana spent.
        await page.Reload();
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        await OpenQuests(page);
        await OpenSeason(page);
        var progress = await page.WaitForText(t => t.EndsWith("/1000", StringComparison.Ordinal) && !t.StartsWith("0/", StringComparison.Ordinal));
        Assert.True(int.Parse(progress.text.Split('/')[0]) > 0, progress.text);
        await page.Shot("quests-mana");
    }
}
