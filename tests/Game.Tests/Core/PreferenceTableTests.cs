using System.Reflection;
using Gleamfort.Core;
using Gleamfort.Engine.Services;

namespace Gleamfort.Tests.Core;

public class PreferenceTableTests
{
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
        Assert.Equal(missing, Value(preference, store));
        preference.WriteFirstStart(store);
        Assert.Equal(firstStart != "", preference.IsStored(store));
        if (firstStart != "") Assert.Equal(firstStart, Value(preference, store));

        // A stored value stays whatever a first start would write.
        (preference as IntPreference)?.Write(store, 7);
        (preference as TextPreference)?.Write(store, "kept");
        preference.WriteFirstStart(store);
        Assert.Equal(preference is IntPreference ? "7" : "kept", Value(preference, store));
        preference.Delete(store);
        Assert.False(preference.IsStored(store));
    }

    [Fact]
    public void Every_key_stands_once_in_the_table()
    {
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
