using System.Text.RegularExpressions;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Tests.Core;

public partial class GuardedWriterTests
{
    const string Note = "file:" + SaveWrites.PendingPath;

    /// <summary>A note of a step as the last run left it: the profile written, the hero file deleted, the entry card's flag and the day's end set.</summary>
    static readonly string LeftNote = "{\"files\":{\"/Data.json\":\"" + StoredGame.Hex("{\"Coin\":7}") + "\",\"/Frozen.json\":null},\"prefs\":{\"EnterTheGame\":1,\"LastDailyQuest\":\"" + DayEnd + "\"}}";
    const string DayEnd = "2026-12-20T00:00:00.0000000";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_step_the_last_run_left_unfinished_is_finished_before_anything_is_read(bool refused)
    {
        var game = new StoredGame();
        game.Store.Set("file:/Frozen.json", StoredGame.Hex("""{"HeroLevel":2,"HeroCurrentCards":1}"""));
        game.Store.Set(Note, LeftNote);
        game.Start();
        if (refused) game.Store.Refuses = _ => true;

        // Whatever the storage takes, the game reads the step finished.
        Assert.Equal("""{"Coin":7}""", Yant.Encrypt.LoadEncrypt(SaveWrites.Read("/Data.json")!));
        Assert.False(SaveWrites.Exists("/Frozen.json"));
        Assert.Equal(1, SaveWrites.Preference(Preferences.EnterTheGame));
        Assert.Equal(DayEnd, SaveWrites.PreferenceText(Preferences.LastDailyQuest));
        Assert.Contains(game.Log.Lines, l => l.Contains("left a step unfinished", StringComparison.Ordinal));
        if (refused)
        {
            // The note stays for the next start; the profile could not be written yet.
            Assert.Equal(LeftNote, game.Store.Get(Note));
            Assert.Null(game.Store.Get("file:/Data.json"));
            return;
        }
        Assert.Equal("""{"Coin":7}""", StoredGame.Unhex(game.Store.Get("file:/Data.json")!));
        Assert.Null(game.Store.Get("file:/Frozen.json"));
        Assert.Null(game.Store.Get(Note));
        Assert.Equal(1, Game.Prefs.GetInt("EnterTheGame"));
        Assert.Equal(DayEnd, Game.Prefs.GetString("LastDailyQuest"));
    }

    [Fact]
    public void A_note_that_cannot_be_read_is_kept_aside_and_its_step_left_undone()
    {
        var game = new StoredGame();
        game.Store.Set("file:/Frozen.json", StoredGame.Hex("""{"HeroLevel":2,"HeroCurrentCards":1}"""));
        game.Store.Set(Note, """{"files":{"/Frozen.json":null""");
        game.Start();
        Assert.True(SaveWrites.Exists("/Frozen.json"));
        Assert.Null(game.Store.Get(Note));
        Assert.Equal("""{"files":{"/Frozen.json":null""", game.Store.Get(Note + EncodedSaveFile.DamagedSuffix));
        Assert.Contains(game.Log.Lines, l => l.Contains("cannot be read", StringComparison.Ordinal));
    }

    const string Profile0 = "7B22436F696E223A307D", Profile1 = "7B22436F696E223A317D", Profile2 = "7B22436F696E223A327D";
    const string Hero1 = "{\"HeroLevel\":1}", Hero2 = "{\"HeroLevel\":2}";

    /// <summary>What happened to the storage after a step was left unfinished, before the game starts again.</summary>
    public enum Since { Nothing, ProfileWrittenAgain, HeroWritten, FlagCleared, HeroRefused, HeroRefusedOlderNote, AllRefused }

    /// <summary>
    /// One row: what happened since, then what the game reads and the storage holds after the start: the
    /// profile, the hero file, the entry card's flag, whether the note stays, and the log's word on it.
    /// </summary>
    public static TheoryData<Since, string, string, int, bool, string> LeftSteps => new()
    {
        // The step is finished over the files it was written for.
        { Since.Nothing, Profile1, Hero2, 1, false, "finished now" },
        // Another writer moved a file on since: replaying the step would undo that.
        { Since.ProfileWrittenAgain, Profile2, Hero1, 1, false, "changed since" },
        { Since.HeroWritten, Profile1, Hero1 + " ", 1, false, "changed since" },
        { Since.FlagCleared, Profile1, Hero1, 0, false, "changed since" },
        // A file the storage never takes, though it takes others: the step is undone, nothing of it stands.
        { Since.HeroRefused, Profile0, Hero1, 0, false, "its step is undone." },
        // An older game's note does not say what its files held before: kept aside, the rest of its step stands.
        { Since.HeroRefusedOlderNote, Profile1, Hero1, 1, false, "and dropped" },
        // A storage that takes nothing (full): the step waits, and the game reads it finished.
        { Since.AllRefused, Profile1, Hero2, 1, true, "finished now" },
    };

    /// <summary>A step written over the profile and a hero file, the entry card's flag set; the storage refuses the hero file.</summary>
    static StoredGame StepWithHeroRefused()
    {
        var game = new StoredGame();
        game.Store.Set("file:/Data.json", Profile0);
        game.Store.Set("file:/Frozen.json", Hero1);
        game.Start();
        game.Store.Refuses = key => key == "file:/Frozen.json";
        SaveWrites.OneStep(() =>
        {
            SaveWrites.TryWrite("/Data.json", Profile1);
            SaveWrites.TryWrite("/Frozen.json", Hero2);
            SaveWrites.SetPreference(Preferences.EnterTheGame, 1);
        });
        return game;
    }

    [Theory, MemberData(nameof(LeftSteps))]
    public void A_left_step_is_finished_only_over_the_files_it_was_written_for_and_undone_when_it_cannot_be(
        Since since, string profile, string hero, int flag, bool noteStays, string logged)
    {
        var game = StepWithHeroRefused();
        var note = game.Store.Get(Note);
        Assert.NotNull(note);
        if (since == Since.HeroRefusedOlderNote)
        {
            var older = Json.ParseObject(note);
            older.Remove("before");
            game.Store.Texts[Note] = note = Json.Write(older);
        }
        game.Store.Refuses = since switch
        {
            Since.HeroRefused or Since.HeroRefusedOlderNote => key => key == "file:/Frozen.json",
            Since.AllRefused => _ => true,
            _ => _ => false,
        };
        if (since == Since.ProfileWrittenAgain) game.Store.Texts["file:/Data.json"] = Profile2;
        if (since == Since.HeroWritten) game.Store.Texts["file:/Frozen.json"] = Hero1 + " ";
        if (since == Since.FlagCleared) game.Store.Texts[StoredGame.PreferencesKey] = game.Store.Get(StoredGame.PreferencesKey)!.Replace("\"i:EnterTheGame\":1", "\"i:EnterTheGame\":0", StringComparison.Ordinal);

        game.Start();
        Assert.Equal((profile, hero, flag), (SaveWrites.Read("/Data.json"), SaveWrites.Read("/Frozen.json"), SaveWrites.Preference(Preferences.EnterTheGame)));
        Assert.Contains(game.Log.Lines, l => l.Contains(SaveWrites.PendingPath, StringComparison.Ordinal) && l.Contains(logged, StringComparison.Ordinal));
        Assert.Equal(noteStays ? note : null, game.Store.Get(Note));
        var dropped = logged is "changed since" or "and dropped";
        Assert.Equal(dropped ? note : null, game.Store.Get(Note + EncodedSaveFile.DamagedSuffix));
        if (since == Since.AllRefused) return;
        Assert.Equal((profile, hero), (game.Store.Get("file:/Data.json"), game.Store.Get("file:/Frozen.json")));

        // Nothing waits: a later write goes straight to its file, with no note, and the next start finds none.
        var written = new List<string>();
        game.Store.Refuses = key =>
        {
            written.Add(key);
            return false;
        };
        Assert.True(SaveWrites.TryWrite("/Data.json", Profile0));
        Assert.Equal(["file:/Data.json"], written);
        game.Start();
        Assert.Equal(Profile0, SaveWrites.Read("/Data.json"));
        Assert.Null(game.Store.Get(Note));
    }

    /// <summary>
    /// A step the storage will not finish, and the writes that joined it since, go back to what the files
    /// held before it, even where the undoing is itself refused for a while: the game reads them as before
    /// from the next start on, the note stays until the undoing is in the storage, and no copy is kept aside.
    /// </summary>
    [Fact]
    public void A_step_that_cannot_be_finished_is_undone_with_what_joined_it_though_the_undoing_is_refused()
    {
        var game = StepWithHeroRefused();
        // Later writes of the run join the unfinished step: a new file, the profile again.
        SaveWrites.TryWrite("/Offers.json", "{}");
        SaveWrites.TryWrite("/Data.json", Profile2);
        Assert.Equal((Profile2, "{}"), (game.Store.Get("file:/Data.json"), game.Store.Get("file:/Offers.json")));

        // The hero file stays refused, and the profile's way back is refused too for two starts.
        game.Store.Refuses = key => key is "file:/Frozen.json" or "file:/Data.json";
        for (var start = 0; start < 3; start++)
        {
            if (start == 2) game.Store.Refuses = _ => false;
            game.Start();
            Assert.Equal((Profile0, Hero1, 0, false), (SaveWrites.Read("/Data.json"), SaveWrites.Read("/Frozen.json"), SaveWrites.Preference(Preferences.EnterTheGame), SaveWrites.Exists("/Offers.json")));
            Assert.False(SaveWrites.HasPreference(Preferences.EnterTheGame));
            Assert.Null(game.Store.Get("file:/Offers.json"));
            Assert.Equal(start < 2, game.Store.Get(Note) is not null);
            Assert.DoesNotContain(game.Store.Texts.Keys, k => k.Contains(EncodedSaveFile.DamagedSuffix, StringComparison.Ordinal));
        }
        Assert.Equal((Profile0, Hero1), (game.Store.Get("file:/Data.json"), game.Store.Get("file:/Frozen.json")));
        Assert.DoesNotContain("EnterTheGame", game.Store.Get(StoredGame.PreferencesKey), StringComparison.Ordinal);
        Assert.Contains(game.Log.Lines, l => l.Contains("the undoing waits for the storage", StringComparison.Ordinal));
    }

    /// <summary>
    /// The data folder is the guarded writer's alone: a read past it misses what waits for the storage,
    /// a write past it can be refused without the player being told, and can land before a step it
    /// depends on.
    /// </summary>
    [Fact]
    public void No_file_of_the_game_but_the_guarded_writer_touches_the_data_folder()
    {
        var writer = Repository.PathOf("src", "Game", "core", "SaveWrites.cs");
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Repository.PathOf("src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            if (file == writer || file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
                if (FolderUse().IsMatch(lines[i])) found.Add($"{Path.GetRelativePath(Repository.Root, file)}:{i + 1}: {lines[i].Trim()}");
        }
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [GeneratedRegex(@"\bGame\.Files\b|\bAppFolder\b|\bIAppFolder\b")]
    private static partial Regex FolderUse();
}
