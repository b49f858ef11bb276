using Gleamfort.Engine.Services;

namespace Gleamfort.Web.Services;

/// <summary>
/// The app data folder in the browser's storage: one key per file ("file:/Data.json") and one for
/// the list of folders. A write is one storage call, so a file is either wholly old or wholly new.
/// </summary>
internal sealed class BrowserAppFolder : MemoryAppFolder
{
    const string FilePrefix = "file:";
    const string FoldersKey = "folders";

    public BrowserAppFolder()
    {
        foreach (var folder in (BrowserStorage.Get(FoldersKey) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
            Folders.Add(folder);
        foreach (var key in BrowserStorage.Keys(FilePrefix))
        {
            var path = key[FilePrefix.Length..];
            if (BrowserStorage.Get(key) is { } text)
            {
                Files[path] = text;
                base.CreateFolder(AppPath.FolderOf(path));
            }
        }
    }

    public override void WriteAllText(string path, string text)
    {
        var p = AppPath.Normalise(path);
        var folder = AppPath.FolderOf(p);
        if (!FolderExists(folder)) throw new DirectoryNotFoundException($"No folder {folder}");
        // Stored first: when the browser refuses, the file keeps its old text here as well.
        BrowserStorage.Set(FilePrefix + p, text);
        base.WriteAllText(p, text);
    }

    public override void Delete(string path)
    {
        var p = AppPath.Normalise(path);
        BrowserStorage.Remove(FilePrefix + p);
        base.Delete(p);
    }

    public override void CreateFolder(string path)
    {
        var p = AppPath.Normalise(path);
        if (FolderExists(p)) return;
        var before = Folders.ToArray();
        base.CreateFolder(p);
        try
        {
            BrowserStorage.Set(FoldersKey, string.Join('\n', Folders));
        }
        catch (IOException)
        {
            Folders.Clear();
            Folders.UnionWith(before);
            throw;
        }
    }
}
