/*
 * Checks the settings and profile panels by pressing their buttons or calling the hub, then
 * comparing preferences, files, the active screen and the hub's objects. The Menu helper stores
 * preferences and a profile before each menu starts, and a test can add its own state on top.
 * Simulated frames run between a press and its check, because panels, screen changes and notices
 * need them. The last part covers the rule for player names and the rule for which paths are quest
 * files.
 */
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Menu;

/// <summary>The settings and profile panels: music, language, a new game, the avatars and frames the arenas open, and the name.</summary>
public class SettingsTests
{
    /// <summary>
    /// The caller's action runs last, so it can replace what is set here, as the language tests do
    /// with "Lang", or add files beside the profile.
    /// </summary>
    static MenuScreen Menu(int location = 1, Action? saved = null) => new(() =>
    {
        Game.Prefs.SetInt("Training", 1);
        Game.Prefs.SetString("Lang", "EN");
        Game.Prefs.SetInt("multiLanguageStart", 1);
        MenuScreen.SaveProfile(new JsonObject { ["Location"] = location, ["ProfileName"] = "Ann" });
        saved?.Invoke();
    }, frames: 3);

    [Fact]
    public void The_music_switch_pauses_the_menu_music_and_plays_it_again_and_the_sound_switch_only_keeps_its_setting()
    {
        var menu = Menu();
        // Single makes the test fail if the menu ever holds no music source or more than one.
        var music = Objects.FindAll<Sound>().Single(s => s.isMusic).gameObject.GetComponent<AudioSource>()!;
        Assert.True(music.isPlaying);
        menu.Press("SettingsButton");
        menu.Press("SettingsMusic Switch");
        Assert.True((music.isPlaying, menu.Prefs.GetInt("Music")) == (false, 0), "off");
        // The switch's knob is the second child of the music row and has to rest at the hub's off
        // position.
        Assert.Equal(menu.Hub.offPos, ((RectTransform)menu.Hub.music[0].transform.GetChild(1)).anchoredPosition);
        menu.Press("SettingsMusic Switch");
        Assert.True((music.isPlaying, menu.Prefs.GetInt("Music")) == (true, 1), "on again");
        // Music keeps playing with the sound off: the two settings are stored under separate keys,
        // and this one only changes "Sound".
        menu.Hub.Sound(false);
        Assert.True((music.isPlaying, menu.Prefs.GetInt("Sound")) == (true, 0), "sound off");
    }

    /// <summary>
    /// Choosing another language leads to the loading screen, while choosing the one already set
    /// stays in the menu.
    /// </summary>
    [Theory]
    [InlineData("EN", "RU", 1, "StartLoading")]
    [InlineData("RU", "RU", 1, "Menu")]
    public void A_language_button_stores_the_language_and_restarts_through_the_loading_screen_unless_it_is_set(string before, string code, int index, string shown)
    {
        var menu = Menu(saved: () => Game.Prefs.SetString("Lang", before));
        // Opens the panel directly and runs a frame, so that its language buttons are there to be
        // pressed.
        menu.Hub.androidSettings!.SetActive(true);
        menu.Host.Step();
        menu.Press("Language " + code);
        menu.Host.Step(2);
        Assert.Equal((code, index, shown), (menu.Prefs.GetString("Lang"), menu.Prefs.GetInt("CurrentLang"), menu.Host.World.Screens.ActiveName));
    }

    [Fact]
    public void The_chosen_language_button_is_green_at_the_next_menu_start()
    {
        var menu = Menu(saved: () => Game.Prefs.SetInt("CurrentLang", 5));
        // Lists the index of each green button, so a second green one fails the test as well as a
        // wrong one.
        Assert.Equal([5], menu.Hub.changeBtns.Select((b, i) => (b, i)).Where(p => p.b.sprite == menu.Hub.greenBtn).Select(p => p.i));
    }

    /// <summary>
    /// Near misses that a new game must leave alone: a damaged copy, a game file's name in another
    /// folder, a json file below the quest folder's first level, and a text file directly in it.
    /// </summary>
    static readonly string[] Kept = ["/Notes.txt", "/Data.json.damaged", "/Quests/Old/Daily.json", "/Quests/readme.txt", "/Saves/Data.json"];

    /// <summary>
    /// Runs with and without an active quest, so that the deletion also has to work when there is
    /// no KillMonsters file.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_game_deletes_only_the_games_own_files_clears_the_preferences_and_leads_to_a_first_start(bool quests)
    {
        var own = new[] { "/Data.json", "/CurrentDeck.json", "/Deck2.json", "/Frozen.json", "/Daily.json", "/DailyOffersBought.json" };
        var menu = Menu(saved: () =>
        {
            // The profile is left out because Menu has already stored a real one, which "{}" would
            // overwrite.
            foreach (var path in own.Concat(Kept).Where(p => p != "/Data.json"))
            {
                var folder = AppPathFolder(path);
                // The folder is made before the file goes into it, and only once, as two files can
                // share it.
                if (folder != "/" && !Game.Files.FolderExists(folder)) Game.Files.CreateFolder(folder);
                Game.Files.WriteAllText(path, "{}");
            }
            if (quests) MenuScreen.ActiveQuest("KillMonsters", 4);
            Game.Prefs.SetInt("Win", 3);
        });
        menu.Hub.NewGame();
        menu.Host.Step(2);
        Assert.All(own, path => Assert.False(menu.Files.Exists(path), path));
        Assert.False(menu.Files.Exists("/Quests/KillMonsters.json"));
        Assert.All(Kept, path => Assert.True(menu.Files.Exists(path), path));
        // "NewGame" has to be stored after the preferences are cleared, or it would be lost along
        // with "Win" and "Training".
        Assert.True((menu.Prefs.HasKey("Win"), menu.Prefs.HasKey("Training"), menu.Prefs.GetInt("NewGame")) == (false, false, 1));
        Assert.Equal(ScreenNames.StartLoading, menu.Host.World.Screens.ActiveName);
    }

    /// <summary>
    /// Gives the folder part of a path: "/Quests/Old/Daily.json" gives "/Quests/Old". For
    /// "/Notes.txt" the last slash is at index 0, and cutting there would leave an empty text, so
    /// the root is returned.
    /// </summary>
    static string AppPathFolder(string path) => path.LastIndexOf('/') <= 0 ? "/" : path[..path.LastIndexOf('/')];

    /// <summary>
    /// Each arena opens two more avatars and two more frames, from 3 and 2 in the first, until all
    /// 8 are open: the fourth adds only one avatar.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2)]
    [InlineData(2, 5, 4)]
    [InlineData(3, 7, 6)]
    [InlineData(4, 8, 8)]
    public void Avatars_and_frames_are_available_from_their_arena_on(int location, int avatars, int frames)
    {
        var menu = Menu(location);
        menu.Host.RunSeconds(0.2);
        var hub = menu.Hub;
        Assert.Equal(avatars, hub.avatar.Count(a => a.gameObject.GetComponent<AvaAndFrame>()!.enable));
        Assert.Equal(frames, hub.frame.Count(f => f.gameObject.GetComponent<AvaAndFrame>()!.enable));
        // The available avatars come first in the list. The second child of an avatar is shown
        // only on those not yet available.
        Assert.All(hub.avatar.Take(avatars), a => Assert.False(a.transform.GetChild(1).gameObject.activeSelf));
        Assert.All(hub.avatar.Skip(avatars), a => Assert.True(a.transform.GetChild(1).gameObject.activeSelf));
    }

    /// <summary>What choosing saves: the avatar and frame picked, and whether the updated notice plays.</summary>
    [Theory]
    [InlineData(2, 1, 2, 1, true)]
    [InlineData(2, 6, 2, 0, true)]
    [InlineData(7, 1, 0, 1, true)]
    [InlineData(7, 6, 0, 0, false)]
    public void Choosing_saves_what_is_available_and_says_so_only_when_something_was_saved(int pickAvatar, int pickFrame, int avatarIndex, int frameIndex, bool notice)
    {
        // In the first arena avatars 0 to 2 and frames 0 and 1 are available, so picks 7 and 6 in
        // the rows are out of reach.
        var menu = Menu(location: 1);
        menu.Host.RunSeconds(0.2);
        var hub = menu.Hub;
        hub.avatarMenu!.gameObject.GetComponent<Button>()!.Click();
        menu.Host.Step();
        menu.Press("avatar_" + pickAvatar);
        Assert.Equal(pickAvatar <= 2, hub.chooseButton!.activeSelf);
        menu.Press("ProfileFrames");
        menu.Press("frame_" + pickFrame);
        // The button follows the latest pick: an available frame brings it back even after an
        // avatar that was not.
        Assert.Equal(pickFrame <= 1, hub.chooseButton.activeSelf);
        Assert.Equal(pickFrame > 1, hub.frameUnavailable!.activeSelf);
        // Made invisible first, so that an alpha above 0.5 afterwards can only come from a notice
        // played by this choice.
        hub.profileUpdated!.gameObject.GetComponent<Text>()!.color = Color.clear;
        hub.ChooseFinal();
        menu.Host.RunSeconds(0.3);
        var played = hub.profileUpdated.gameObject.GetComponent<Text>()!.color.a > 0.5f;
        var stored = JsonNode.Parse(menu.StoredProfile()!)!;
        // The two picks are judged separately: avatar 2 with frame 6 saves the avatar, leaves the
        // frame at 0 and still plays the notice.
        Assert.Equal((avatarIndex, frameIndex, notice), ((int)stored["AvatarIndex"]!, (int)stored["FrameIndex"]!, played));
        Assert.Equal("avatar_" + avatarIndex, hub.avatarMenu.sprite);
    }

    [Theory]
    [InlineData("Bob", "Bob")]
    [InlineData("", "")]
    [InlineData("Bo\u0000b\n\t", "Bob")]
    [InlineData("A\u202Eevil", "Aevil")]
    [InlineData("Abcdefghijklmnopqrstuvwxyz", "Abcdefghijklmnop")]
    [InlineData("<color=#FF0000>Red</color>", "<color=#FF0000>R")]
    [InlineData("Ölçü 😀 名前", "Ölçü 😀 名前")]
    public void A_typed_name_is_kept_without_control_characters_and_cut_to_its_length(string typed, string kept) =>
        Assert.Equal(kept, ProfileName.Clean(typed));

    [Fact]
    public void Renaming_saves_the_cleaned_name_and_the_top_bar_shows_its_tags_as_written()
    {
        var menu = Menu();
        var hub = menu.Hub;
        // The text is set without going through typing, so the cleaning has to happen in
        // ChangeProfile.
        hub.profileInput!.text = "<color=red>X\u0007";
        hub.ChangeProfile();
        Assert.Equal("<color=red>X", (string)JsonNode.Parse(menu.StoredProfile()!)!["ProfileName"]!);
        Assert.Equal("<color=red>X", hub.profileMenu!.text);
        // With rich text off the label prints the tag's characters instead of colouring the name.
        Assert.False(hub.profileMenu.richText);
    }

    /// <summary>The name box opens from its own tap or from Rename, keeps the name rule as it is typed, and saves the
    /// name once when its editing ends: by Rename tapped again, the keyboard's enter or the panel closed.</summary>
    [Theory]
    [InlineData("ProfileNameField", "ProfileOk")]
    [InlineData("ProfileOk", "Return")]
    [InlineData("ProfileNameField", "close")]
    public void A_name_typed_into_the_opened_box_is_kept_to_its_rule_and_saved_when_the_editing_ends(string opens, string ends)
    {
        var menu = Menu();
        var hub = menu.Hub;
        menu.Tap(MenuScreen.Screen(hub.avatarMenu!.transform.position));
        // Gives the profile panel time to open before its controls are pressed.
        menu.Host.Step(40);
        menu.Press(opens);
        Assert.True(hub.profileInput!.isFocused);
        hub.profileInput.Edit("Ann\u0007 the Brave of the North");
        Assert.Equal("Ann the Brave of", hub.profileInput.text);
        // Typing alone saves nothing; the file holds the old name until the editing ends.
        Assert.Contains("\"ProfileName\":\"Ann\"", menu.StoredProfile());
        switch (ends)
        {
            case "Return": menu.Host.Key(ends); break;
            // Hides the object two levels above the box, as closing the panel does. The box has to
            // give up its focus and save without a key or button.
            case "close": hub.profileInput.transform.parent!.parent!.gameObject.SetActive(false); break;
            default: menu.Press(ends); break;
        }
        Assert.False(hub.profileInput.isFocused);
        Assert.Equal("Ann the Brave of", (string)JsonNode.Parse(menu.StoredProfile()!)!["ProfileName"]!);
        Assert.Equal("Ann the Brave of", hub.profileMenu!.text);
    }

    /// <summary>
    /// The folder has to match in full and hold the file directly: "/QuestsX" shows that a shared
    /// beginning is not enough, and "/Quests/Old" that deeper files do not count.
    /// </summary>
    [Theory]
    [InlineData("/Quests/KillMonsters.json", true)]
    [InlineData("/Quests/Old/KillMonsters.json", false)]
    [InlineData("/Quests/notes.txt", false)]
    [InlineData("/KillMonsters.json", false)]
    [InlineData("/QuestsX/KillMonsters.json", false)]
    public void Only_json_files_directly_in_the_quest_folder_count_as_quest_files(string path, bool quest) =>
        Assert.Equal(quest, OwnFiles.IsQuestFile(path));
}
