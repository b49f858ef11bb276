using Gleamfort.Engine.Services;

namespace Gleamfort.Engine;

/// <summary>The platform services a host hands to the world.</summary>
public sealed class Platform
{
    public required IPreferences Preferences { get; init; }
    public required IAppFolder AppFolder { get; init; }
    public required IHttp Http { get; init; }
    public required IDevice Device { get; init; }
    public required IDebugLog Log { get; init; }
    public IAdverts? Adverts { get; init; }

    /// <summary>In-memory services for tests and tools: nothing touches the disk or the network.</summary>
    public static Platform InMemory(IHttp? http = null, IDebugLog? log = null) => new()
    {
        Preferences = new MemoryPreferences(),
        AppFolder = new MemoryAppFolder(),
        Http = http ?? new ScriptedHttp(),
        Device = new FakeDevice(),
        Log = log ?? new CollectingLog(),
    };
}

/// <summary>Shortcuts to the running world's services.</summary>
public static class Game
{
    public static IPreferences Prefs => World.Current.Services.Preferences;
    public static IAppFolder Files => World.Current.Services.AppFolder;
    public static IHttp Http => World.Current.Services.Http;
    public static IDevice Device => World.Current.Services.Device;
    public static IRandomSource Random => World.Current.Random;
    public static void Log(string line) => World.Current.Services.Log.Log(line);
    /// <summary>The running world's own instance of a game registry, made on first use.</summary>
    public static T Local<T>() where T : class, new() => World.Current.Local<T>();
}
