namespace Gleamfort.Engine.Services;

/// <summary>
/// Preferences kept as one snapshot under one key of a text store, written whole on every change.
/// A snapshot that cannot be read whole (not a JSON object, a repeated key, entries of a wrong kind)
/// is kept aside under a numbered name and logged; what could be read goes on, and the clean snapshot
/// replaces it. When even the copy is refused, the damaged snapshot stays and nothing is written over it.
/// </summary>
public class StoredPreferences : MemoryPreferences
{
    readonly ITextStore store;
    readonly string key;
    readonly IDebugLog log;
    /// <summary>False while a damaged snapshot could not be kept aside: writing would lose it.</summary>
    readonly bool mayWrite = true;

    public StoredPreferences(ITextStore store, string key, IDebugLog log)
    {
        this.store = store;
        this.key = key;
        this.log = log;
        var text = store.Get(key);
        if (text is null) return;
        var snapshot = Json.TryParseObject(text);
        var skipped = snapshot is null ? null : FromJson(snapshot);
        if (skipped is { Count: 0 }) return;
        var aside = DamagedCopies.FreeName(key, k => store.Get(k) is not null);
        try
        {
            store.Set(aside, text);
        }
        catch (IOException e)
        {
            mayWrite = false;
            log.Log($"Preferences \"{key}\" are damaged and could not be kept aside ({e.Message}): left as they are, nothing is saved over them.");
            return;
        }
        log.Log(skipped is null
            ? $"Preferences \"{key}\" are not a JSON object: kept as \"{aside}\", starting afresh."
            : $"Preferences \"{key}\" hold entries that cannot be read ({string.Join(", ", skipped)}): kept as \"{aside}\", the others go on.");
        Changed();
    }

    protected override void Changed()
    {
        try
        {
            if (!mayWrite) throw new IOException($"The damaged preferences \"{key}\" could not be kept aside.");
            store.Set(key, Json.Write(ToJson()));
        }
        catch (IOException e)
        {
            log.Log($"Could not save the preferences \"{key}\": {e.Message}");
            Refused(e);
        }
    }
}
