namespace Gleamfort.Tools.Levels;

/// <summary>One generated level record: its fields in the record's order, each with its value and whether it is a float.</summary>
public sealed record GeneratedRecord(IReadOnlyList<(string Field, float Value, bool IsFloat)> Fields)
{
    public float this[string field] => Fields.First(f => f.Field == field).Value;
}

/// <summary>
/// The default level table of a kind: 15 records of the default economy, the statistics from the
/// record type's defaults one step further each level, and the records below the rarity's start
/// level zeroed but for their level and the statistics the kind does not step.
/// </summary>
public static class LevelTableGenerator
{
    public static GeneratedRecord[] Generate(IReadOnlyList<GeneratedStat> stats, int rarity)
    {
        var startCards = DefaultEconomy.StartCards(rarity);
        var running = stats.Select(s => s.Default).ToArray();
        var table = new GeneratedRecord[DefaultEconomy.Records];
        for (var i = 0; i < table.Length; i++)
        {
            var zeroed = i + 1 < startCards;
            var fields = new List<(string, float, bool)> { ("howMuchCards", zeroed ? 0 : DefaultEconomy.Cards(rarity, i), false) };
            for (var s = 0; s < stats.Count; s++)
            {
                var stat = stats[s];
                if (!stat.Generated) fields.Add((stat.Field, stat.Default, stat.IsFloat));
                else if (zeroed) fields.Add((stat.Field, 0, stat.IsFloat));
                else
                {
                    fields.Add((stat.Field, running[s], stat.IsFloat));
                    running[s] = stat.Next(running[s]);
                }
            }
            fields.Add(("upgradePrice", zeroed ? 0 : DefaultEconomy.UpgradePrice[i], false));
            fields.Add(("criticalAdd", zeroed ? 0 : DefaultEconomy.CriticalAdd[i], false));
            fields.Add(("level", i + 1, false));
            table[i] = new GeneratedRecord(fields);
        }
        return table;
    }
}
