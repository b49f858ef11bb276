using System.Text.Json.Nodes;
using Gleamfort.Content;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Units;

namespace Gleamfort.Progression;

/// <summary>
/// A hero kind's content as its progression record takes it: the rarity, type and targeting badges (the
/// targeting badge is the rule the kind's units fight by), the increase per level of each statistic its
/// panel shows ("differences", in the order the panel writes them), and how the default level table
/// steps each statistic of the record ("stepRules", in the record's field order).
/// </summary>
public sealed class HeroRecordContent
{
    public required HeroDeck.Rarity rarity;
    public required Type type;
    public required Goal goal;
    /// <summary>The level record's fields of the rising statistics, in the panel's order.</summary>
    public required string[] stats;
    /// <summary>Each statistic's increase per level.</summary>
    public required float[] differences;
    /// <summary>Every statistic of the level record, in its field order, with its rule in the default table.</summary>
    public required (string Field, StepRule Rule)[] steps;

    /// <summary>The kind's content as the game carries it.</summary>
    public static HeroRecordContent Load(HeroKind kind)
    {
        var file = HeroContent.FileOf(kind);
        return Parse(ContentFiles.Read(file), file);
    }

    /// <summary>A content file's text; a key that is missing or names nothing it can be is a <see cref="FormatException"/>.</summary>
    public static HeroRecordContent Parse(string text, string file)
    {
        var o = Json.ParseObject(text);
        var differences = Numbers(o, "differences", file);
        var rules = o["stepRules"] as JsonObject ?? throw new FormatException($"{file}: no stepRules");
        var steps = new (string, StepRule)[rules.Count];
        var i = 0;
        foreach (var (field, rule) in rules)
        {
            steps[i] = (field, Named<StepRule>(rule?.GetValue<string>() ?? "", "step rule of " + field, file));
            if (steps[i++].Item2 is not (StepRule.None or StepRule.ReRounded) && !differences.Exists(d => d.Field == field))
                throw new FormatException($"{file}: {field} steps by its difference, which the differences do not give");
        }
        return new HeroRecordContent
        {
            rarity = Named<HeroDeck.Rarity>(o.GetString("rarity"), "rarity", file),
            type = Named<Type>(o.GetString("type"), "type", file),
            goal = (Goal)(int)Named<Units.Goal>(o.GetString("goal"), "goal", file),
            stats = [.. differences.Select(d => d.Field)],
            differences = [.. differences.Select(d => d.Value)],
            steps = steps,
        };
    }

    static T Named<T>(string name, string what, string file) where T : struct, Enum =>
        EnumNames.TryRead<T>(name, out var value)
            ? value
            : throw new FormatException($"{file}: the {what} \"{name}\" is none of {string.Join(", ", Enum.GetNames<T>())}");

    static List<(string Field, float Value)> Numbers(JsonObject o, string key, string file)
    {
        if (o[key] is not JsonObject numbers || numbers.Count == 0) throw new FormatException($"{file}: no {key}");
        var list = new List<(string, float)>(numbers.Count);
        foreach (var (field, value) in numbers)
            list.Add((field, value is JsonValue number && number.TryGetValue<float>(out var d) ? d : throw new FormatException($"{file}: the {key} of {field} is not a number")));
        return list;
    }
}
