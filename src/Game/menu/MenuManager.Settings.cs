using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The settings the hub applies: language, music, sound and the preference reset.</summary>
public sealed partial class MenuManager
{
    /// <summary>The settings defaults: music and sound on, English, written when missing.</summary>
    static void SettingsDefaults()
    {
        var prefs = Game.Prefs;
        if (!prefs.HasKey("Music")) prefs.SetInt("Music", 1);
        if (!prefs.HasKey("Sound")) prefs.SetInt("Sound", 1);
        if (!prefs.HasKey("Language")) prefs.SetString("Language", "en");
    }

    public void ChangeLanguage(string key)
    {
        var prefs = Game.Prefs;
        if (prefs.GetString("Lang") == key)
        {
            Game.Log("This language already set");
            return;
        }
        prefs.SetString("Lang", key);
        World.Current.Screens.Load(ScreenNames.StartLoading);
    }

    public void Music(bool on)
    {
        Game.Prefs.SetInt("Music", on ? 1 : 0);
        foreach (var sound in Objects.FindAll<Core.Sound>())
        {
            if (!sound.isMusic || sound.gameObject.GetComponent<AudioSource>() is not { } source) continue;
            if (on) source.Play();
            else source.Pause();
        }
    }

    public void Sound(bool on) => Game.Prefs.SetInt("Sound", on ? 1 : 0);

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
