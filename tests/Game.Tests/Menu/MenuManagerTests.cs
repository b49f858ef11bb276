/*
 * Checks what the hub stores as the menu starts and what it does when play is pressed: the arena
 * and its level, the deck check, and the hand-off that the battle reads. Saves are written to the
 * host first, because the menu reads them as it starts; OpenMenu then loads the screen and plays
 * one frame. xUnit builds a new instance, and so a new host, for each case, which keeps saves from
 * leaking between cases.
 */
using System.Text.Json.Nodes;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Menu;

public class MenuManagerTests
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// Screens are loaded by name, so they must be registered before the first Load.
    /// </summary>
    public MenuManagerTests() => GameScreens.Register(host.World);

    void Write(string path, string json) => host.Services.AppFolder.WriteAllText(path, json);

    /// <summary>
    /// Writes just these two values and, unlike MenuScreen.SaveProfile, never fills in stars, so a
    /// case can store a location that its stars have not opened.
    /// </summary>
    void Profile(int location, int stars) =>
        EncodedSaveFile.Write(ProfileFile.Path, new JsonObject { ["Star"] = stars, ["Location"] = location });

    MenuManager OpenMenu()
    {
        host.Load(ScreenNames.Menu);
        host.Step();
        return Objects.Find<MenuManager>()!;
    }

    /// <summary>
    /// A null Location writes no profile, and an empty Before leaves ArenaName unset.
    /// </summary>
    public sealed record Road(string Name, int? Location, int Stars, string Before);

    /// <summary>
    /// The second arena opens at 240 stars: 239 is level 7 of the first, 240 is level 1 of the
    /// second. Stars too few for the stored location win over it, so location 4 with 100 stars
    /// gives the first arena at level 3. Location 7 counts as the last arena and replaces the name
    /// stored before.
    /// </summary>
    public static TheoryData<Road, string, int> Roads => new()
    {
        { new("no profile yet", null, 0, ""), "BloomingMeadows", 1 },
        { new("just below the second arena: every milestone of the first", 1, 239, ""), "BloomingMeadows", 7 },
        { new("at the second arena's count, which the start opens", 1, 240, ""), "IceValley", 1 },
        { new("in the second arena", 2, 300, ""), "IceValley", 2 },
        { new("last arena, stars past the road's end", 4, 9000, ""), "SultryDesert", 7 },
        { new("last arena with the stars of the first: the arena those stars opened", 4, 100, ""), "BloomingMeadows", 3 },
        { new("a location past the last arena is the last", 7, 5000, "OldCemetery"), "SultryDesert", 7 },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void The_menu_stores_the_arena_and_its_level_from_the_star_road(Road road, string arena, int level)
    {
        if (road.Location is { } location) Profile(location, road.Stars);
        if (road.Before.Length > 0) host.Services.Preferences.SetString("ArenaName", road.Before);
        OpenMenu();
        var prefs = host.Services.Preferences;
        Assert.Equal((arena, level), (prefs.GetString("ArenaName"), prefs.GetInt("ArenaLevel")));
    }

    const string EmptyDeck = """{"Deck1":0,"Deck2":0,"Deck3":0,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""";
    /// <summary>
    /// The hero sits in the seventh slot, so a check that stopped at the first empty slot would
    /// wrongly refuse this deck.
    /// </summary>
    const string OneHero = """{"Deck1":0,"Deck2":0,"Deck3":0,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":7,"Deck8":0}""";

    /// <summary>
    /// A null CurrentDeck writes no deck files; when it is set, Deck must be given too.
    /// </summary>
    public sealed record Press(string Name, int Training, int? CurrentDeck, string? Deck, int? Location = null, string Lang = "");

    /// <summary>Where play leads: the overlay's screen (null when refused) and the hand-off, which the menu fills as it starts.</summary>
    public static TheoryData<Press, string?, (int, string)?> Presses => new()
    {
        { new("tutorial unfinished, empty deck", 0, 1, EmptyDeck), ScreenNames.Training, (1, "Blooming Meadows") },
        { new("no deck files: the battle deals its own", 1, null, null), ScreenNames.Game, (1, "Blooming Meadows") },
        { new("a deck with one hero", 1, 2, OneHero, Location: 2), ScreenNames.Game, (2, "Ice Valley") },
        { new("an empty current deck", 1, 3, EmptyDeck, Location: 2), null, (2, "Ice Valley") },
        { new("arena name in the player's language", 1, 1, OneHero, Location: 3, Lang: "RU"), ScreenNames.Game, (3, "Старое кладбище") },
        { new("a location past the last arena", 1, 1, OneHero, Location: 9), ScreenNames.Game, (4, "Sultry Desert") },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Play_checks_the_deck_and_hands_the_arena_to_the_battle(Press press, string? screen, (int, string)? handOff)
    {
        var prefs = host.Services.Preferences;
        prefs.SetInt("Training", press.Training);
        if (press.Lang.Length > 0) prefs.SetString("Lang", press.Lang);
        if (press.CurrentDeck is { } current)
        {
            Write(DeckFiles.CurrentFile, $$"""{"CurrentDeck":{{current}}}""");
            Write($"/Deck{current}.json", press.Deck!);
        }
        // A location without an opening of its own, such as 9, gets the stars of the last
        // milestone.
        if (press.Location is { } location) Profile(location, StarRoad.Opening(location)?.count ?? StarRoad.Milestones[^1].count);
        var menu = OpenMenu();
        var notice = menu.fillHeroDeck!.gameObject.GetComponent<Text>()!;

        menu.Battle();
        host.RunSeconds(0.3);

        var overlay = menu.canvasLoading!;
        Assert.Equal(screen is not null, overlay.gameObject.activeSelf);
        if (screen is not null) Assert.Equal(screen, overlay.SceneName);
        // Exactly one of the two answers a press: the overlay opens or the notice becomes visible.
        Assert.Equal(screen is null, notice.color.a > 0.5f);
        // The hand-off is expected even when play is refused, because the menu fills it at its
        // start and not on the press.
        var found = Objects.Find<GoesToGame>();
        Assert.Equal(handOff, found is null ? null : (found.currentLocation, found.locationName));
    }

    /// <summary>A deck tab tapped and play pressed at once, before the tab's 100 ms save: play checks the deck the battle will read.</summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(2, 1, true)]
    public void Play_right_after_a_deck_tab_checks_the_deck_the_battle_plays(int current, int tab, bool starts)
    {
        // Here deck 1 may battle and deck 2 may not, so checking the deck held before the tap
        // would give the wrong answer in both cases.
        var menu = new MenuScreen(() =>
        {
            Game.Prefs.SetInt("Training", 1);
            DeckFiles.WriteCurrent(current);
        }, frames: 2);
        Assert.Equal(current, Objects.Find<HeroesPanel>()!.currentDeck);
        menu.Press("Tab 2");
        menu.Host.RunSeconds(1);
        menu.Press($"DeckTab {tab}");
        // Called with no wait after the tap, so the file read below can hold the new deck only if
        // it was written without the delay.
        menu.Hub.Battle();
        Assert.Equal(tab, Objects.Find<HeroesPanel>()!.currentDeck);
        Assert.Equal($$"""{"CurrentDeck":{{tab}}}""", menu.Stored(DeckFiles.CurrentFile));
        Assert.Equal(starts, menu.Hub.canvasLoading!.gameObject.activeSelf);
        menu.Host.RunSeconds(0.3);
        Assert.Equal(!starts, menu.Hub.fillHeroDeck!.gameObject.GetComponent<Text>()!.color.a > 0.5f);
    }

    /// <summary>Into the battle by play or by the direct load: either way the battle shows the menu's arena.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hand_off_reaches_the_battle_screen_and_one_copy_serves_every_battle(bool play)
    {
        host.Services.Preferences.SetInt("Training", 1);
        void Leave(MenuManager menu)
        {
            if (play) menu.Battle();
            else menu.LoadGame();
            // The screen changes some frames after the call, so the host runs until the battle is
            // the active one.
            Assert.True(host.RunUntil(() => host.World.Screens.ActiveName == ScreenNames.Game));
            host.RunSeconds(0.5);
        }
        (string, string) Shown() => Objects.Find<GameManager>() is { } m ? (m.locationName!.text, m.locationCount!.text) : default;

        Profile(4, StarRoad.Opening(4)!.count);
        Leave(OpenMenu());
        Assert.Equal(("Sultry Desert", "Arena 4"), Shown());

        // The next menu takes the one hand-off over and fills it with its own arena.
        Profile(2, StarRoad.Opening(2)!.count);
        Leave(OpenMenu());
        Assert.Equal(("Ice Valley", "Arena 2"), Shown());
        // Inactive objects are searched too, so a second copy that was merely switched off would
        // also be found.
        Assert.Single(Objects.FindAll<GoesToGame>(includeInactive: true));
    }
}
