using Microsoft.Playwright;

namespace Gleamfort.Browser.Tests;

/// <summary>The day's reset in the browser, on a time service whose clock the test sets: a phone put away across midnight and taken out again.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class DayResetTests(PublishedGame game)
{
    /// <summary>The time service as the test sets it: its current time, its next daily reset, its season's end.</summary>
    sealed class ServiceClock
    {
        public string Current = "2026-12-18-20-00-00";
        public string Daily = "2026-12-19-00-00-00";
        public string Season = "2026-12-31-23-59";
        public bool DailyFails;
        public int Asked;

        public async Task Answer(IRoute route)
        {
            Asked++;
            var path = new Uri(route.Request.Url).AbsolutePath;
            if (path.EndsWith("timeDaily.php", StringComparison.Ordinal) && DailyFails)
            {
                await route.FulfillAsync(new() { Status = 503, Body = "" });
                return;
            }
            var body = path.EndsWith("timeDaily.php", StringComparison.Ordinal) ? Daily
                : path.EndsWith("timeSeason.php", StringComparison.Ordinal) ? Season
                : Current;
            await route.FulfillAsync(new() { Status = 200, ContentType = "text/plain", Body = body });
        }
    }

    static bool Shown(GamePage.DrawnText t) => QuestTests.OnScreen(t);

    [Fact]
    public async Task The_page_hidden_across_midnight_and_shown_again_draws_the_new_day_without_a_reload()
    {
        var clock = new ServiceClock { DailyFails = true };
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial, debugLog: true, timeService: clock.Answer);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        await QuestTests.TapQuestsTab(page);

        // Until the service names the day, the quest page says what it waits for.
        var waiting = await page.WaitForText(t => t == "Waiting for the server's time...");
        Assert.True(Shown(waiting), $"the note is at {waiting.fx:F2}");
        await page.Shot("quests-waiting");
        clock.DailyFails = false;
        await page.WaitForText(t => t.StartsWith("New quests in 3h 59m", StringComparison.Ordinal), frames: 3000);
        Assert.DoesNotContain(await page.Texts(), t => Shown(t) && t.text == "Waiting for the server's time...");

        // The day's entry card claimed: it waits for the next day.
        await page.Tap(await QuestTests.ButtonBeside(page, "1/1", "Claim"));
        await page.WaitForText(t => t == "2/10");
        await page.Frames(30);
        Assert.DoesNotContain(await page.Texts(), t => Shown(t) && t.text == "1/1");
        await page.Page.EvaluateAsync("() => { window.sameDocument = true; }");

        await page.Hide(true);
        await page.Frames(30);
        var asked = clock.Asked;
        (clock.Current, clock.Daily) = ("2026-12-19-03-00-00", "2026-12-20-00-00-00");
        await page.Frames(120);
        Assert.Equal(asked, clock.Asked);
        await page.Hide(false);

        await page.WaitForText(t => t.StartsWith("New quests in 20h 59m", StringComparison.Ordinal));
        await page.Frames(30);
        await page.Shot("quests-next-day");
        Assert.True(await page.Page.EvaluateAsync<bool>("() => window.sameDocument === true"), "the page was loaded again");
        Assert.Single(page.Console, l => l.EndsWith("New Daily Quests!!!", StringComparison.Ordinal));
        // The entry card is offered again, and pays again.
        await page.Tap(await QuestTests.ButtonBeside(page, "1/1", "Claim"));
        await page.WaitForText(t => t == "4/10");
        // The browser reports the refused daily answers of the start itself; nothing else went wrong.
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal) && !line.Contains("status of 503", StringComparison.Ordinal));
    }
}
