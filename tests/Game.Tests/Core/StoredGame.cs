using System.Text;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;

namespace Gleamfort.Tests.Core;

/// <summary>
/// A game on the browser's kind of storage: its folder and preferences start from what a text store
/// holds and write back into it, and the store can refuse writes.
/// </summary>
sealed class StoredGame
{
    public const string PreferencesKey = "prefs";
    public readonly MemoryTextStore Store = new();
    public readonly CollectingLog Log = new();
    public HeadlessHost Host = null!;

    public StoredGame(string preferences = """{"i:Training":1,"s:ArenaName":"BloomingMeadows","i:ArenaLevel":1}""")
    {
        Store.Set(StoredAppFolder.FoldersKey, "/\n/Quests");
        Store.Set(PreferencesKey, preferences);
    }

    public static string Hex(string json) => Convert.ToHexString(Encoding.UTF8.GetBytes(json));

    public static string Unhex(string stored) => Encoding.UTF8.GetString(Convert.FromHexString(stored));

    public void Start(int seed = 1) => Host = new HeadlessHost(seed, new Platform
    {
        Preferences = new StoredPreferences(Store, PreferencesKey, Log),
        AppFolder = new StoredAppFolder(Store, Log),
        Http = new ScriptedHttp(),
        Device = new FakeDevice(),
        Log = Log,
    });
}
