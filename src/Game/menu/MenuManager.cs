using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The menu hub, as far as the start-up and the battle need it: the play button's routing into the
/// battle or the tutorial, the language switch, the music and sound switches, the preference reset
/// and the four label fonts.
/// </summary>
public sealed class MenuManager : Component, IMenuHub
{
    public string? latin = LabelFonts.Latin;
    public string? cyrillic = LabelFonts.Cyrillic;
    public string? japanese = LabelFonts.Japanese;
    public string? chinese = LabelFonts.Chinese;
    /// <summary>The collection's cards, laid out by a grid the menu switches off while a card is chosen.</summary>
    public GameObject? cardCollection;
    /// <summary>The loading overlay, off until play is pressed; its target screen is set with the menu.</summary>
    public CanvasLoading? canvasLoading;
    /// <summary>The notice that plays "Play" when the current deck has no hero to battle with.</summary>
    public AnimationPro? fillHeroDeck;

    public const string ProfileFile = "/Data.json";

    string? IMenuHub.latin => latin;
    string? IMenuHub.cyrillic => cyrillic;
    string? IMenuHub.japanese => japanese;
    string? IMenuHub.chinese => chinese;
    GameObject? IMenuHub.cardCollection => cardCollection;

    protected override void OnCreated()
    {
        var prefs = Game.Prefs;
        if (!prefs.HasKey("Music")) prefs.SetInt("Music", 1);
        if (!prefs.HasKey("Sound")) prefs.SetInt("Sound", 1);
        if (!prefs.HasKey("Language")) prefs.SetString("Language", "en");
        foreach (var fit in Objects.FindAll<CameraWidth>(includeInactive: true)) fit.Prepare();
        FindLevel();
    }

    /// <summary>The profile's current location (1 before the profile exists) and star total.</summary>
    static (int Location, int Stars) Profile()
    {
        var profile = SaveFile.Read(ProfileFile, encoded: true);
        return (profile?.Int("Location", 1) ?? 1, profile?.Int("Star") ?? 0);
    }

    /// <summary>
    /// Stores the battle's arena ("ArenaName", kept when no milestone opens the current location) and
    /// its level ("ArenaLevel": the milestones from that arena's star count up to the star total).
    /// </summary>
    public void FindLevel()
    {
        var (location, stars) = Profile();
        var from = 0;
        if (StarRoad.Opening(location) is { } opening)
        {
            Game.Prefs.SetString("ArenaName", opening.arena.ToString());
            from = opening.stars;
        }
        var level = 0;
        foreach (var milestone in StarRoad.Milestones)
            if (milestone.stars >= from && milestone.stars <= stars) level++;
        Game.Prefs.SetInt("ArenaLevel", level);
    }

    /// <summary>Bound to the play button: the battle, or the tutorial while it is unfinished.</summary>
    public void Battle()
    {
        if (canvasLoading is null) return;
        if (Game.Prefs.GetInt("Training") != 1)
        {
            canvasLoading.SceneName = ScreenNames.Training;
            canvasLoading.gameObject.SetActive(true);
            return;
        }
        if (!DeckReady())
        {
            fillHeroDeck?.CallByName("Play");
            return;
        }
        canvasLoading.gameObject.SetActive(true);
        FillLocation();
    }

    /// <summary>
    /// The deck check: the current deck file holds at least one filled slot. Without a deck file the
    /// battle deals its own deck, so there is nothing to refuse.
    /// </summary>
    static bool DeckReady() => DeckFiles.CurrentSlots() is not { } slots || slots.Exists(index => index != 0);

    /// <summary>The arena hand-off the battle screen shows; one object, kept across screens and reused.</summary>
    static void FillLocation()
    {
        var location = Objects.Find<GoesToGame>();
        if (location is null)
        {
            location = new GameObject(nameof(GoesToGame)).AddComponent<GoesToGame>();
            Objects.KeepAcrossScreens(location.gameObject);
        }
        var current = Profile().Location;
        location.currentLocation = current;
        location.locationName = StarRoad.Opening(current) is { } opening ? LabelTexts.Current(StarRoad.NameKey(opening.arena)) : "";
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
