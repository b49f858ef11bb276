namespace Gleamfort.Engine.Services;

/// <summary>
/// Named texts the platform keeps (the browser's local storage): each get, set and remove is one
/// call, so a text is either wholly old or wholly new.
/// </summary>
public interface ITextStore
{
    string? Get(string key);
    /// <summary>Throws <see cref="IOException"/> when the store refuses the write (full, switched off).</summary>
    void Set(string key, string value);
    void Remove(string key);
    /// <summary>The keys that start with the given text.</summary>
    IReadOnlyList<string> Keys(string start);
}

/// <summary>A text store in memory, for tests: it can be made to refuse every write, or the writes of some keys.</summary>
public sealed class MemoryTextStore : ITextStore
{
    public SortedDictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);
    public Func<string, bool> Refuses { get; set; } = _ => false;
    public string? Get(string key) => Texts.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        if (Refuses(key)) throw new IOException("The store is full: " + key);
        Texts[key] = value;
    }

    public void Remove(string key) => Texts.Remove(key);

    public IReadOnlyList<string> Keys(string start) => Texts.Keys.Where(k => k.StartsWith(start, StringComparison.Ordinal)).ToList();
}
