/*
 * Checks the engine's storage and language services: app folders, preferences and the reading of
 * device language tags. Most folder and preference rules run as theories over a kind string, so
 * that the disk, memory and text store versions must behave alike. xUnit makes a new instance of
 * the class for each case, which gives each its own directory name, store and log, and Dispose
 * clears the directory away. Reopening on the same path or store shows what was written and not
 * merely held in memory.
 */
using Gleamfort.Engine.Services;

namespace Gleamfort.Engine.Tests;

public sealed class ServiceTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "gleamfort-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Cases that stay in memory never create the directory, and Directory.Delete throws when
        // it is missing.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    readonly MemoryTextStore store = new();
    readonly CollectingLog log = new();

    IAppFolder Folder(string kind) => kind switch
    {
        "disk" => new DiskAppFolder(Path.Combine(dir, "app")),
        "stored" => new StoredAppFolder(store, log),
        _ => new MemoryAppFolder(),
    };

    public static TheoryData<string> Kinds => new() { "disk", "memory", "stored" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_app_folder_keeps_files_and_folders(string kind)
    {
        var f = Folder(kind);
        Assert.False(f.Exists("/Data.json"));
        f.WriteAllText("/Data.json", "{\"Coin\":1}");
        // The leading slash is optional: both writes reach the same file, and the second replaces
        // the first.
        f.WriteAllText("Data.json", "{\"Coin\":2}");
        Assert.Equal("{\"Coin\":2}", f.ReadAllText("/Data.json"));
        Assert.Throws<DirectoryNotFoundException>(() => f.WriteAllText("/Quests/SpendMana.json", "{}"));
        f.CreateFolder("/Quests");
        f.WriteAllText("/Quests/SpendMana.json", "{\"CurrentValue\":3}");
        f.WriteAllText("/Quests/EarnGold.json", "{}");
        Assert.True(f.FolderExists("/Quests"));
        // Listed by path in sorted order, though SpendMana was written first.
        Assert.Equal(["/Quests/EarnGold.json", "/Quests/SpendMana.json"], f.ListFiles("/Quests"));
        f.Delete("/Quests/EarnGold.json");
        // Deleting a file that is not there does nothing, whereas reading one throws.
        f.Delete("/Quests/Absent.json");
        Assert.Equal(["/Quests/SpendMana.json"], f.ListFiles("/Quests"));
        Assert.Throws<FileNotFoundException>(() => f.ReadAllText("/Absent.json"));
    }

    public static TheoryData<string, string> Outside
    {
        get
        {
            var data = new TheoryData<string, string>();
            // Every kind must refuse the same paths, even those that keep no real files: steps up
            // with either slash, a "." segment, a drive, a NUL character, blank segments, and the
            // name the disk folder gives its own temp file for Data.json.
            foreach (var kind in new[] { "disk", "memory", "stored" })
                foreach (var path in new[] { "../Data.json", "/Quests/../../Data.json", "..\\Data.json", "/./Data.json", "C:/Data.json", "/a\0b", " /   /x", "/.Data.json.tmp" })
                    data.Add(kind, path);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Outside))]
    public void A_path_leaving_the_app_folder_is_refused(string kind, string path)
    {
        var f = Folder(kind);
        Assert.Throws<ArgumentException>(() => f.WriteAllText(path, "x"));
        Assert.Throws<ArgumentException>(() => f.Exists(path));
        Assert.Throws<ArgumentException>(() => f.Delete(path));
        // The disk folder's root is "app" inside dir, so "../Data.json" would have landed exactly
        // here.
        Assert.False(File.Exists(Path.Combine(dir, "Data.json")));
    }

    [Fact]
    public void A_disk_write_goes_to_a_temp_file_then_replaces_the_old_one()
    {
        var root = Path.Combine(dir, "app");
        var f = new DiskAppFolder(root);
        f.WriteAllText("/Data.json", "old");
        // A save file may have any name a temp file of another would have had: it is neither written nor hidden.
        f.WriteAllText("/Data.json.tmp", "a save of its own");
        File.WriteAllText(Path.Combine(root, ".Data.json.tmp"), "left by a crash");
        f.WriteAllText("/Data.json", "new é");
        Assert.Equal(("new é", "a save of its own"), (f.ReadAllText("/Data.json"), f.ReadAllText("/Data.json.tmp")));
        Assert.False(File.Exists(Path.Combine(root, ".Data.json.tmp")));

        // When the temp file cannot be written, the old file stays whole.
        Directory.CreateDirectory(Path.Combine(root, ".Data.json.tmp"));
        File.WriteAllText(Path.Combine(root, ".Coin.json.tmp"), "left by a crash");
        // A directory now has the temp file's name, so the write fails before Data.json is
        // touched. ThrowsAny accepts derived types, as the failure may be an IOException or an
        // UnauthorizedAccessException.
        Assert.ThrowsAny<SystemException>(() => f.WriteAllText("/Data.json", "lost"));
        Assert.Equal("new é", f.ReadAllText("/Data.json"));
        // The leftover ".Coin.json.tmp" is hidden from the list, while "Data.json.tmp", a save in
        // its own right, is shown.
        Assert.Equal(["/Data.json", "/Data.json.tmp"], f.ListFiles("/"));
    }

    public static TheoryData<string> PreferenceKinds => new() { "memory", "file", "stored" };

    [Theory]
    [MemberData(nameof(PreferenceKinds))]
    public void Preferences_read_defaults_when_absent_and_keep_their_kinds(string kind)
    {
        var path = Path.Combine(dir, "prefs.json");
        Directory.CreateDirectory(dir);
        IPreferences Open() => kind switch
        {
            "file" => new FilePreferences(path, log),
            "stored" => new StoredPreferences(store, "prefs", log),
            _ => new MemoryPreferences(),
        };
        var p = Open();
        Assert.Equal((0, 0f, "", false), (p.GetInt("Win"), p.GetFloat("Volume"), p.GetString("Lang"), p.HasKey("Win")));
        p.SetInt("Win", 3);
        p.SetFloat("Volume", 0.68f);
        p.SetString("Lang", "ZH é");
        // Nothing asks for a save, so the reopened preferences find the values only if each Set
        // wrote them through. The memory kind is not reopened because a new one starts empty.
        if (kind != "memory") p = Open();
        Assert.Equal((3, 0.68f, "ZH é", true), (p.GetInt("Win"), p.GetFloat("Volume"), p.GetString("Lang"), p.HasKey("Win")));
        // Lang holds a string, and reading it as an int gives the default instead of throwing.
        Assert.Equal(0, p.GetInt("Lang"));
        p.DeleteKey("Win");
        Assert.False(p.HasKey("Win"));
        p.DeleteAll();
        if (kind != "memory") p = Open();
        Assert.False(p.HasKey("Lang"));
    }

    [Fact]
    public void A_damaged_preference_file_is_kept_aside_under_a_new_number_each_time()
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "prefs.json");
        var log = new CollectingLog();
        File.WriteAllText(path, "{not json");
        var p = new FilePreferences(path, log);
        Assert.False(p.HasKey("Lang"));
        // Valid JSON but not an object, so it counts as damaged as well. The first copy is already
        // there, so this one goes to ".damaged2" and both contents survive.
        File.WriteAllText(path, "[1]");
        _ = new FilePreferences(path, log);
        Assert.Equal(("{not json", "[1]"), (File.ReadAllText(path + ".damaged"), File.ReadAllText(path + ".damaged2")));
        Assert.Equal(2, log.Lines.Count(l => l.Contains("prefs.json.damaged")));
        Assert.Equal("{}", File.ReadAllText(path));
    }

    /// <summary>
    /// The two differ when a write is refused. The folder throws and keeps the old content, while
    /// preferences take the new value in memory, log the failure and raise WriteRefused. Opened
    /// again from the store, Win is 1 and not 2.
    /// </summary>
    [Fact]
    public void A_stored_folder_and_preferences_keep_what_they_had_when_the_store_refuses()
    {
        var folder = new StoredAppFolder(store, log);
        folder.WriteAllText("/Data.json", "old");
        var prefs = new StoredPreferences(store, "prefs", log);
        prefs.SetInt("Win", 1);
        var refused = new List<Exception>();
        prefs.WriteRefused += refused.Add;
        store.Refuses = _ => true;

        Assert.Throws<IOException>(() => folder.WriteAllText("/Data.json", "new"));
        Assert.Throws<IOException>(() => folder.CreateFolder("/Quests"));
        Assert.Equal(("old", false), (folder.ReadAllText("/Data.json"), folder.FolderExists("/Quests")));
        prefs.SetInt("Win", 2);
        Assert.Equal(2, prefs.GetInt("Win"));
        Assert.Single(refused);
        Assert.Contains(log.Lines, l => l.StartsWith("Could not save the preferences", StringComparison.Ordinal));

        store.Refuses = _ => false;
        var again = new StoredAppFolder(store, log);
        Assert.Equal(("old", false), (again.ReadAllText("/Data.json"), again.FolderExists("/Quests")));
        Assert.Equal(1, new StoredPreferences(store, "prefs", log).GetInt("Win"));
    }

    [Fact]
    public void Damaged_preferences_whose_copy_is_refused_are_never_written_over()
    {
        store.Set("prefs", "[damaged]");
        // Only the key "prefs" may be written, so the copy of the damaged text, which needs
        // another key, is refused. The SetInt below could reach the store, but must be held back
        // because it would destroy the only copy; it counts as one refused write and the value
        // lives in memory.
        store.Refuses = key => key != "prefs";
        var prefs = new StoredPreferences(store, "prefs", log);
        var refused = 0;
        prefs.WriteRefused += _ => refused++;
        prefs.SetInt("Win", 1);
        Assert.Equal(("[damaged]", 1, 1), (store.Get("prefs"), prefs.GetInt("Win"), refused));
        Assert.Contains(log.Lines, l => l.Contains("could not be kept aside", StringComparison.Ordinal));
    }

    /// <summary>
    /// A script outranks a region, so zh-Hans-HK is simplified and zh-Hant-CN traditional; with no
    /// script, the region decides between the two. For ru-UA the language wins over the country.
    /// Case does not matter, "_" works like "-", an unlisted language gives Other, and null gives
    /// Unknown.
    /// </summary>
    public static TheoryData<string?, DeviceLanguage> Tags => new()
    {
        { "zh", DeviceLanguage.Chinese },
        { "zh-Hans", DeviceLanguage.ChineseSimplified },
        { "zh-Hant", DeviceLanguage.ChineseTraditional },
        { "zh-CN", DeviceLanguage.ChineseSimplified },
        { "zh_TW", DeviceLanguage.ChineseTraditional },
        { "zh-Hans-HK", DeviceLanguage.ChineseSimplified },
        { "zh-Hant-CN", DeviceLanguage.ChineseTraditional },
        { "uk", DeviceLanguage.Ukrainian },
        { "uk-UA", DeviceLanguage.Ukrainian },
        { "ru-UA", DeviceLanguage.Russian },
        { "ru", DeviceLanguage.Russian },
        { "EN-us", DeviceLanguage.English },
        { "pt-BR", DeviceLanguage.Portuguese },
        { "xx", DeviceLanguage.Other },
        { "", DeviceLanguage.Unknown },
        { null, DeviceLanguage.Unknown },
    };

    [Theory]
    [MemberData(nameof(Tags))]
    public void Device_language_tags(string? tag, DeviceLanguage expected) =>
        Assert.Equal(expected, DeviceLanguages.FromTag(tag));
}
