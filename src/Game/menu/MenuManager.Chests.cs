using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The hub's chests by their names: the overlays and information popups of the nine kinds, their
/// openers and the shop's popups, each a forward to the chest table the screen builder fills.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The menu's chests, one entry a kind; the pass, the road and the shop open theirs through it.</summary>
    public ChestTable chests;

    /// <summary>The chest overlay templates, one a kind.</summary>
    public GameObject? woodChest => chests[ChestKind.Wood]?.overlay;
    public GameObject? silverChest => chests[ChestKind.Silver]?.overlay;
    public GameObject? oakChest => chests[ChestKind.Oak]?.overlay;
    public GameObject? goldChest => chests[ChestKind.Gold]?.overlay;
    public GameObject? bonusChest => chests[ChestKind.Bonus]?.overlay;
    public GameObject? legendaryChest => chests[ChestKind.Legendary]?.overlay;
    public GameObject? giantChest => chests[ChestKind.Giant]?.overlay;
    public GameObject? masterChest => chests[ChestKind.Master]?.overlay;
    public GameObject? magicalChest => chests[ChestKind.Magical]?.overlay;

    /// <summary>The chest information popup templates, one a kind.</summary>
    public GameObject? infoWood => chests[ChestKind.Wood]?.info;
    public GameObject? infoSilver => chests[ChestKind.Silver]?.info;
    public GameObject? infoOak => chests[ChestKind.Oak]?.info;
    public GameObject? infoGold => chests[ChestKind.Gold]?.info;
    public GameObject? infoLegendary => chests[ChestKind.Legendary]?.info;
    public GameObject? infoBonus => chests[ChestKind.Bonus]?.info;
    public GameObject? infoGiant => chests[ChestKind.Giant]?.info;
    public GameObject? infoMaster => chests[ChestKind.Master]?.info;
    public GameObject? infoMagical => chests[ChestKind.Magical]?.info;

    /// <summary>The chest information popup opened last from the pass.</summary>
    public GameObject? lastInfoBP
    {
        get => layers.passPopup;
        set => layers.passPopup = value;
    }

    public void WoodChest(bool isBattlePass) => chests.Open(ChestKind.Wood, isBattlePass);
    public void SilverChest(bool isBattlePass) => chests.Open(ChestKind.Silver, isBattlePass);
    public void OakChest(bool isBattlePass) => chests.Open(ChestKind.Oak, isBattlePass);
    public void GoldChest(bool isBattlePass) => chests.Open(ChestKind.Gold, isBattlePass);
    public void BonusChest(bool isBattlePass) => chests.Open(ChestKind.Bonus, isBattlePass);
    public void LegendaryChest(bool isBattlePass) => chests.Open(ChestKind.Legendary, isBattlePass);
    /// <summary>The shop's chests have no premium-track table: their track stays as the template has it.</summary>
    public void GiantChest() => chests.Open(ChestKind.Giant);
    public void MasterChest() => chests.Open(ChestKind.Master);
    public void MagicalChest() => chests.Open(ChestKind.Magical);

    /// <summary>The shop's chest popups: what the chest holds at this arena and its price.</summary>
    public void InfoGiant() => chests.OpenShopInfo(ChestKind.Giant);
    public void InfoMaster() => chests.OpenShopInfo(ChestKind.Master);
    public void InfoMagical() => chests.OpenShopInfo(ChestKind.Magical);
}
