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
