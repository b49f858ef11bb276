namespace Gleamfort.Engine.Services;

/// <summary>
/// The app's private data folder. Paths are rooted at the folder, such as "/Data.json" or
/// "/Quests/SpendMana.json". A path that would leave the folder is refused with an ArgumentException.
/// Writes are whole and atomic.
/// </summary>
public interface IAppFolder
{
    bool Exists(string path);
    string ReadAllText(string path);
    void WriteAllText(string path, string text);
    void Delete(string path);
    bool FolderExists(string path);
    void CreateFolder(string path);
    /// <summary>Paths of the files directly inside a folder, in ordinal order.</summary>
    IReadOnlyList<string> ListFiles(string folder);
}
