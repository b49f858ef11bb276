using Gleamfort.Menu;
using Gleamfort.Panels;
using Gleamfort.Units;

namespace Gleamfort.Tests.Panels;

/// <summary>
/// A hero for a panel: its kind's shipped level table, its level and cards, and the increases by
/// statistic. With a hub it upgrades as a progression record does: the same three tests, then the
/// cards, the gold and the critical bonus.
/// </summary>
sealed class PanelHero(string kind, int level, int cards, params (string Field, float Value)[] differences) : IPanelHero
{
    public readonly LevelRecord[] table = HeroContent.Load(HeroKinds.ByName(kind)!).properties;
    readonly Dictionary<string, float> increases = differences.ToDictionary(d => d.Field, d => d.Value);

    public int Level { get; set; } = level;
    public string LevelPrefix { get; set; } = "";
    public LevelRecord[] Table => table;
    public int Records => table.Length;
    public int Cards { get; set; } = cards;
    public int Price => 2;
    public int Rarity { get; set; } = 2;
    public int Type { get; set; } = 1;
    public int Goal { get; set; } = 1;
    public MenuManager? Hub { get; set; }
    /// <summary>What the record does last in its upgrade: its newest panel repaints.</summary>
    public Action? Upgraded { get; set; }
    public int HowMuchCards(int record) => table[record].howMuchCards;
    public int UpgradePrice(int record) => ((UpgradeRecord)table[record]).upgradePrice;
    public int CriticalAdd(int record) => ((UpgradeRecord)table[record]).criticalAdd;
    public float Difference(PanelStat stat) => increases.GetValueOrDefault(stat.Field);

    /// <summary>Sets a statistic of a record, as a hand-edited table would.</summary>
    public PanelHero With(int record, string field, float value)
    {
        var info = table[record].GetType().GetField(field)!;
        info.SetValue(table[record], info.FieldType == typeof(int) ? (object)(int)value : value);
        return this;
    }

    /// <summary>What the progression record's upgrade does to the panel's hero: spend the cards (and with a hub the gold), one level up.</summary>
    public void Upgrade()
    {
        if (Hub is { } hub)
        {
            if (Level >= Records) return;
            if (Cards < HowMuchCards(Level))
            {
                hub.NeedMoreCard(HowMuchCards(Level));
                return;
            }
            if (hub.coin < UpgradePrice(Level)) return;
            hub.LoseCoin(UpgradePrice(Level));
            hub.CriticalAdd(CriticalAdd(Level));
        }
        Cards -= HowMuchCards(Level);
        Level++;
        Upgraded?.Invoke();
    }
}
