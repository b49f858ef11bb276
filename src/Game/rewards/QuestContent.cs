using System.Text.Json.Nodes;
using Gleamfort.Content;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>One authored quest: its kind, its target in each arena, its reward, whether it also runs as a seasonal quest, its icon and texts.</summary>
public sealed record QuestTemplate(string Kind, int[] Targets, int Token, bool Seasonal, string Icon, IReadOnlyList<string> Texts);

/// <summary>The quest templates of content file "quests.json", in their authored order.</summary>
public static class QuestContent
{
    public const string File = "quests.json";

    public static List<QuestTemplate> Load() => Read(ContentFiles.Read(File));

    public static List<QuestTemplate> Read(string json)
    {
        var list = new List<QuestTemplate>();
        foreach (var (kind, node) in Json.ParseObject(json))
        {
            if (node is not JsonObject entry || entry["targets"] is not JsonArray targets || entry["text"] is not JsonObject text)
                throw new FormatException($"{File}: \"{kind}\" needs targets and a text");
            var values = new int[targets.Count];
            for (var i = 0; i < values.Length; i++)
                values[i] = Json.ExactInt(targets[i]) ?? throw new FormatException($"{File}: \"{kind}\" has a target that is no whole number");
            var texts = new string[LabelLanguages.All.Length];
            for (var i = 0; i < texts.Length; i++) texts[i] = text.GetString(LabelLanguages.All[i].Field);
            list.Add(new QuestTemplate(kind, values, entry.GetInt("token"), entry["seasonal"]?.GetValue<bool>() ?? false, entry.GetString("icon"), texts));
        }
        return list;
    }
}
