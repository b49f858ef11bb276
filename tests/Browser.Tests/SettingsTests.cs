namespace Gleamfort.Browser.Tests;

/// <summary>The settings and profile panels by a finger on a phone: the music switch, a language change that restarts the menu in it, an avatar chosen.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class SettingsTests(PublishedGame game)
{
    const string PastTutorial = """{"i:Training":1,"i:TrainingStep":2,"i:multiLanguageStart":1,"s:Lang":"EN"}""";

    static async Task<string> Prefs(GamePage page) =>
        await page.Page.EvaluateAsync<string?>("() => localStorage.getItem('gleamfort:prefs')") ?? "";

    static async Task Settle(GamePage page, int frames = 30)
    {
        for (var i = 0; i < frames; i++) await page.NextFrame();
    }

    static void ThumbSized(GamePage page, IEnumerable<GamePage.DrawnSprite> controls) =>
        Assert.All(controls, c => Assert.True(c.fw * page.Phone.Width >= 44 && c.fh * page.Phone.Height >= 44,
            $"{c.sprite} {c.fw * page.Phone.Width:F0} x {c.fh * page.Phone.Height:F0}"));

    [Fact]
    public async Task The_music_switch_turns_off_a_language_button_restarts_the_menu_in_its_language_and_a_picked_avatar_is_chosen()
    {
        await using var page = await GamePage.Open(game, "", PastTutorial);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "Play");
        await Settle(page);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_settings"));

        await page.WaitForText(t => t == "Settings");
        await Settle(page);
        await page.Shot("settings");
        var sprites = await page.Sprites();
        var close = sprites.First(s => s.sprite == "icon_close");
        ThumbSized(page, sprites.Where(s => s.sprite.StartsWith("switch_track", StringComparison.Ordinal) || s.sprite.StartsWith("lang_button", StringComparison.Ordinal)
            || (s.sprite == "button_round" && s.Holds(close.fx, close.fy))));
        Assert.Single(sprites, s => s.sprite == "lang_button_on");

        // Music off: the switch's lit track is tapped, the setting is stored.
        var musicCaption = await page.WaitForText(t => t == "Music");
        var track = sprites.First(s => s.sprite == "switch_track" && Math.Abs(s.fy - musicCaption.fy) < 0.03);
        await page.Tap(track);
        await Settle(page, 5);
        Assert.Contains("\"i:Music\":0", await Prefs(page));

        // Another language: the game restarts through the loading screen and the menu speaks it.
        await page.Tap(await page.WaitForText(t => t == "Русский"));
        await page.WaitForText(t => t == "Бой", 1800);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "Играть");
        await Settle(page);
        await page.Shot("menu-russian");
        Assert.Contains("\"s:Lang\":\"RU\"", await Prefs(page));

        // The profile: a second avatar picked and chosen shows in the top bar.
        await page.Tap(await page.WaitForSprite(s => s.sprite == "avatar_0" && s.fy < 0.14));
        await page.WaitForText(t => t == "Профиль");
        await Settle(page);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "avatar_1" && s.fy > 0.3));
        await page.Tap(await page.WaitForText(t => t == "Выбрать"));
        await page.WaitForText(t => t == "Профиль обновлён");
        await page.Shot("profile-russian");
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_close" && s.fy < 0.2));
        await page.WaitForSprite(s => s.sprite == "avatar_1" && s.fy < 0.14);
        Assert.DoesNotContain(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"), s => s.StartsWith("switch", StringComparison.Ordinal) || s == "pick_ring");
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>A page that never has the window's focus: its text box gets no focus or blur events, as in a window
    /// behind another or in some headless browsers.</summary>
    const string NoFocusEvents = """
        for (const type of ['focus', 'blur', 'focusin', 'focusout'])
          addEventListener(type, (e) => { if (e.target?.id === 'text-box') e.stopImmediatePropagation(); }, true);
        """;

    /// <summary>From the menu's battle page, the profile opened by the portrait and at rest.</summary>
    static async Task OpenProfile(GamePage page)
    {
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "Play");
        await Settle(page);
        await page.Tap(await page.WaitForSprite(s => s.sprite.StartsWith("avatar_", StringComparison.Ordinal) && s.fy < 0.14));
        await page.WaitForText(t => t == "Profile");
        await Settle(page);
    }

    static async Task Gone(GamePage page, string text)
    {
        for (var i = 0; i < 600 && (await page.Texts()).Any(t => t.text == text); i++) await page.NextFrame();
        Assert.DoesNotContain(await page.Texts(), t => t.text == text);
    }

    [Fact]
    public async Task Without_focus_events_the_first_rename_tap_enter_and_a_tap_elsewhere_each_save_the_typed_name()
    {
        await using var page = await GamePage.Open(game, "", PastTutorial, initScript: NoFocusEvents);
        await OpenProfile(page);
        var box = page.Page.Locator("#text-box");
        var updated = Labels.Of("ProfileUpdated", "EN");
        var ends = new (string Name, Func<Task> End)[]
        {
            ("Robin", async () => await page.Tap(await page.OnScreen(Labels.Of("ProfileOk", "EN")))),
            ("Sam", () => page.Page.Keyboard.PressAsync("Enter")),
            ("Alex", async () => await page.Tap(await page.OnScreen(Labels.Of("ProfileNameHint", "EN")))),
        };
        foreach (var (name, end) in ends)
        {
            await box.TapAsync();
            await box.FillAsync(name);
            await Settle(page, 5);
            await end();
            await page.WaitForText(t => t == updated, 120);
            await Settle(page, 5);
            Assert.False(await box.EvaluateAsync<bool>("b => document.activeElement === b"), $"the name box kept the keyboard after {name}");
            await Gone(page, updated);
        }
        await page.Shot("profile-renamed-without-focus");
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_close" && s.fy < 0.2));
        await page.OnScreen("Alex");
        await page.NoFaults();
    }

    /// <summary>The name typed on a small phone whose browser makes the page as short as the space the keyboard leaves
    /// (wider than high): the game stays as it was above the keyboard, with no turn-your-phone notice over it, and
    /// fits the page again once the keyboard is gone.</summary>
    [Fact]
    public async Task A_keyboard_that_shortens_the_page_leaves_the_profile_as_it_was_above_it_while_the_name_is_typed()
    {
        await using var page = await GamePage.Open(game, "", PastTutorial, phone: Phone.Small);
        await OpenProfile(page);
        var canvas = page.Page.Locator("#game");
        var box = page.Page.Locator("#text-box");
        var upright = await canvas.BoundingBoxAsync();
        var nameBox = await box.BoundingBoxAsync();
        await box.TapAsync();

        await page.Page.SetViewportSizeAsync(Phone.Small.Width, 270);
        await Settle(page);
        await page.Shot("profile-keyboard-open");
        Assert.Equal("none", await page.Page.EvaluateAsync<string>("() => getComputedStyle(document.getElementById('turn')).display"));
        var typing = (await canvas.BoundingBoxAsync())!;
        Assert.Equal((upright!.Width, upright.Height), (typing.Width, typing.Height));
        var typingBox = await box.BoundingBoxAsync();
        Assert.Equal((nameBox!.X, nameBox.Y, nameBox.Width), (typingBox!.X, typingBox.Y, typingBox.Width));
        await page.Page.Keyboard.PressAsync("Control+A");
        await page.Page.Keyboard.InsertTextAsync("Kim");
        await page.Page.Keyboard.PressAsync("Enter");
        await page.WaitForText(t => t == Labels.Of("ProfileUpdated", "EN"), 120);

        await page.Page.SetViewportSizeAsync(Phone.Small.Width, Phone.Small.Height);
        await Settle(page);
        await page.Shot("profile-keyboard-closed");
        var closed = (await canvas.BoundingBoxAsync())!;
        Assert.Equal((upright.Width, upright.Height), (closed.Width, closed.Height));
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_close" && s.fy < 0.2));
        await page.OnScreen("Kim");
        await page.NoFaults();
    }

    /// <summary>A desktop window made narrower with the profile open: the game's upright column moves, drawn at its
    /// size, and the page's text box follows the name box, so a click lands on what it shows.</summary>
    [Fact]
    public async Task In_a_desktop_window_made_narrower_the_pages_text_box_stays_over_the_name_box()
    {
        await using var page = await GamePage.Open(game, "", PastTutorial, phone: new Phone(1200, 800), desktop: true);
        await OpenProfile(page);
        await page.Page.SetViewportSizeAsync(900, 800);
        await Settle(page);
        var canvas = (await page.Page.Locator("#game").BoundingBoxAsync())!;
        // The name in the box, below the top bar's.
        var name = (await page.Texts()).First(t => t.text == "User12345" && t.fy > 0.15);
        var box = (await page.Page.Locator("#text-box").BoundingBoxAsync())!;
        Assert.Equal(canvas.X + name.fx * canvas.Width, box.X + box.Width / 2, 1.0);
        Assert.Equal(canvas.Y + name.fy * canvas.Height, box.Y + box.Height / 2, 1.0);
        await page.NoFaults();
    }
}
