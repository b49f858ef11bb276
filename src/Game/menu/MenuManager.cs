using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Screens;

namespace Gleamfort.Menu;

/// <summary>
/// The menu hub, as far as the start-up and the battle need it: the play button's routing into the
/// battle or the tutorial, the language switch, the music and sound switches, the preference reset
/// and the four label fonts.
/// </summary>
public sealed class MenuManager : Component
{
    public string? latin = LabelFonts.Latin;
    public string? cyrillic = LabelFonts.Cyrillic;
    public string? japanese = LabelFonts.Japanese;
    public string? chinese = LabelFonts.Chinese;
    /// <summary>The collection's cards, laid out by a grid the menu switches off while a card is chosen.</summary>
    public GameObject? cardCollection;
    /// <summary>The loading overlay, off until play is pressed; its target screen is set with the menu.</summary>
    public CanvasLoading? canvasLoading;

    protected override void OnCreated()
    {
        var prefs = Game.Prefs;
        if (!prefs.HasKey("Music")) prefs.SetInt("Music", 1);
        if (!prefs.HasKey("Sound")) prefs.SetInt("Sound", 1);
        if (!prefs.HasKey("Language")) prefs.SetString("Language", "en");
        foreach (var fit in Objects.FindAll<CameraWidth>(includeInactive: true)) fit.Prepare();
    }

    /// <summary>Bound to the play button: the battle, or the tutorial while it is unfinished.</summary>
    public void Battle()
    {
        if (canvasLoading is null) return;
        if (Game.Prefs.GetInt("Training") != 1) canvasLoading.SceneName = GameScreens.Training;
        canvasLoading.gameObject.SetActive(true);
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
        World.Current.Screens.Load(GameScreens.StartLoading);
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
