/*
 * Checks the game's start as a new player meets it, the notice on a phone held sideways, and a
 * sandbox screen with a tap counter. The sandbox tests reach their screen through the query in
 * Sandbox and find its button and label by the texts drawn on the canvas. Taps and Count turn the
 * label into a number, which the last test follows from the screen into local storage and through
 * a reload.
 */
using System.Text.RegularExpressions;

namespace Gleamfort.Browser.Tests;

[Collection(PublishedGameCollection.Name)]
public sealed class TestScreenTests(PublishedGame game)
{
    /// <summary>
    /// Matches the whole label, "1 tap" as well as "12 taps", but not the button's "Tap me".
    /// </summary>
    static readonly Regex Taps = new(@"^(\d+) taps?$");

    /// <summary>
    /// Gives 12 for "12 taps". The label must match Taps: otherwise the group is empty and
    /// int.Parse throws, which is why callers test for a match first.
    /// </summary>
    static int Count(string label) => int.Parse(Taps.Match(label).Groups[1].Value);

    const string Sandbox = "?screen=Test";

    [Theory]
    [InlineData("390x844")]
    [InlineData("320x568")]
    public async Task The_game_starts_and_passes_its_checks_against_the_server(string phone)
    {
        // Opened without a query, so the game takes its ordinary way through the loading screen
        // instead of going straight to the sandbox.
        await using var page = await GamePage.Open(game, phone: Phone.Named(phone));
        await page.Shot("loading");
        // The loading screen moves on only when the probe page and the time service answered;
        // a new player goes on to the first tutorial battle.
        await page.ScreenShown("Training");
        await page.Shot("after-loading");
        // The game fills the phone's whole screen.
        var canvas = await page.Page.Locator("#game").BoundingBoxAsync();
        // The browser may report fractions of a pixel, so both sides are rounded before they are
        // compared with the phone's whole numbers.
        Assert.Equal((page.Phone.Width, page.Phone.Height), ((int)Math.Round(canvas!.Width), (int)Math.Round(canvas.Height)));
        // A player's console shows no debug lines and no framework notices.
        Assert.All(page.Console, line => Assert.StartsWith("error", line));
    }

    [Fact]
    public async Task A_phone_held_sideways_is_asked_to_turn_upright()
    {
        await using var page = await GamePage.Open(game, Sandbox, phone: new Phone(844, 390));
        var notice = page.Page.Locator("#turn");
        Assert.True(await notice.IsVisibleAsync(), "no notice on a phone held sideways");
        Assert.Equal("Turn your phone upright to play", await page.Page.Locator("#turn-text").TextContentAsync());
        await page.Shot("turn-phone");
        // The same page is resized, not opened anew, so the notice has to go away on a live turn
        // of the phone; the frame after it lets the page follow.
        await page.Page.SetViewportSizeAsync(390, 844);
        await page.NextFrame();
        Assert.False(await notice.IsVisibleAsync(), "the notice stays on a phone held upright");
    }

    [Fact]
    public async Task The_sandbox_draws_its_scene()
    {
        await using var page = await GamePage.Open(game, Sandbox);
        await page.ScreenShown("Test");
        await page.WaitForText(t => t == "Gleamfort");
        await page.WaitForText(t => t == "Tap me");
        // Read only after both texts were found, so the scene has been drawn by then.
        var draws = await page.Page.EvaluateAsync<int>("() => gleamfort.draws");
        Assert.True(draws > 20, $"only {draws} things drawn");
        await page.Page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, "test-screen.png") });
    }

    [Fact]
    public async Task A_tap_on_the_button_counts_and_the_count_survives_a_reload()
    {
        await using var page = await GamePage.Open(game, Sandbox);
        // The starting count is read from the screen, not taken to be zero; the tap must then
        // raise it by exactly one.
        var before = Count((await page.WaitForText(Taps.IsMatch)).text);

        await page.Tap(await page.WaitForText(t => t == "Tap me"));
        var after = Count((await page.WaitForText(t => Taps.IsMatch(t) && Count(t) == before + 1)).text);
        // Read without a further wait, so the count must already be stored by the time the label
        // shows it.
        var stored = await page.Page.EvaluateAsync<string>("() => localStorage.getItem('gleamfort:prefs')");
        Assert.Contains($"\"i:TestTaps\":{after}", stored);
        await page.Page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, "test-screen-tapped.png") });

        await page.Reload();
        // After the reload the label can only come from what was stored. A count of 1 is written
        // "1 tap", any other with "taps".
        await page.WaitForText(t => t == (after == 1 ? "1 tap" : $"{after} taps"));
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }
}
