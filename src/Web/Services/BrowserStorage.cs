using Gleamfort.Engine.Services;
using Gleamfort.Web.Interop;

namespace Gleamfort.Web.Services;

/// <summary>The browser's local storage under the game's own key prefix; every call is synchronous.</summary>
internal sealed class BrowserStorage : ITextStore
{
    public const string Prefix = "gleamfort:";
    /// <summary>The key of the preferences' snapshot.</summary>
    public const string PreferencesKey = "prefs";

    public string? Get(string key) => BrowserJs.StorageGet(Prefix + key);

    /// <summary>One storage call; throws <see cref="IOException"/> when the browser refuses it.</summary>
    public void Set(string key, string value)
    {
        if (!BrowserJs.StorageSet(Prefix + key, value))
            throw new IOException("The browser's storage refused the write (it may be full): " + key);
    }

    public void Remove(string key) => BrowserJs.StorageRemove(Prefix + key);

    public IReadOnlyList<string> Keys(string start) =>
        BrowserJs.StorageKeys(Prefix + start).Select(k => k[Prefix.Length..]).ToList();
}
