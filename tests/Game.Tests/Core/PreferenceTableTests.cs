/*
 * Checks the table of preferences against two lists of expected values. Table is gathered by
 * reflection from the static fields of Preferences, and each row finds its entry there by key.
 * Keys covers missing values and first-start writes on a bare in-memory store, while Stored covers
 * out-of-range numbers on a host's store, whose log can be inspected. Value turns either kind of
 * preference into text, so one theory serves both.
 */
using System.Reflection;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;

namespace Gleamfort.Tests.Core;

public class PreferenceTableTests
{
    /// <summary>
    /// Reflection picks up a newly added preference by itself; the count check then fails until
    /// Keys has a row for it.
    /// </summary>
    static readonly Preference[] Table = typeof(Preferences).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => typeof(Preference).IsAssignableFrom(f.FieldType)).Select(f => (Preference)f.GetValue(null)!).ToArray();

    /// <summary>What an empty store reads, and what a first start writes there.</summary>
    public static TheoryData<string, string, string> Keys => new()
    {
        { "Training", "0", "" }, { "TrainingStep", "0", "1" }, { "Lang", "", "" }, { "CurrentLang", "0", "" },
        { "multiLanguageStart", "0", "" }, { "Music", "0", "1" }, { "Sound", "0", "1" }, { "ArenaName", "", "" },
        { "ArenaLevel", "0", "" }, { "Win", "0", "" }, { "LastDailyQuest", "", "" }, { "LastSeasonalQuest", "", "" },
        { "FurthestDailyQuest", "", "" }, { "FurthestSeasonalQuest", "", "" },
        { "EnterTheGame", "0", "" }, { "WatchAd", "0", "" }, { "QuestReplaced", "0", "" }, { "RefreshTapped", "0", "" },
        { "FreeDaily", "0", "" }, { "NewGame", "0", "" }, { "Language", "", "en" }, { "TestTaps", "0", "" },
    };

    [Theory, MemberData(nameof(Keys))]
    public void A_missing_key_reads_its_default_and_a_first_start_writes_only_a_missing_one(string key, string missing, string firstStart)
    {
        var preference = Assert.Single(Table, p => p.Key == key);
        var store = new MemoryPreferences();
        // The default is not brought into the range: a missing TrainingStep reads 0, although a
        // stored 0 reads as 1.
        Assert.Equal(missing, Value(preference, store));
        preference.WriteFirstStart(store);
        Assert.Equal(firstStart != "", preference.IsStored(store));
        if (firstStart != "") Assert.Equal(firstStart, Value(preference, store));

        // A stored value stays whatever a first start would write.
        var number = (preference as IntPreference)?.Range?.Max ?? 7;
        (preference as IntPreference)?.Write(store, number);
        (preference as TextPreference)?.Write(store, "kept");
        preference.WriteFirstStart(store);
        // The number written is the top of the range, so reading cannot alter it; 7 serves only
        // where there is no range. For ArenaLevel both come to 7.
        Assert.Equal(preference is IntPreference ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : "kept", Value(preference, store));
        preference.Delete(store);
        Assert.False(preference.IsStored(store));
    }

    /// <summary>One row: a key, the value stored, what the game reads.</summary>
    public static TheoryData<string, int, int> Stored => new()
    {
        { "ArenaLevel", 99, 7 }, { "ArenaLevel", -1, 1 }, { "ArenaLevel", 7, 7 },
        { "CurrentLang", 99, 10 }, { "CurrentLang", -1, 0 }, { "CurrentLang", 10, 10 },
        { "FreeDaily", 5, 1 }, { "RefreshTapped", -1, 0 }, { "EnterTheGame", 2, 1 }, { "WatchAd", 3, 1 }, { "QuestReplaced", -4, 0 },
        { "EnterTheGame", 1, 1 },
        { "TrainingStep", 7, 2 }, { "TrainingStep", 0, 1 }, { "TrainingStep", 2, 2 },
        // A streak out of its range is none: the next win starts a new one, completing no streak quest.
        { "Win", int.MaxValue, 0 }, { "Win", -1, 0 }, { "Win", int.MaxValue - 1, int.MaxValue - 1 },
        // Any value means something here: anything but 1 is off.
        { "Music", 2, 2 },
    };

    /// <summary>
    /// The expected log line is interpolated, so the way it writes a negative number follows the
    /// current culture.
    /// </summary>
    [InvariantCulture]
    [Theory, MemberData(nameof(Stored))]
    public void A_stored_value_out_of_its_range_is_kept_to_it_logged_once_and_written_back(string key, int stored, int read)
    {
        var preference = (IntPreference)Assert.Single(Table, p => p.Key == key);
        var log = new CollectingLog();
        var store = new HeadlessHost(services: Platform.InMemory(log: log)).Services.Preferences;
        store.SetInt(key, stored);

        Assert.Equal(read, preference.Read(store));
        // The first read has already written the corrected value back, so this second one must add
        // nothing to the log.
        Assert.Equal(read, preference.Read(store));
        Assert.Equal(read, store.GetInt(key));
        // ArenaLevel stored as 99 expects one line, "outside 1 to 7: read as 7". Range is touched
        // only when the values differ, so a row that reads back unchanged needs none.
        var logged = stored == read ? [] : new[] { $"Preference \"{key}\" is {stored}, outside {preference.Range!.Value.Min} to {preference.Range.Value.Max}: read as {read}." };
        Assert.Equal(logged, log.Lines);
    }

    [Fact]
    public void Every_key_stands_once_in_the_table()
    {
        // Equal counts, distinct keys and the lookup of each row in the theory above together make
        // Keys and the table match exactly.
        Assert.Equal(Keys.Count, Table.Length);
        Assert.Equal(Table.Length, Table.Select(p => p.Key).Distinct().Count());
    }

    static string Value(Preference p, IPreferences store) => p switch
    {
        IntPreference i => i.Read(store).ToString(System.Globalization.CultureInfo.InvariantCulture),
        TextPreference t => t.Read(store),
        _ => throw new InvalidOperationException(),
    };
}
