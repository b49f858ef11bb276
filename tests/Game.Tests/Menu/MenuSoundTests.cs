/*
 * Runs a whole menu, makes it do something and compares the clip names this added to the played
 * log of its world's audio. Typically a test notes the log's length first and reads only what
 * follows, so music and start-up sounds stay out of the result. Where a sound comes with an
 * animation, host time has to run between the action and the check. The last test instead compares
 * the clip names known in C# with the keys of two tables in the browser's script.
 */
using System.Text.RegularExpressions;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;
using Gleamfort.Tests.Panels;
using BattleSounds = Gleamfort.Screens.BattleSounds;
using MenuSounds = Gleamfort.Screens.MenuSounds;

namespace Gleamfort.Tests.Menu;

/// <summary>The menu's actions ask the engine's audio for their own sounds, and the browser makes each of them.</summary>
public class MenuSoundTests
{
    /// <summary>
    /// Copies the log into a new list at each call, so a list taken earlier does not grow with
    /// later sounds.
    /// </summary>
    static List<AudioEvent> Played(MenuScreen menu) => [.. AudioSystem.Of(menu.Host.World).Played];

    /// <summary>
    /// The mark is a log length taken earlier. Events of any action are kept, not just plays, so a
    /// stop logged after the mark would show up as a clip too.
    /// </summary>
    static List<string> After(MenuScreen menu, int from) => [.. Played(menu).Skip(from).Select(e => e.Clip)];

    /// <summary>The menu of a player past the tutorial, played for a second.</summary>
    static MenuScreen Menu(Action? saved = null)
    {
        // The test's own setup runs last in the callback, so a preference or profile it saves is
        // written after the defaults here.
        var menu = new MenuScreen(() =>
        {
            Game.Prefs.SetInt("Training", 1);
            MenuScreen.SaveProfile(new System.Text.Json.Nodes.JsonObject { ["Location"] = 1 });
            saved?.Invoke();
        });
        menu.Host.RunSeconds(1);
        return menu;
    }

    [Theory]
    [InlineData("Tab 0", MenuSounds.Tab)]
    [InlineData("Tab 4", MenuSounds.Tab)]
    [InlineData("SettingsButton", MenuSounds.Click)]
    [InlineData("Avatar", MenuSounds.Click)]
    public void A_pressed_control_plays_its_sound_first(string control, string clip)
    {
        var menu = Menu();
        // Taken after the menu's first second, so the music already logged by then does not count
        // as the control's sound.
        var from = Played(menu).Count;
        menu.Press(control);
        // Only the first clip is compared, so sounds of whatever the control opens may follow. A
        // silent control gives null and fails.
        Assert.Equal(clip, After(menu, from).FirstOrDefault());
    }

    [Fact]
    public void With_the_sound_off_a_press_plays_nothing_while_the_music_goes_on()
    {
        var menu = Menu(() => Game.Prefs.SetInt("Sound", 0));
        // Shows that the audio still logs events; without this the empty result below could also
        // come from a menu that plays nothing at all.
        Assert.Contains(Played(menu), e => e.Clip == "menu_music" && e.Action == AudioAction.Play);
        var from = Played(menu).Count;
        menu.Press("Tab 0");
        Assert.Empty(After(menu, from));
    }

    [Fact]
    public void Each_landing_reward_icon_ticks_and_a_refusal_buzzes()
    {
        var menu = Menu(() =>
        {
            var carrier = new GameObject("CheckWinStar").AddComponent<CheckWinStar>();
            (carrier.win, carrier.starCount, carrier.goldCount, carrier.winTokens) = (true, 8, 14, 7);
        });
        // These 4 seconds come on top of the one in Menu, and the count starts at 0, so icons that
        // landed in that first second are included. The threshold of 8 equals starCount.
        menu.Host.RunSeconds(4);
        Assert.True(After(menu, 0).Count(c => c == MenuSounds.Land) >= 8, string.Join(", ", After(menu, 0)));
        var from = Played(menu).Count;
        menu.Hub.NeedMoreCard(4);
        menu.Host.RunSeconds(0.5);
        menu.Hub.BuyMoreGold();
        menu.Host.Step();
        // Exactly two: one buzz for the card request and one for the gold purchase.
        Assert.Equal(2, After(menu, from).Count(c => c == MenuSounds.Refused));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hero_upgrade_clicks_then_plays_the_fanfare_once_played_out_or_skipped(bool skip)
    {
        var s = new PanelScreen(cards: 300);
        var from = Played(s.Menu).Count;
        s.Menu.Press("UpgradeBtn");
        s.Menu.Host.RunSeconds(1);
        // Skipping comes a second into the upgrade. Both cases then run 6 more seconds, so a
        // fanfare played at the skip and again at the end would be counted twice.
        if (skip) s.Menu.Press("TapSkip");
        s.Menu.Host.RunSeconds(6);
        var clips = After(s.Menu, from);
        Assert.Equal(MenuSounds.Click, clips.FirstOrDefault());
        Assert.Single(clips, MenuSounds.HeroUpgrade);
    }

    /// <summary>The sound holder's effects, each with its own clip, as the chests, the pass and the cards find them.</summary>
    [Theory]
    [InlineData(nameof(SoundManager.click), MenuSounds.Click)]
    [InlineData(nameof(SoundManager.cardTap), MenuSounds.CardTap)]
    [InlineData(nameof(SoundManager.heroUpgrade), MenuSounds.HeroUpgrade)]
    [InlineData(nameof(SoundManager.chestDrop), MenuSounds.ChestDrop)]
    [InlineData(nameof(SoundManager.cardCommon), MenuSounds.CardCommon)]
    [InlineData(nameof(SoundManager.cardRare), MenuSounds.CardRare)]
    [InlineData(nameof(SoundManager.receivedCard), MenuSounds.ReceivedCard)]
    [InlineData(nameof(SoundManager.skipChest), MenuSounds.SkipChest)]
    [InlineData(nameof(SoundManager.goldOpen), MenuSounds.GoldOpen)]
    [InlineData(nameof(SoundManager.rubyOpen), MenuSounds.RubyOpen)]
    public void The_sound_holder_plays_each_effect_by_its_name(string field, string clip)
    {
        var menu = new MenuScreen();
        // GetField with only a name finds public fields alone, so the effects have to stay public
        // fields of SoundManager for this lookup to work.
        var sound = (Sound?)typeof(SoundManager).GetField(field)!.GetValue(Objects.Find<SoundManager>());
        var from = Played(menu).Count;
        sound!.Play();
        // The whole list is compared, so an effect that sets off a second clip fails as well.
        Assert.Equal([clip], After(menu, from));
    }

    /// <summary>A road cell's control, by the cell's star count: its claim button, its cover or an arena's first hero card.</summary>
    [Theory]
    [InlineData(250, 220, "claim", new[] { MenuSounds.Claim })]
    [InlineData(10, 30, "cover", new[] { MenuSounds.Click, MenuSounds.Refused })]
    [InlineData(250, 240, "hero", new[] { MenuSounds.Click })]
    public void The_road_cells_click_a_claim_chimes_and_a_covered_cell_buzzes(int star, int count, string control, string[] clips)
    {
        // With star 250 the profile has Location 2 and ClaimedLocation 220; with star 10 it has
        // Location 1 and nothing claimed, so the cell at 30 lies ahead of the player.
        var menu = Menu(() => MenuScreen.SaveProfile(new System.Text.Json.Nodes.JsonObject
        {
            ["Star"] = star, ["MaxStar"] = star, ["Location"] = star >= 240 ? 2 : 1, ["ClaimedLocation"] = star >= 220 ? 220 : 0,
        }));
        menu.Hub.OpenRoad();
        // The road glides when it opens. The cell's position is read below only after the glide,
        // or the tap would land where the cell no longer is.
        menu.Host.RunSeconds(Gleamfort.Menu.LocationsSlider.GlideSeconds + 0.1);
        var cell = menu.Hub.locationsSlider!.progressCount.Single(c => c.count == count);
        var target = control switch
        {
            "claim" => cell.claimBtn!,
            "cover" => cell.modelNotAviable!,
            _ => cell.cards[0].gameObject,
        };
        var from = Played(menu).Count;
        menu.Tap(MenuScreen.Screen(target.transform.position));
        menu.Host.RunSeconds(1);
        // Only as many clips as expected are compared, so later sounds are ignored; the cover case
        // therefore searches the full list for a claim below.
        Assert.Equal(clips, After(menu, from).Take(clips.Length));
        if (control == "cover") Assert.DoesNotContain(MenuSounds.Claim, After(menu, from));
    }

    /// <summary>Every sound a screen plays: the menu's and the battle's effects and music, and the units' hits.</summary>
    static IEnumerable<string> ScreenClips()
    {
        // Building the battle puts its units into the world, where the search below finds them,
        // inactive ones included.
        var battle = new Battle.BattleScreen(frames: 2);
        var units = Objects.FindAll<Gleamfort.Units.Hero>(includeInactive: true)
            .SelectMany(h => h.bulletTouchSounds.Append(h.featureSound))
            .Where(c => c is not null).Select(c => c!.name);
        // Units can share a clip, and the script's table has one key per clip, so repeats are
        // dropped before the comparison.
        return MenuSounds.Effects.Concat(BattleSounds.Effects).Select(e => e.Clip).Concat(units).Distinct();
    }

    [Fact]
    public void The_browser_makes_every_effect_and_each_screen_has_its_own_tune()
    {
        var audio = File.ReadAllText(Repository.PathOf("src", "Web", "wwwroot", "js", "audio.js"));
        // Takes the text up to the first closing brace at the start of a line. A table that is not
        // found gives an empty text, hence no keys, and the comparison fails.
        string Table(string name) => Regex.Match(audio, $"const {name} = \\{{(.*?)\\n\\}};", RegexOptions.Singleline).Groups[1].Value;
        // Exactly two spaces of indent mark a top-level key; keys nested deeper are skipped. The
        // script's layout is therefore part of what this test relies on.
        List<string> Keys(string table) => [.. Regex.Matches(Table(table), @"^\s{2}(\w+):", RegexOptions.Multiline).Select(m => m.Groups[1].Value).Order()];
        Assert.Equal(ScreenClips().Order(), Keys("NAMED"));
        // Keys come back sorted while this array is used as written, so its two names have to
        // stand in sorted order.
        Assert.Equal(new[] { BattleSounds.Music, MenuSounds.Music }, Keys("TUNES"));
    }
}
