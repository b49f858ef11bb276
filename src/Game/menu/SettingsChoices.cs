using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The settings panel's choices: music and sound on or off, the label language, and a new game from
/// scratch. The screens load from <paramref name="owner"/>'s world; the switches repaint in <paramref name="look"/>.
/// </summary>
sealed class SettingsChoices(Component owner, SettingsLook look)
{
    /// <summary>The settings defaults: music and sound on, English, written when missing.</summary>
    public static void WriteDefaults()
    {
        var prefs = Game.Prefs;
        Preferences.Music.WriteFirstStart(prefs);
        Preferences.Sound.WriteFirstStart(prefs);
        Preferences.Language.WriteFirstStart(prefs);
    }

    /// <summary>Another language is stored and the game starts again through the loading screen; the language already set changes nothing.</summary>
    public void ChangeLanguage(string key)
    {
        var prefs = Game.Prefs;
        if (Preferences.Lang.Read(prefs) == key)
        {
            Game.Log("This language already set");
            return;
        }
        Preferences.Lang.Write(prefs, key);
        owner.gameObject.World.Screens.Load(ScreenNames.StartLoading);
    }

    /// <summary>The music stored; every music source plays or pauses with it.</summary>
    public void Music(bool on)
    {
        Preferences.Music.Write(Game.Prefs, on);
        foreach (var sound in Objects.FindAll<Core.Sound>())
        {
            if (!sound.isMusic || sound.gameObject.GetComponent<AudioSource>() is not { } source) continue;
            if (on) source.Play();
            else source.Pause();
        }
        look.PaintSwitches(look.music, on);
    }

    public void Sound(bool on)
    {
        Preferences.Sound.Write(Game.Prefs, on);
        look.PaintSwitches(look.sound, on);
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
        owner.gameObject.World.Screens.Load(ScreenNames.StartLoading);
    }

    /// <summary>The menu's preference reset; the loading screen then routes the player afresh.</summary>
    public static void DeleteAllPreferences()
    {
        foreach (var preference in Preferences.Reset) preference.Delete(Game.Prefs);
    }
}
