using System.Text.RegularExpressions;

namespace Gleamfort.Tests;

/// <summary>
/// The game's rooms point one way, from the ground floor up: a room stands on the engine and on the
/// rooms below it, never on one above. A room that needs something from above gets it passed in.
/// </summary>
public partial class RoomTests
{
    /// <summary>The floors from the ground up and the namespaces of their rooms; every namespace of the game has one.</summary>
    static readonly string[][] Floors =
    [
        ["Gleamfort.Core", "Gleamfort.Content", "Yant"],
        ["Gleamfort.Progress"],
        ["Gleamfort.Battle"],
        ["Gleamfort.Units"],
        ["Gleamfort.Menu"],
        ["Gleamfort.Progression"],
        ["Gleamfort.Panels"],
        ["Gleamfort.Rewards"],
        ["Gleamfort.Screens"],
    ];

    static int FloorOf(string? space) => Array.FindIndex(Floors, f => f.Contains(space));

    static readonly System.Reflection.Assembly Game = typeof(global::Gleamfort.Core.SaveFile).Assembly;

    /// <summary>A use of one namespace in another that the floors forbid, or a namespace without a floor.</summary>
    static string? Breach(string user, string? used)
    {
        var floor = FloorOf(user);
        if (floor < 0) return $"{user} has no floor";
        var usedFloor = FloorOf(used);
        return usedFloor > floor ? $"{user} uses {used}, a floor up" : null;
    }

    [Fact]
    public void No_compiled_type_of_a_room_uses_a_room_above_it()
    {
        var breaches = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in Game.GetTypes())
        {
            if (type.Namespace is not { } space)
            {
                // The compiler's own helpers (and the types nested in them) live outside every namespace.
                if (!type.Name.StartsWith('<') && type.DeclaringType?.Name.StartsWith('<') != true) breaches.Add($"{type.FullName} has no namespace");
                continue;
            }
            foreach (var used in TypeReferences.Of(type))
                if (used.Assembly == Game && Breach(space, used.Namespace) is { } breach)
                    breaches.Add($"{breach}: {type.FullName} -> {used.FullName}");
            if (Breach(space, space) is { } own) breaches.Add(own);
        }
        Assert.True(breaches.Count == 0, string.Join("\n", breaches));
    }

    [Fact]
    public void No_file_of_a_room_imports_a_room_above_it()
    {
        var breaches = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Repository.PathOf("src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            var space = FileNamespace().Match(text).Groups[1].Value;
            foreach (Match import in GameImport().Matches(text))
                if (Breach(space, import.Groups[1].Value) is { } breach)
                    breaches.Add($"{Path.GetRelativePath(Repository.Root, file)}: {breach}");
        }
        Assert.True(breaches.Count == 0, string.Join("\n", breaches));
    }

    [GeneratedRegex(@"^namespace ([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    /// <summary>A using of a namespace of the game (not of the engine), also a static or aliased one.</summary>
    [GeneratedRegex(@"^using (?:static |\w+ = )?((?:Gleamfort\.(?!Engine\b)\w+)|Yant)\b", RegexOptions.Multiline)]
    private static partial Regex GameImport();
}
