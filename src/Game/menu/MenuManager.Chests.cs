using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The chest openers: a copy of the kind's overlay over the whole menu, told its track, paid at once.</summary>
public sealed partial class MenuManager
{
    /// <summary>The chest overlay templates, one a kind (each carries an <see cref="IChestOverlay"/>).</summary>
    public GameObject? woodChest, silverChest, oakChest, goldChest, bonusChest, legendaryChest, giantChest, masterChest, magicalChest;

    public void WoodChest(bool isBattlePass) => OpenChest(woodChest, isBattlePass);
    public void SilverChest(bool isBattlePass) => OpenChest(silverChest, isBattlePass);
    public void OakChest(bool isBattlePass) => OpenChest(oakChest, isBattlePass);
    public void GoldChest(bool isBattlePass) => OpenChest(goldChest, isBattlePass);
    public void BonusChest(bool isBattlePass) => OpenChest(bonusChest, isBattlePass);
    public void LegendaryChest(bool isBattlePass) => OpenChest(legendaryChest, isBattlePass);
    /// <summary>The shop's chests have no premium-track table: their track stays as the template has it.</summary>
    public void GiantChest() => OpenChest(giantChest, null);
    public void MasterChest() => OpenChest(masterChest, null);
    public void MagicalChest() => OpenChest(magicalChest, null);

    /// <summary>The overlay opened and paid; null when the menu holds no such chest.</summary>
    public IChestOverlay? OpenChest(GameObject? template, bool? isBattlePass)
    {
        if (template is null || !template.HasComponent<IChestOverlay>())
        {
            Game.Log("This chest is not in this menu.");
            return null;
        }
        var overlay = Objects.Copy(template, bottomParent).GetComponent<IChestOverlay>()!;
        if (isBattlePass is { } track) overlay.isBattlePass = track;
        overlay.Active();
        return overlay;
    }
}
