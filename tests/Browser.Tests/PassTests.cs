using System.Text;
using System.Text.Json.Nodes;

namespace Gleamfort.Browser.Tests;

/// <summary>
/// The pass page by pointer on a phone: the free reward tapped before the marked one says why, the marked
/// chest is claimed, opened and revealed tap by tap, then the free gold lands in the wallet while its
/// received panel lets the next claim through.
/// </summary>
[Collection(PublishedGameCollection.Name)]
public sealed class PassTests(PublishedGame game)
{
    /// <summary>The stored profile, decoded as the game stores it.</summary>
    static async Task<JsonNode> Stored(GamePage page)
    {
        var hex = await page.Page.EvaluateAsync<string?>("() => localStorage.getItem('gleamfort:file:/Data.json')") ?? "";
        return JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromHexString(hex.Replace("-", ""))))!;
    }

    static async Task<int> StoredGold(GamePage page) => (await Stored(page))["Coin"]!.GetValue<int>();

    static async Task<List<string>> TopBar(GamePage page) => [.. (await page.Texts()).Where(t => t.fy < 0.14).Select(t => t.text)];

    static async Task<GamePage.DrawnText> OnScreen(GamePage page, Func<string, bool> test)
    {
        for (var i = 0; i < 240; i++)
        {
            if ((await page.Texts()).FirstOrDefault(t => t.fx is > 0 and < 1 && test(t.text)) is { } shown) return shown;
            await page.NextFrame();
        }
        throw new Xunit.Sdk.XunitException("Not on the screen. Texts: " + string.Join(" | ", (await page.Texts()).Select(t => t.text)));
    }

    /// <summary>The picture of the reward under the marker.</summary>
    internal static async Task<GamePage.DrawnSprite> Marked(GamePage page, string sprite)
    {
        var marker = await page.WaitForSprite(s => s.sprite == "pass_marker");
        return (await page.Sprites()).Where(s => s.sprite == sprite && s.fy > marker.fy).OrderBy(s => Math.Abs(s.fx - marker.fx) + Math.Abs(s.fy - marker.fy)).First();
    }

    [Theory]
    [InlineData("EN", 0, "390x844", "Claim", "Claim the marked reward on tier 1 first", "You received")]
    [InlineData("DE", 4, "320x568", "Abholen", "Hol zuerst die markierte Belohnung auf Stufe 1 ab", "Erhalten")]
    [InlineData("RU", 1, "390x844", "Забрать", "Сначала заберите отмеченную награду уровня 1", "Вы получили")]
    public async Task The_free_reward_tapped_first_says_why_then_the_marked_chest_and_the_gold_are_claimed(
        string lang, int index, string phone, string claim, string notDue, string received)
    {
        var prefs = $$"""{"i:Training":1,"i:TrainingStep":2,"i:multiLanguageStart":1,"s:Lang":"{{lang}}","i:CurrentLang":{{index}}}""";
        await using var page = await GamePage.Open(game, "", prefs, phone: Phone.Named(phone),
            files: [SeedFile.Profile("""{"CurrentToken":15,"Critical":200,"Location":1}""")]);
        await page.ScreenShown("Menu");
        await page.Frames(40);
        // The pass tab carries its dot while rewards wait.
        var tab = await page.WaitForSprite(s => s.sprite == "icon_token" && s.fy > 0.85);
        Assert.Contains(await page.Sprites(), s => s.sprite == "circle" && s.fy > 0.85 && Math.Abs(s.fx - tab.fx) < 0.12);
        await page.Tap(tab);
        // The page is in view once its header stands on the screen and its cells have shown.
        await page.WaitForSprite(s => s.sprite == "pass_header" && s.fx is > 0.3 and < 0.7, 240);
        await page.Frames(60);

        // Tier 1's premium silver chest is due, under the marker that says so.
        var marker = await page.WaitForSprite(s => s.sprite == "pass_marker");
        var tag = await OnScreen(page, t => t == claim);
        Assert.True(Math.Abs(tag.fx - marker.fx) < 0.05 && tag.fy > marker.fy, "Claim stands off its marker");
        await page.Shot("pass-" + lang);

        // The free gold tapped first: nothing is paid, and a notice on its plate says which reward goes first.
        var gold = (await page.Sprites()).Where(s => s.sprite == "icon_gold" && s.fy > 0.2 && s.fx is > 0 and < 0.5).OrderBy(s => s.fy).First();
        await page.Tap(gold);
        var why = await OnScreen(page, t => t == notDue);
        await page.Frames(12);
        why = (await page.Texts()).First(t => t.text == notDue);
        var plate = (await page.Sprites()).Where(s => s.sprite == "ribbon" && s.Holds(why.fx, why.fy)).ToList();
        Assert.True(plate.Count == 1 && plate[0].order < why.order, "the notice has no plate under it");
        await page.Shot("pass-not-due-" + lang);
        Assert.Equal(0, await StoredGold(page));
        await page.Frames(150);

        // The marked chest opens over the menu and pays at once.
        var chest = (await page.Sprites()).Where(s => s.sprite == "chest_silver").OrderBy(s => Math.Abs(s.fx - marker.fx) + Math.Abs(s.fy - marker.fy)).First();
        await page.Tap(chest);
        await page.WaitForSprite(s => s.sprite == "chest_gold_card", 240);
        var paid = await StoredGold(page);
        Assert.True(paid > 0, "the chest paid no gold");
        await page.Shot("chest-gold-" + lang);

        // Tap by tap through the hero groups the first arena's heroes allow, to the summary.
        for (var step = 1; step <= 4 && !(await page.Texts()).Any(t => t.text == received); step++)
        {
            await page.Frames(100);
            await page.Tap(0.5, 0.5);
            await page.Frames(60);
        }
        await page.WaitForText(t => t == received, 10);
        await page.Shot("chest-received-" + lang);
        await page.Tap(0.5, 0.5);
        await page.Frames(30);
        Assert.DoesNotContain(await page.Sprites(), s => s.sprite == "chest_shine");
        Assert.Contains(paid.ToString(), await TopBar(page));

        // Now the free gold, marked: its received panel, and the wallet holds it.
        await page.Tap(await Marked(page, "icon_gold"));
        await page.WaitForText(t => t == "40", 240);
        await page.Shot("pass-gold-" + lang);
        Assert.Equal(paid + 40, await StoredGold(page));
        // While the panel shows, a tap on tier 2's premium reward, marked next, claims it.
        await page.Frames(20);
        await page.Tap(await Marked(page, "pass_item_premium"));
        await page.Frames(60);
        Assert.Equal(2, (await Stored(page))["ClaimedBattlePass"]!.GetValue<int>());
        await page.Shot("pass-claimed-" + lang);
        await page.NoFaults();
    }
}
