using System.Text.RegularExpressions;

namespace Gleamfort.Tests.Core;

public partial class GuardedWriterTests
{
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
