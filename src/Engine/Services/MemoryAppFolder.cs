/*
 * Holds files and folders as flat sorted collections of normalised paths; the methods normalise
 * their argument first, so "a\b.json" and "/a/b.json" name one entry, and a folder must exist
 * before a file is written into it.
 */
namespace Gleamfort.Engine.Services;

/// <summary>An app folder in memory, for tests and as the base of the browser's storage-backed folder.</summary>
public class MemoryAppFolder : IAppFolder
{
    protected readonly SortedDictionary<string, string> Files = new(StringComparer.Ordinal);
    protected readonly SortedSet<string> Folders = new(StringComparer.Ordinal) { "/" };

    public bool Exists(string path) => Files.ContainsKey(AppPath.Normalise(path));

    public string ReadAllText(string path)
    {
        var p = AppPath.Normalise(path);
        return Files.TryGetValue(p, out var text) ? text : throw new FileNotFoundException($"No file {p}");
    }

    public virtual void WriteAllText(string path, string text)
    {
        var p = AppPath.Normalise(path);
        var folder = AppPath.FolderOf(p);
        if (!Folders.Contains(folder)) throw new DirectoryNotFoundException($"No folder {folder}");
        Files[p] = text;
    }

    public virtual void Delete(string path) => Files.Remove(AppPath.Normalise(path));

    public bool FolderExists(string path) => Folders.Contains(AppPath.Normalise(path));

    public virtual void CreateFolder(string path)
    {
        // Adds the folder, then its parents: "/a/b" adds "/a/b" and "/a". An already present
        // folder ends the climb, as its parents were added with it.
        var p = AppPath.Normalise(path);
        while (p != "/" && Folders.Add(p)) p = AppPath.FolderOf(p);
    }

    public IReadOnlyList<string> ListFiles(string folder)
    {
        var f = AppPath.Normalise(folder);
        // Direct children only: "/a/b/c.json" has folder "/a/b", so "/a" does not list it. An
        // unknown folder gives an empty list.
        return Files.Keys.Where(k => AppPath.FolderOf(k) == f).ToList();
    }
}
