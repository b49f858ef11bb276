using Gleamfort.Web.Interop;

namespace Gleamfort.Web.Services;

/// <summary>The browser's local storage under the game's own key prefix; every call is synchronous.</summary>
internal static class BrowserStorage
{
    public const string Prefix = "gleamfort:";

    public static string? Get(string key) => BrowserJs.StorageGet(Prefix + key);

    /// <summary>One storage call; throws <see cref="IOException"/> when the browser refuses it.</summary>
    public static void Set(string key, string value)
    {
        if (!BrowserJs.StorageSet(Prefix + key, value))
            throw new IOException("The browser's storage refused the write (it may be full): " + key);
    }

    public static void Remove(string key) => BrowserJs.StorageRemove(Prefix + key);

    /// <summary>The keys (without the game's prefix) that start with the given text.</summary>
    public static IEnumerable<string> Keys(string start) =>
        BrowserJs.StorageKeys(Prefix + start).Select(k => k[Prefix.Length..]);
}
