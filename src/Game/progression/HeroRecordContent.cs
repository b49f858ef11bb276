using System.Text.Json.Nodes;
using Gleamfort.Content;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Units;

namespace Gleamfort.Progression;

/// <summary>
/// A hero kind's content as its progression record takes it: the rarity, type and targeting badges, and
/// the increase per level of each statistic its panel shows ("differences"), in the order the panel
/// writes them. The badge of the targeting rule is the rule the kind's units fight by.
/// </summary>
public sealed class HeroRecordContent
{
    static readonly string[] TypeNames = Enum.GetNames<Type>();

    public required HeroDeck.Rarity rarity;
    public required Type type;
    public required Goal goal;
    /// <summary>The level record's fields of the rising statistics, in the panel's order.</summary>
    public required string[] stats;
    /// <summary>Each statistic's increase per level.</summary>
    public required float[] differences;

    public static HeroRecordContent Load(HeroKind kind)
    {
        var hero = HeroContent.Load(kind);
        var file = HeroContent.FileOf(kind);
        var o = Json.ParseObject(ContentFiles.Read(file));
        var type = Array.IndexOf(TypeNames, o.GetString("type"));
        if (type < 0) throw new FormatException($"{file}: the type \"{o.GetString("type")}\" is none of {string.Join(", ", TypeNames)}");
        if (o["differences"] is not JsonObject steps || steps.Count == 0) throw new FormatException($"{file}: no differences");
        var stats = new string[steps.Count];
        var differences = new float[steps.Count];
        var i = 0;
        foreach (var (stat, value) in steps)
        {
            if (value is not JsonValue number || !number.TryGetValue<float>(out var d))
                throw new FormatException($"{file}: the difference of {stat} is not a number");
            (stats[i], differences[i]) = (stat, d);
            i++;
        }
        return new HeroRecordContent
        {
            rarity = (HeroDeck.Rarity)hero.rarity,
            type = (Type)type,
            goal = (Goal)(int)hero.goal,
            stats = stats,
            differences = differences,
        };
    }
}
