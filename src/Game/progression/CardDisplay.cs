using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Units;

namespace Gleamfort.Progression;

/// <summary>Which look a hero card's bar and arrow take.</summary>
public enum BarLook { Default, Full, Max }

/// <summary>
/// What a hero card shows of its level and cards: at the last level "Max" over the max bar; below it
/// the cards against the next upgrade's need, the upgrade's gold and a bar that is full once the
/// cards reach the need.
/// </summary>
public readonly record struct CardDisplay(bool LastLevel, int Cards, int Need, int UpgradePrice, float Fill, BarLook Bar)
{
    public const string MaxText = "Max";
    /// <summary>The counter's largest font size at the last level.</summary>
    public const float MaxFontSize = 37;

    public bool IsUpgrade => !LastLevel && Cards >= Need;

    public string CardsText => LastLevel ? MaxText : Engine.NumberText.Integer(Cards) + "/" + Engine.NumberText.Integer(Need);

    /// <summary>The hero is at its last level when L is past the last record that holds a next upgrade.</summary>
    public static bool IsLastLevel(LevelRecord[] table, int level) => level > table.Length - 1;

    public static CardDisplay Of(LevelRecord[] table, int level, int cards)
    {
        if (IsLastLevel(table, level)) return new(true, cards, 0, 0, 1f, BarLook.Max);
        var next = (UpgradeRecord)table[level];
        var need = next.howMuchCards;
        return new(false, cards, need, next.upgradePrice, FillOf(cards, need), cards < need ? BarLook.Default : BarLook.Full);
    }

    /// <summary>The bar's fill: the reciprocal of the need times the cards, in single precision (a need of 0 shows full).</summary>
    public static float FillOf(int cards, int need) => need <= 0 ? 1f : 1f / need * cards;

    /// <summary>A bar and its arrow in the collection's sprites of a look.</summary>
    public static void Paint(CardCollection? collection, Image? bar, Image? arrow, BarLook look)
    {
        if (look == BarLook.Max) collection?.CardsMax(bar, arrow);
        else if (look == BarLook.Full) collection?.CardsFull(bar, arrow);
        else collection?.CardsDefault(bar, arrow);
    }
}
