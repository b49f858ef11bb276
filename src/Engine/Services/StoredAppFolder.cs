namespace Gleamfort.Engine.Services;

/// <summary>
/// The app data folder in a text store (the browser's local storage): one key per file ("file:/Data.json")
/// and one for the list of folders. A write is one store call, so a file is either wholly old or wholly new.
/// A stored key that names no save path in its normal form is skipped with a log line and left as it is.
/// </summary>
public sealed class StoredAppFolder : MemoryAppFolder
{
    public const string FilePrefix = "file:";
    public const string FoldersKey = "folders";
    readonly ITextStore store;

    public StoredAppFolder(ITextStore store, IDebugLog log)
    {
        this.store = store;
        foreach (var folder in (store.Get(FoldersKey) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (AppPath.IsNormal(folder)) Folders.Add(folder);
            else log.Log($"Stored folder \"{folder}\" is not a save path: skipped.");
        }
        foreach (var key in store.Keys(FilePrefix))
        {
            var path = key[FilePrefix.Length..];
            if (!AppPath.IsNormal(path))
            {
                log.Log($"Stored file \"{key}\" is not a save path: skipped and left as it is.");
                continue;
            }
            if (store.Get(key) is not { } text) continue;
            Files[path] = text;
            base.CreateFolder(AppPath.FolderOf(path));
        }
    }

    public override void WriteAllText(string path, string text)
    {
        var p = AppPath.Normalise(path);
        var folder = AppPath.FolderOf(p);
        if (!FolderExists(folder)) throw new DirectoryNotFoundException($"No folder {folder}");
        // Stored first: when the store refuses, the file keeps its old text here as well.
        store.Set(FilePrefix + p, text);
        base.WriteAllText(p, text);
    }

    public override void Delete(string path)
    {
        var p = AppPath.Normalise(path);
        store.Remove(FilePrefix + p);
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
            store.Set(FoldersKey, string.Join('\n', Folders));
        }
        catch (IOException)
        {
            Folders.Clear();
            Folders.UnionWith(before);
            throw;
        }
    }
}
