using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The jumps from the not-enough dialogs: to the shop's gold packs, or to the pass, where rubies are won.</summary>
public sealed partial class MenuManager
{
    public const int ShopPage = 0;
    public const float ShopScrollSeconds = 0.35f;
    /// <summary>Popups carry this tag; going to the shop closes them.</summary>
    public const string PanelTag = PopupLayers.PanelTag;

    /// <summary>The shop's list, its content and the anchor of its ruby packs.</summary>
    public ScrollRect? shopScroll;
    public RectTransform? contentShop;
    public RectTransform? rubiesCenterPos;

    /// <summary>The popups close and the shop shows its gold packs, at the end of its list.</summary>
    public void GoToShopGold()
    {
        ToShop();
        shopScroll?.DoVerticalNormalizedPos(0f, ShopScrollSeconds).SetEase(Ease.OutCubic);
    }

    /// <summary>The popups close and the shop brings its ruby packs to the middle of the screen.</summary>
    public void GoToShopRuby()
    {
        ToShop();
        if (contentShop is null || rubiesCenterPos is null) return;
        contentShop.DoMoveY(contentShop.position.Y - rubiesCenterPos.position.Y, ShopScrollSeconds).SetEase(Ease.OutCubic);
    }

    /// <summary>The popups close and the pass shows: where rubies are won, as the shop sells none.</summary>
    public void GoToPass() => ToPage(PassPage);

    void ToShop() => ToPage(ShopPage);

    void ToPage(int page)
    {
        // The dialogs hidden under the one that leads here go too.
        layers.CloseAll();
        // A popup that blocked the buttons' drags is gone: they take the finger again.
        BtnScroll.EnableBtnScroll();
        pager?.GoToPage(page);
        lastPage = page;
        ButtonAnimation();
    }
}
