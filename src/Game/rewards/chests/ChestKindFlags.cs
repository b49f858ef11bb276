using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>
/// The nine kind flags of a chest's overlay and of its information popup, exactly one set in a
/// template, the one table between a flag and its kind that both use, and the thirteen per-arena
/// tables both read, by their names.
/// </summary>
public abstract class ChestKindFlags : Component
{
    public bool wood, silver, oak, gold, legendary, bonus, giant, master, magical;

    /// <summary>The tables this overlay or popup reads.</summary>
    protected abstract ChestTables Tables { get; }

    public InfoWood[] infoWood => Tables.infoWood;
    public InfoSilver[] infoSilver => Tables.infoSilver;
    public InfoSilverBattlePass[] infoSilverBP => Tables.infoSilverBP;
    public InfoOak[] infoOak => Tables.infoOak;
    public InfoOakBattlePass[] infoOakBP => Tables.infoOakBP;
    public InfoGold[] infoGold => Tables.infoGold;
    public InfoGoldBattlePass[] infoGoldBP => Tables.infoGoldBP;
    public InfoLegendary[] infoLegendary => Tables.infoLegendary;
    public InfoBonus[] infoBonus => Tables.infoBonus;
    public InfoBonusBattlePass[] infoBonusBP => Tables.infoBonusBP;
    public InfoGiantChest[] infoGiant => Tables.infoGiant;
    public InfoMasterChest[] infoMaster => Tables.infoMaster;
    public InfoMagicalChest[] infoMagical => Tables.infoMagical;

    /// <summary>The kind whose flag is set (the first in kind order; magical when none is).</summary>
    public ChestKind Kind
    {
        get
        {
            foreach (var kind in Kinds)
                if (FlagOf(kind)) return kind;
            return ChestKind.Magical;
        }
    }

    /// <summary>Makes this a chest of one kind: its flag set, the other eight cleared.</summary>
    public void SetKind(ChestKind kind)
    {
        foreach (var k in Kinds) FlagOf(k) = k == kind;
    }

    static readonly ChestKind[] Kinds = Enum.GetValues<ChestKind>();

    ref bool FlagOf(ChestKind kind)
    {
        switch (kind)
        {
            case ChestKind.Wood: return ref wood;
            case ChestKind.Silver: return ref silver;
            case ChestKind.Oak: return ref oak;
            case ChestKind.Gold: return ref gold;
            case ChestKind.Legendary: return ref legendary;
            case ChestKind.Bonus: return ref bonus;
            case ChestKind.Giant: return ref giant;
            case ChestKind.Master: return ref master;
            default: return ref magical;
        }
    }
}
