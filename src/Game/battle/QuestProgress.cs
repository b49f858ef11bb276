using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// The progress files of the active quests, "/Quests/" + name + ".json". Only a file that exists is
/// advanced: a quest that is not active has none, and the battle never makes one.
/// </summary>
public static class QuestProgress
{
    public const string Key = "CurrentValue";

    public static string PathOf(string quest) => "/Quests/" + quest + ".json";

    public static void Add(string quest, int amount) => Change(quest, v => v + amount);

    public static void Set(string quest, int value) => Change(quest, _ => value);

    static void Change(string quest, Func<int, int> change)
    {
        var path = PathOf(quest);
        if (!Game.Files.Exists(path)) return;
        if (Json.TryParseObject(Game.Files.ReadAllText(path)) is not { } data)
        {
            Game.Log($"{path} is not a JSON object: left as it is.");
            return;
        }
        var value = change(data.GetInt(Key));
        data[Key] = value;
        Game.Files.WriteAllText(path, Json.Write(data));
    }
}
