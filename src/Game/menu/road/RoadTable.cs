/*
 * Turns the JSON road text into an array of RoadMilestone, in file order. Authored reads the file,
 * runs Parse and then RoadCheck, and keeps the result; Parse hands each array element to Row,
 * which picks the milestone's form by the keys present. Unreadable rows throw here, while order
 * and reward rules are left to RoadCheck.
 */
using System.Text.Json.Nodes;
using Gleamfort.Battle;
using Gleamfort.Content;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>Reads the authored star road (content file "road.json") and checks it before the menu uses it.</summary>
public static class RoadTable
{
    public const string File = "road.json";

    /// <summary>The authored road, read and checked once.</summary>
    public static RoadMilestone[] Authored => authored ??= RoadCheck.Checked(Parse(ContentFiles.Read(File)));
    /// <summary>
    /// Assigned only after the check passes, so a refused road stays null and the next access reads
    /// the file again.
    /// </summary>
    static RoadMilestone[]? authored;

    public static RoadMilestone[] Parse(string json)
    {
        var rows = Json.ParseObject(json)["milestones"] as JsonArray ?? throw new FormatException($"{File}: no milestones");
        var road = new RoadMilestone[rows.Count];
        for (var i = 0; i < rows.Count; i++)
            road[i] = Row(rows[i] as JsonObject ?? throw new FormatException($"{File}: milestone {i} is not an object"), i);
        return road;
    }

    static RoadMilestone Row(JsonObject o, int i)
    {
        // A missing count becomes -1, which RoadCheck refuses at any index.
        var count = o.GetInt("count", -1);
        if (o.ContainsKey("arena"))
        {
            var name = o.GetString("arena");
            if (!EnumNames.TryRead<Tiles.Arena>(name, out var arena))
                throw new FormatException($"{File}: milestone {i} opens an unknown arena \"{name}\"");
            var heroes = o["heroes"] as JsonArray ?? [];
            var names = new string[heroes.Count];
            for (var h = 0; h < names.Length; h++) names[h] = heroes[h]?.GetValue<string>() ?? "";
            return RoadMilestone.Arena(count, arena, o.GetInt("location"), names);
        }
        // The first key found wins: a row with both "hero" and "gold" pays hero cards.
        if (o.ContainsKey("hero")) return RoadMilestone.HeroCards(count, o.GetString("hero"), o.GetInt("cards"));
        if (o.ContainsKey("gold")) return new(count, RoadReward.Gold, o.GetInt("gold"));
        if (o.ContainsKey("ruby")) return new(count, RoadReward.Ruby, o.GetInt("ruby"));
        if (o.ContainsKey("chest"))
        {
            var name = o.GetString("chest");
            if (!EnumNames.TryRead<ChestKind>(name, out var chest, ignoreCase: true) || Array.IndexOf(RoadMilestone.Chests, chest) < 0)
                throw new FormatException($"{File}: milestone {i} pays an unknown chest \"{name}\"");
            return RoadMilestone.Chest(count, chest);
        }
        // No known key leaves the reward None, refused later as paying nothing.
        return new(count);
    }
}
