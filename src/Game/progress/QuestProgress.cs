using Gleamfort.Core;

namespace Gleamfort.Progress;

/// <summary>
/// The progress files of the active quests, "/Quests/" + name + ".json". Only a file that exists is
/// advanced: a quest that is not active has none, and the battle never makes one.
/// </summary>
public static class QuestProgress
{
    public const string Key = "CurrentValue";

    public static string PathOf(string quest) => "/Quests/" + quest + ".json";

    /// <summary>Adds to an active quest.</summary>
    public static void Add(string quest, int amount) => Change(quest, v => Counter.Add(v, amount));

    /// <summary>Sets an active quest's progress.</summary>
    public static void Set(string quest, int value) => Change(quest, _ => value);

    static void Change(string quest, Func<int, int> change)
    {
        if (SaveFile.Read(PathOf(quest), encoded: false) is not { } file) return;
        file.Data[Key] = change(file.Int(Key));
        file.Write();
    }
}
