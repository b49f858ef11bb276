using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The hub's part of the battle pass and its rewards: the pass screen, the received
/// panels, the one-shot gold and ruby grants, and the star road's part in the
/// closing of the pass.
/// </summary>
public sealed partial class MenuManager : IChestArena
{
    /// <summary>The pass screen (its object holds the pass and its cells).</summary>
    public GameObject? battlePass { get => pages.battlePass; set => pages.battlePass = value; }
    /// <summary>The need-more-tokens notice, and the one that tells the arena a chest opens in (its text holds "#").</summary>
    public AnimationPro? needMoreToken { get => notices.needMoreToken; set => notices.needMoreToken = value; }
    public AnimationPro? chestWillOpen { get => notices.chestWillOpen; set => notices.chestWillOpen = value; }
    /// <summary>The pass cells' objects and the pass's list.</summary>
    public List<GameObject> contentObjects = [];
    public ScrollRect? battlePassScroll { get => pages.battlePassScroll; set => pages.battlePassScroll = value; }
    /// <summary>The road's shine, put out when the pass closes.</summary>
    public Image? bgShine { get => road.bgShine; set => road.bgShine = value; }
    /// <summary>The received panels (each carries an <see cref="IReceivedPanel"/>).</summary>
    public GameObject? goldOpen { get => notices.goldOpen; set => notices.goldOpen = value; }
    public GameObject? rubyOpen { get => notices.rubyOpen; set => notices.rubyOpen = value; }

    /// <summary>Gold granted once, with its received panel: the notices' grant, which tests no claim.</summary>
    public void GoldOpenCustom(int count) => notices.GoldOpenCustom(count);

    /// <summary>Rubies granted once, with their received panel; as <see cref="GoldOpenCustom"/>.</summary>
    public void RubyOpenCustom(int count) => notices.RubyOpenCustom(count);

    /// <summary>
    /// The pass's operations by their names, each the press of the pass item just pressed (the claim of its
    /// track with what it pays, or a chest's information when it is not due), the bonus chest, a tier
    /// for rubies and the pass's closing: forwards to the pass board.
    /// </summary>
    public void FreePass() => rewards?.PressPassItem(premium: false, bonus: false);
    public void BattlePass() => rewards?.PressPassItem(premium: true, bonus: false);
    public void InfoWoodBP() => rewards?.PressPassItem(premium: false, bonus: false);
    public void InfoSilverBP(bool isBattlePass) => rewards?.PressPassItem(isBattlePass, bonus: false);
    public void InfoOakBP(bool isBattlePass) => rewards?.PressPassItem(isBattlePass, bonus: false);
    public void InfoGoldBP(bool isBattlePass) => rewards?.PressPassItem(isBattlePass, bonus: false);
    public void InfoLegendaryBP(bool isBattlePass) => rewards?.PressPassItem(isBattlePass, bonus: false);
    public void InfoBonusBP() => rewards?.PressPassItem(premium: false, bonus: true);
    public void GoldOpen() => rewards?.PressPassItem(premium: false, bonus: false);
    public void GoldOpenBP() => rewards?.PressPassItem(premium: true, bonus: false);
    public void RubyOpen() => rewards?.PressPassItem(premium: false, bonus: false);
    public void RubyOpenBP() => rewards?.PressPassItem(premium: true, bonus: false);
    public void BuyOneLevel(int price) => rewards?.BuyOneLevel(price);
    public void CloseBattlePass() => rewards?.CloseBattlePass();

    /// <summary>The road's shine out, at its resting size.</summary>
    public void RestRoadShine() => road.RestRoadShine();

    /// <summary>After a won battle the road does not open over the pass: when the pass closes with road rewards waiting, the road opens.</summary>
    public void OpenWaitingRoad() => road.OpenWaitingRoad();

#if DEBUG
    /// <summary>Free tokens for trying the pass; in debug builds only.</summary>
    public void TestGetToken(int count)
    {
        wallet.Add(ProfileValue.CurrentToken, count);
    }
#endif
}
