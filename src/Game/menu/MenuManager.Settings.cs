using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>The settings panel: music and sound switches, the label language, and a new game from scratch.</summary>
public sealed partial class MenuManager
{
    /// <summary>The settings panel.</summary>
    public GameObject? androidSettings;
    /// <summary>The switches; child 0 is the lit track that takes the touch while on, child 1 the knob.</summary>
    public List<Image> music = [];
    public List<Image> sound = [];
    public Vector2 onPos;
    public Vector2 offPos;
    /// <summary>The language buttons in the order of the languages, the chosen one green.</summary>
    public List<Image> changeBtns = [];
    public string greenBtn = "lang_button_on";
    public string blueBtn = "lang_button";

    /// <summary>The settings defaults: music and sound on, English, written when missing.</summary>
    static void SettingsDefaults()
    {
        var prefs = Game.Prefs;
        if (!prefs.HasKey("Music")) prefs.SetInt("Music", 1);
        if (!prefs.HasKey("Sound")) prefs.SetInt("Sound", 1);
        if (!prefs.HasKey("Language")) prefs.SetString("Language", "en");
    }

    /// <summary>The switches and the language buttons as the preferences stand.</summary>
    void PaintSettings()
    {
        PaintSwitches(music, Game.Prefs.GetInt("Music") == 1);
        PaintSwitches(sound, Game.Prefs.GetInt("Sound") == 1);
        var chosen = Game.Prefs.GetInt("CurrentLang");
        for (var i = 0; i < changeBtns.Count; i++) changeBtns[i].sprite = i == chosen ? greenBtn : blueBtn;
    }

    /// <summary>On: the lit track takes the touch (to switch off) and the knob stands right; off: the switch itself takes it.</summary>
    void PaintSwitches(List<Image> switches, bool on)
    {
        foreach (var toggle in switches)
        {
            toggle.raycastTarget = !on;
            var t = toggle.transform;
            if (t.childCount > 0 && t.GetChild(0).gameObject.GetComponent<Image>() is { } track)
            {
                track.raycastTarget = on;
                track.color = on ? Color.white : new Color(1, 1, 1, 0);
            }
            if (t.childCount > 1 && t.GetChild(1) is RectTransform knob) knob.anchoredPosition = on ? onPos : offPos;
        }
    }

    public void Settings() => androidSettings?.SetActive(true);

    public void ChangeLanguage(string key)
    {
        var prefs = Game.Prefs;
        if (prefs.GetString("Lang") == key)
        {
            Game.Log("This language already set");
            return;
        }
        prefs.SetString("Lang", key);
        gameObject.World.Screens.Load(ScreenNames.StartLoading);
    }

    /// <summary>The chosen language button's place, painted green at the next menu start.</summary>
    public void SaveChoosedLang(int intt) => Game.Prefs.SetInt("CurrentLang", intt);

    public void Music(bool on)
    {
        Game.Prefs.SetInt("Music", on ? 1 : 0);
        foreach (var sound in Objects.FindAll<Core.Sound>())
        {
            if (!sound.isMusic || sound.gameObject.GetComponent<AudioSource>() is not { } source) continue;
            if (on) source.Play();
            else source.Pause();
        }
        PaintSwitches(music, on);
    }

    public void Sound(bool on)
    {
        Game.Prefs.SetInt("Sound", on ? 1 : 0);
        PaintSwitches(sound, on);
    }

    /// <summary>
    /// Starts from scratch: the arena hand-off goes, the game's own save and quest files are deleted
    /// and every preference cleared, and the loading screen leads to a first start.
    /// </summary>
    public void NewGame()
    {
        Objects.Destroy(Objects.Find<GoesToGame>()?.gameObject);
        OwnFiles.Delete();
        SaveWrites.DeleteAllPreferences();
        Game.Prefs.SetInt("NewGame", 1);
        gameObject.World.Screens.Load(ScreenNames.StartLoading);
    }

    /// <summary>The menu's preference reset; the loading screen then routes the player afresh.</summary>
    public void DeleteAllPreferences()
    {
        string[] keys =
        [
            "Music", "Sound", "Language", "EnterTheGame", "WatchAd", "QuestReplaced", "LastDailyQuest",
            "LastSeasonalQuest", "Win", "Training", "TrainingStep",
        ];
        foreach (var key in keys) Game.Prefs.DeleteKey(key);
    }
}
