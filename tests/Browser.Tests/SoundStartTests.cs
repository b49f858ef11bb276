namespace Gleamfort.Browser.Tests;

/// <summary>The sound's context is made before the player's first touch and kept silent, so that the touch only starts
/// it; an engine that makes none before a touch gets it on the touch. Either way the music plays once touched.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class SoundStartTests(PublishedGame game)
{
    const string WithSound = """{"i:Training":1,"i:TrainingStep":2,"i:multiLanguageStart":1,"s:Lang":"EN","i:Sound":1,"i:Music":1}""";

    /// <summary>From before the page's own script: an engine that refuses a sound context until the page was touched (the
    /// headless browser takes every page for touched).</summary>
    const string RefusesBeforeATouch = """
        (() => {
          const Made = globalThis.AudioContext;
          let touched = false;
          addEventListener('pointerdown', () => { touched = true; }, { capture: true });
          globalThis.AudioContext = class extends Made {
            constructor(...args) {
              if (!touched) throw new DOMException('not allowed before a touch', 'NotAllowedError');
              super(...args);
            }
          };
        })();
        """;

    [Theory]
    [InlineData(false, "suspended")]
    [InlineData(true, "none")]
    public async Task The_first_touch_starts_the_sound_made_ahead_or_makes_it_where_the_engine_waits_for_a_touch(bool refuses, string untouched)
    {
        await using var page = await GamePage.Open(game, "", WithSound, refuses ? RefusesBeforeATouch : null);
        await page.ScreenShown("Menu");
        await page.AtRest("Play");
        Assert.Equal(untouched, await page.Page.EvaluateAsync<string>("() => gleamfort.sound"));
        Assert.DoesNotContain("menu_music", await page.Page.EvaluateAsync<string[]>("() => gleamfort.madeSounds"));

        // A touch on the battle page where no control lies.
        await page.Tap(0.5, 0.3);
        await page.Page.WaitForFunctionAsync("() => gleamfort.sound === 'running' && gleamfort.madeSounds.includes('menu_music')",
            null, new() { Timeout = 30_000 });
        await page.NoFaults();
    }
}
