namespace Gleamfort.Engine.Services;

/// <summary>The developer's log, in English. Never shown to the player.</summary>
public interface IDebugLog
{
    void Log(string line);
}

/// <summary>Keeps every line; tests read them.</summary>
public sealed class CollectingLog : IDebugLog
{
    public List<string> Lines { get; } = [];
    public void Log(string line) => Lines.Add(line);
}

/// <summary>Lets every line go: a player's build keeps the console for faults.</summary>
public sealed class SilentLog : IDebugLog
{
    public void Log(string line) { }
}

/// <summary>Writes to the console of the machine or the browser.</summary>
public sealed class ConsoleLog : IDebugLog
{
    public void Log(string line) => Console.WriteLine(line);
}
