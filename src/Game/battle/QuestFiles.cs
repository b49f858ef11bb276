using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>The quest progress files the battle advances: "/Quests/" + quest name + ".json", only while they exist.</summary>
public static class QuestFiles
{
    public static string PathOf(string quest) => "/Quests/" + quest + ".json";

    /// <summary>Adds to "CurrentValue" of an active quest's file; no file, no quest: nothing is created.</summary>
    public static void Add(string quest, int amount)
    {
        var path = PathOf(quest);
        if (!Game.Files.Exists(path)) return;
        if (Json.TryParseObject(Game.Files.ReadAllText(path)) is not { } o)
        {
            Game.Log($"{path} is not a JSON object: left as it is.");
            return;
        }
        o["CurrentValue"] = o.GetInt("CurrentValue") + amount;
        Game.Files.WriteAllText(path, Json.Write(o));
    }
}
