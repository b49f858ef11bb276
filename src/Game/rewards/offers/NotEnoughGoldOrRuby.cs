using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// The not-enough dialog in one of three modes: the missing gold paid in rubies (then the buy button
/// that opened it is pressed again and the dialog closes; later taps do nothing), or the way to the
/// shop's gold or ruby packs. Missing gold is offered only while that purchase is open: when its
/// dialog goes (its offer changed), this one goes too, having traded nothing.
/// </summary>
public sealed class NotEnoughGoldOrRuby : Component, INotEnoughDialog
{
    public bool buyMissingGold;
    public bool buyMoreGold;
    public bool buyMoreRuby;
    public GameObject? missingGoldTxt;
    public GameObject? missingGoldBtn;
    public Text? gemPrice;
    public GameObject? moreGoldTxt;
    public GameObject? moreGoldBtn;
    public MenuManager? menuManager;
    public int currentPrice;
    public int notEnoughGold;
    public Button? btn;
    bool paid;

    bool INotEnoughDialog.buyMissingGold { get => buyMissingGold; set => buyMissingGold = value; }
    bool INotEnoughDialog.buyMoreGold { get => buyMoreGold; set => buyMoreGold = value; }
    bool INotEnoughDialog.buyMoreRuby { get => buyMoreRuby; set => buyMoreRuby = value; }
    MenuManager? INotEnoughDialog.menuManager { get => menuManager; set => menuManager = value; }
    int INotEnoughDialog.currentPrice { get => currentPrice; set => currentPrice = value; }
    int INotEnoughDialog.notEnoughGold { get => notEnoughGold; set => notEnoughGold = value; }
    Button? INotEnoughDialog.btn { get => btn; set => btn = value; }

    protected override void OnCreated()
    {
        if (buyMissingGold && gemPrice is not null) gemPrice.text = currentPrice.ToString();
        missingGoldTxt?.SetActive(buyMissingGold);
        missingGoldBtn?.SetActive(buyMissingGold);
        moreGoldTxt?.SetActive(!buyMissingGold);
        moreGoldBtn?.SetActive(!buyMissingGold);
    }

    protected override void OnFrame()
    {
        if (buyMissingGold && !paid && PurchaseGone()) PurchaseClosed();
    }

    bool PurchaseGone() => btn is not null && (!Objects.Alive(btn.gameObject) || btn.gameObject.IsPendingDestroy);

    void PurchaseClosed()
    {
        paid = true;
        Game.Log("The purchase the missing gold was for is gone: the dialog closes, no rubies traded.");
        Objects.Destroy(gameObject);
    }

    public void Buy()
    {
        if (menuManager is not { } hub) return;
        if (buyMissingGold)
        {
            if (paid) return;
            if (PurchaseGone())
            {
                PurchaseClosed();
                return;
            }
            paid = true;
            Objects.Destroy(gameObject);
            // The rubies are taken as the gold is given, or neither: rubies spent since the dialog opened
            // leave the ruby offer instead. The purchase it pays for follows in the same step.
            SaveWrites.OneStep(() =>
            {
                if (hub.ExchangeGems(currentPrice, notEnoughGold)) btn?.Click();
                else hub.BuyMoreRuby();
            });
        }
        else if (buyMoreGold) hub.GoToShopGold();
        else if (buyMoreRuby) hub.GoToShopRuby();
    }
}
