namespace Gleamfort.Engine.Services;

/// <summary>Preferences kept in one JSON file on a .NET machine, rewritten atomically on every change.</summary>
public sealed class FilePreferences(string path, IDebugLog log)
    : StoredPreferences(new FileTextStore(Path.GetDirectoryName(Path.GetFullPath(path))!), Path.GetFileName(path), log);
