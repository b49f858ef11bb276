namespace Gleamfort.Engine.Services;

/// <summary>The app folder on a .NET machine: a real directory; writes go to a temp file, then a rename.</summary>
public sealed class DiskAppFolder : IAppFolder
{
    readonly string root;

    public DiskAppFolder(string root)
    {
        this.root = Path.GetFullPath(root);
        Directory.CreateDirectory(this.root);
    }

    string Full(string path)
    {
        var p = AppPath.Normalise(path);
        var full = Path.GetFullPath(Path.Combine(root, p.TrimStart('/')));
        if (full != root && !full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"Path leaves the app folder: {path}", nameof(path));
        return full;
    }

    public bool Exists(string path) => File.Exists(Full(path));
    public string ReadAllText(string path) => File.ReadAllText(Full(path));

    public void WriteAllText(string path, string text) => AtomicFile.Write(Full(path), text);

    public void Delete(string path)
    {
        var full = Full(path);
        if (File.Exists(full)) File.Delete(full);
    }

    public bool FolderExists(string path) => Directory.Exists(Full(path));
    public void CreateFolder(string path) => Directory.CreateDirectory(Full(path));

    /// <summary>The save files of a folder: names the app path allows, so no temporary file.</summary>
    public IReadOnlyList<string> ListFiles(string folder)
    {
        var full = Full(folder);
        if (!Directory.Exists(full)) return [];
        var prefix = AppPath.Normalise(folder).TrimEnd('/');
        return Directory.GetFiles(full)
            .Select(f => prefix + "/" + Path.GetFileName(f))
            .Where(AppPath.IsNormal)
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
