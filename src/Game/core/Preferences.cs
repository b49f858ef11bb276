using Gleamfort.Engine.Services;

namespace Gleamfort.Core;

/// <summary>
/// The game's stored preferences, every key in one table with what a missing one reads as and the value a
/// first start writes where there is one. Screens read them afresh and write them at once.
/// </summary>
public static class Preferences
{
    /// <summary>1 once both tutorial battles are done.</summary>
    public static readonly IntPreference Training = new("Training");
    /// <summary>The tutorial battle to play next: 1 the first, 2 the second.</summary>
    public static readonly IntPreference TrainingStep = new("TrainingStep", firstStart: 1);
    /// <summary>The label language's code ("EN", "RU", ...).</summary>
    public static readonly TextPreference Lang = new("Lang");
    /// <summary>The place of the chosen language among the settings' buttons.</summary>
    public static readonly IntPreference CurrentLang = new("CurrentLang");
    /// <summary>1 once the device language has been taken, on the first launch.</summary>
    public static readonly IntPreference MultiLanguageStart = new("multiLanguageStart");
    public static readonly IntPreference Music = new("Music", firstStart: 1);
    public static readonly IntPreference Sound = new("Sound", firstStart: 1);
    /// <summary>The arena of the next battle, as the menu stored it.</summary>
    public static readonly TextPreference ArenaName = new("ArenaName");
    public static readonly IntPreference ArenaLevel = new("ArenaLevel");
    /// <summary>Battles won in a row.</summary>
    public static readonly IntPreference Win = new("Win");
    /// <summary>The time service's daily and seasonal reset instants the quest sets were drawn for.</summary>
    public static readonly TextPreference LastDailyQuest = new("LastDailyQuest");
    public static readonly TextPreference LastSeasonalQuest = new("LastSeasonalQuest");
    /// <summary>The furthest daily and seasonal ends sets were ever held for: no later draw repeats a day or a season.</summary>
    public static readonly TextPreference FurthestDailyQuest = new("FurthestDailyQuest");
    public static readonly TextPreference FurthestSeasonalQuest = new("FurthestSeasonalQuest");
    /// <summary>The day's flags: the entry card claimed, an advert's daily quest done, a quest replaced,
    /// the offers refreshed for an advert, the free gift taken.</summary>
    public static readonly IntPreference EnterTheGame = new("EnterTheGame");
    public static readonly IntPreference WatchAd = new("WatchAd");
    public static readonly IntPreference QuestReplaced = new("QuestReplaced");
    public static readonly IntPreference RefreshTapped = new("RefreshTapped");
    public static readonly IntPreference FreeDaily = new("FreeDaily");
    /// <summary>1 from a new game asked for in the settings until the menu's next start.</summary>
    public static readonly IntPreference NewGame = new("NewGame");
    /// <summary>The countdowns' language: "en" or "ru".</summary>
    public static readonly TextPreference Language = new("Language", firstStart: "en");

    /// <summary>The sandbox screen's tap count.</summary>
    public static readonly IntPreference TestTaps = new("TestTaps");

    /// <summary>What the settings' preference reset deletes.</summary>
    public static readonly Preference[] Reset =
        [Music, Sound, Language, EnterTheGame, WatchAd, QuestReplaced, LastDailyQuest, LastSeasonalQuest, FurthestDailyQuest, FurthestSeasonalQuest, Win, Training, TrainingStep];
}

/// <summary>One stored preference: its key and what becomes of it when it is missing.</summary>
public abstract class Preference(string key)
{
    public string Key { get; } = key;

    public bool IsStored(IPreferences store) => store.HasKey(Key);

    public void Delete(IPreferences store) => store.DeleteKey(Key);

    /// <summary>Writes the first start's value when the key is missing (a key without one is left alone).</summary>
    public abstract void WriteFirstStart(IPreferences store);

    public override string ToString() => Key;
}

/// <summary>A whole number; missing, it reads as <c>missing</c>.</summary>
public sealed class IntPreference(string key, int missing = 0, int? firstStart = null) : Preference(key)
{
    public int Read(IPreferences store) => store.GetInt(Key, missing);

    /// <summary>True when it holds 1, the game's "on" and "done".</summary>
    public bool IsOn(IPreferences store) => Read(store) == 1;

    public void Write(IPreferences store, int value) => store.SetInt(Key, value);

    public void Write(IPreferences store, bool on) => store.SetInt(Key, on ? 1 : 0);

    public override void WriteFirstStart(IPreferences store)
    {
        if (firstStart is { } value && !store.HasKey(Key)) store.SetInt(Key, value);
    }
}

/// <summary>A text; missing, it reads as <c>missing</c>.</summary>
public sealed class TextPreference(string key, string missing = "", string? firstStart = null) : Preference(key)
{
    public string Read(IPreferences store) => store.GetString(Key, missing);

    public void Write(IPreferences store, string value) => store.SetString(Key, value);

    public override void WriteFirstStart(IPreferences store)
    {
        if (firstStart is { } value && !store.HasKey(Key)) store.SetString(Key, value);
    }
}
