/*
 * Builds one Tiles for each value of Tiles.Arena from the JSON object keyed by the enum's names,
 * with Names turning each list of pieces into a string array. A missing look or an empty list
 * throws a FormatException, so a returned dictionary covers every arena. A new arena value
 * therefore needs its entry in the JSON too.
 */
using System.Text.Json.Nodes;
using Gleamfort.Content;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>The arenas' looks, read from "arenas.json".</summary>
public static class ArenaSkins
{
    public static Dictionary<Tiles.Arena, Tiles> Load()
    {
        var o = Json.ParseObject(ContentFiles.Read("arenas.json"));
        var skins = new Dictionary<Tiles.Arena, Tiles>();
        foreach (var arena in Enum.GetValues<Tiles.Arena>())
        {
            var s = o[arena.ToString()] as JsonObject ?? throw new FormatException($"arenas.json: no look for {arena}");
            skins[arena] = new Tiles
            {
                arena = arena,
                background = s.GetString("background"),
                tile1 = s.GetString("tile1"),
                tile2 = s.GetString("tile2"),
                vertical = Names(s, "vertical"),
                horizontal = Names(s, "horizontal"),
                leftTop = Names(s, "leftTop"),
                leftBottom = Names(s, "leftBottom"),
                rightTop = Names(s, "rightTop"),
                rightBottom = Names(s, "rightBottom"),
            };
        }
        return skins;
    }

    /// <summary>
    /// A null entry becomes "", which keeps the array's length and order; a missing key, a
    /// non-array or an empty array throws.
    /// </summary>
    static string[] Names(JsonObject skin, string key) =>
        skin[key] is JsonArray a && a.Count > 0
            ? a.Select(n => n?.GetValue<string>() ?? "").ToArray()
            : throw new FormatException($"arenas.json: {skin.GetPath()} needs pieces in {key}");
}
