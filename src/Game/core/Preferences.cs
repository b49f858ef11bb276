using Gleamfort.Engine;
using Gleamfort.Engine.Services;

namespace Gleamfort.Core;

/// <summary>
/// The game's stored preferences, every key in one table with what a missing one reads as, the value a
/// first start writes where there is one, and the values it may hold where the game reads only those.
/// Screens read them afresh and write them at once.
/// </summary>
public static class Preferences
{
    /// <summary>1 once both tutorial battles are done.</summary>
    public static readonly IntPreference Training = new("Training");
    /// <summary>The tutorial battle to play next: 1 the first, 2 the second.</summary>
    public static readonly IntPreference TrainingStep = new("TrainingStep", firstStart: 1, range: new(1, 2));
    /// <summary>The label language's code ("EN", "RU", ...).</summary>
    public static readonly TextPreference Lang = new("Lang");
    /// <summary>The place of the chosen language among the settings' buttons.</summary>
    public static readonly IntPreference CurrentLang = new("CurrentLang", range: new(0, LabelLanguages.All.Length - 1));
    /// <summary>1 once the device language has been taken, on the first launch.</summary>
    public static readonly IntPreference MultiLanguageStart = new("multiLanguageStart");
    public static readonly IntPreference Music = new("Music", firstStart: 1);
    public static readonly IntPreference Sound = new("Sound", firstStart: 1);
    /// <summary>The arena of the next battle and its level (1 to 7), as the menu stored them.</summary>
    public static readonly TextPreference ArenaName = new("ArenaName");
    public static readonly IntPreference ArenaLevel = new("ArenaLevel", range: new(1, Battle.BattleRewards.TopArenaLevel));
    /// <summary>Battles won in a row, one more after each win; a streak out of range is none, so it completes no quest.</summary>
    public static readonly IntPreference Win = new("Win", range: new(0, int.MaxValue - 1, Outside: 0));
    /// <summary>The time service's daily and seasonal reset instants the quest sets were drawn for.</summary>
    public static readonly TextPreference LastDailyQuest = new("LastDailyQuest");
    public static readonly TextPreference LastSeasonalQuest = new("LastSeasonalQuest");
    /// <summary>The furthest daily and seasonal ends sets were ever held for: no later draw repeats a day or a season.</summary>
    public static readonly TextPreference FurthestDailyQuest = new("FurthestDailyQuest");
    public static readonly TextPreference FurthestSeasonalQuest = new("FurthestSeasonalQuest");
    /// <summary>The day's flags: the entry card claimed, an advert's daily quest done, a quest replaced,
    /// the offers refreshed for an advert, the free gift taken.</summary>
    public static readonly IntPreference EnterTheGame = new("EnterTheGame", range: PreferenceRange.Flag);
    public static readonly IntPreference WatchAd = new("WatchAd", range: PreferenceRange.Flag);
    public static readonly IntPreference QuestReplaced = new("QuestReplaced", range: PreferenceRange.Flag);
    public static readonly IntPreference RefreshTapped = new("RefreshTapped", range: PreferenceRange.Flag);
    public static readonly IntPreference FreeDaily = new("FreeDaily", range: PreferenceRange.Flag);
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

/// <summary>
/// The values a stored number may hold. One stored outside them reads as the nearest end, or as
/// <c>Outside</c> where one is given (so nothing is paid for it), logged and written back.
/// </summary>
public readonly record struct PreferenceRange(int Min, int Max, int? Outside = null)
{
    /// <summary>A day's flag: 0, or 1 once done.</summary>
    public static readonly PreferenceRange Flag = new(0, 1);

    public bool Holds(int value) => value >= Min && value <= Max;

    public int Keep(int value) => Outside ?? Math.Clamp(value, Min, Max);
}

/// <summary>A whole number; missing, it reads as <c>missing</c>; stored, within its range where it has one.</summary>
public sealed class IntPreference(string key, int missing = 0, int? firstStart = null, PreferenceRange? range = null) : Preference(key)
{
    /// <summary>The values it may hold stored; none where it may hold any.</summary>
    public PreferenceRange? Range => range;

    public int Read(IPreferences store)
    {
        var stored = store.GetInt(Key, missing);
        if (Range is not { } r || r.Holds(stored) || !store.HasKey(Key)) return stored;
        var kept = r.Keep(stored);
        Game.Log($"Preference \"{Key}\" is {SaveFile.Number(stored)}, outside {SaveFile.Number(r.Min)} to {SaveFile.Number(r.Max)}: read as {SaveFile.Number(kept)}.");
        store.SetInt(Key, kept);
        return kept;
    }

    /// <summary>True when it holds 1, the game's "on" and "done".</summary>
    public bool IsOn(IPreferences store) => Read(store) == 1;

    /// <summary>Writes a value, kept within the range where there is one: a counter stops at its top.</summary>
    public void Write(IPreferences store, int value) => store.SetInt(Key, Range is { } r ? Math.Clamp(value, r.Min, r.Max) : value);

    public void Write(IPreferences store, bool on) => Write(store, on ? 1 : 0);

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
