using System.Reflection;

namespace Gleamfort.Content;

/// <summary>
/// The authored tables, embedded in the game so every host (tests, tools, the browser) reads the same
/// files. Names are paths below the content folder, such as "levels/IceValley.txt".
/// </summary>
public static class ContentFiles
{
    const string Prefix = "content/";
    static readonly Assembly Game = typeof(ContentFiles).Assembly;

    public static bool Exists(string name) => Game.GetManifestResourceInfo(Prefix + name) is not null;

    public static string Read(string name)
    {
        using var stream = Game.GetManifestResourceStream(Prefix + name)
            ?? throw new FileNotFoundException($"No content file {name}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Names of the content files in a folder (and below it), in ordinal order.</summary>
    public static IReadOnlyList<string> List(string folder)
    {
        var start = Prefix + folder.TrimEnd('/') + "/";
        var names = new List<string>();
        foreach (var n in Game.GetManifestResourceNames())
            if (n.StartsWith(start, StringComparison.Ordinal)) names.Add(n[Prefix.Length..]);
        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
