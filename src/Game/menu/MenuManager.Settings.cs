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
    public List<Image> music { get => settingsLook.music; set => settingsLook.music = value; }
    public List<Image> sound { get => settingsLook.sound; set => settingsLook.sound = value; }
    public Vector2 onPos { get => settingsLook.onPos; set => settingsLook.onPos = value; }
    public Vector2 offPos { get => settingsLook.offPos; set => settingsLook.offPos = value; }
    /// <summary>The language buttons in the order of the languages, the chosen one green.</summary>
    public List<Image> changeBtns { get => settingsLook.changeBtns; set => settingsLook.changeBtns = value; }
    public string greenBtn { get => settingsLook.greenBtn; set => settingsLook.greenBtn = value; }
    public string blueBtn { get => settingsLook.blueBtn; set => settingsLook.blueBtn = value; }

    /// <summary>The settings defaults: music and sound on, English, written when missing.</summary>
    static void SettingsDefaults()
    {
        var prefs = Game.Prefs;
        Preferences.Music.WriteFirstStart(prefs);
        Preferences.Sound.WriteFirstStart(prefs);
        Preferences.Language.WriteFirstStart(prefs);
    }

    readonly SettingsLook settingsLook = new();

    public void Settings() => androidSettings?.SetActive(true);

    public void ChangeLanguage(string key)
    {
        var prefs = Game.Prefs;
        if (Preferences.Lang.Read(prefs) == key)
        {
            Game.Log("This language already set");
            return;
        }
        Preferences.Lang.Write(prefs, key);
        gameObject.World.Screens.Load(ScreenNames.StartLoading);
    }

    /// <summary>The chosen language button's place, painted green at the next menu start.</summary>
    public void SaveChoosedLang(int intt) => Preferences.CurrentLang.Write(Game.Prefs, intt);

    public void Music(bool on)
    {
        Preferences.Music.Write(Game.Prefs, on);
        foreach (var sound in Objects.FindAll<Core.Sound>())
        {
            if (!sound.isMusic || sound.gameObject.GetComponent<AudioSource>() is not { } source) continue;
            if (on) source.Play();
            else source.Pause();
        }
        settingsLook.PaintSwitches(music, on);
    }

    public void Sound(bool on)
    {
        Preferences.Sound.Write(Game.Prefs, on);
        settingsLook.PaintSwitches(sound, on);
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
        Preferences.NewGame.Write(Game.Prefs, 1);
        gameObject.World.Screens.Load(ScreenNames.StartLoading);
    }

    /// <summary>The menu's preference reset; the loading screen then routes the player afresh.</summary>
    public void DeleteAllPreferences()
    {
        foreach (var preference in Preferences.Reset) preference.Delete(Game.Prefs);
    }
}
