/*
 * Passes each call on to an in-memory folder and notes the path of each write and delete before
 * forwarding it, so tests can check which files were touched; reads, listings and folder creation
 * leave no note.
 */
using Gleamfort.Engine.Services;

namespace Gleamfort.Tests.Rewards;

/// <summary>An in-memory app folder that remembers every path written or deleted, those deleted, and each write in turn.</summary>
sealed class RecordingFolder : IAppFolder
{
    readonly MemoryAppFolder folder = new();
    public readonly HashSet<string> Changed = [];
    public readonly HashSet<string> Deleted = [];
    /// <summary>
    /// A list rather than a set, so a path written twice stands here twice, in call order.
    /// </summary>
    public readonly List<string> Writes = [];

    public bool Exists(string path) => folder.Exists(path);
    public string ReadAllText(string path) => folder.ReadAllText(path);
    public bool FolderExists(string path) => folder.FolderExists(path);
    public void CreateFolder(string path) => folder.CreateFolder(path);
    public IReadOnlyList<string> ListFiles(string path) => folder.ListFiles(path);

    public void WriteAllText(string path, string text)
    {
        Changed.Add(path);
        Writes.Add(path);
        folder.WriteAllText(path, text);
    }

    public void Delete(string path)
    {
        Changed.Add(path);
        Deleted.Add(path);
        folder.Delete(path);
    }
}
