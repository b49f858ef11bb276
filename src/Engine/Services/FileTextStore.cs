namespace Gleamfort.Engine.Services;

/// <summary>Texts kept as files of one directory, by file name; a write goes to a temp file, then a rename.</summary>
public sealed class FileTextStore(string directory) : ITextStore
{
    string Full(string name) => Path.Combine(directory, name);

    public string? Get(string key) => File.Exists(Full(key)) ? File.ReadAllText(Full(key)) : null;

    public void Set(string key, string value)
    {
        try { AtomicFile.Write(Full(key), value); }
        catch (UnauthorizedAccessException e) { throw new IOException(e.Message, e); }
    }

    public void Remove(string key) => File.Delete(Full(key));

    public IReadOnlyList<string> Keys(string start) =>
        Directory.Exists(directory)
            ? Directory.GetFiles(directory).Select(f => Path.GetFileName(f)).Where(n => n.StartsWith(start, StringComparison.Ordinal) && !n.StartsWith('.')).Order(StringComparer.Ordinal).ToList()
            : [];
}
