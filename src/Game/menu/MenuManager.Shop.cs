using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The jumps from the not-enough dialogs: to the shop's gold packs, or to the pass, where rubies are won.</summary>
public sealed partial class MenuManager
{
    public const int ShopPage = MenuPager.ShopPage;
    public const float ShopScrollSeconds = MenuPager.ShopScrollSeconds;
    /// <summary>Popups carry this tag; going to the shop closes them.</summary>
    public const string PanelTag = PopupLayers.PanelTag;

    /// <summary>The shop's list, its content and the anchor of its ruby packs.</summary>
    public ScrollRect? shopScroll { get => pages.shopScroll; set => pages.shopScroll = value; }
    public RectTransform? contentShop { get => pages.contentShop; set => pages.contentShop = value; }
    public RectTransform? rubiesCenterPos { get => pages.rubiesCenterPos; set => pages.rubiesCenterPos = value; }

    /// <summary>The popups close and the shop shows its gold packs, at the end of its list.</summary>
    public void GoToShopGold() => pages.ToShopGold();

    /// <summary>The popups close and the shop brings its ruby packs to the middle of the screen.</summary>
    public void GoToShopRuby() => pages.ToShopRuby();

    /// <summary>The popups close and the pass shows: where rubies are won, as the shop sells none.</summary>
    public void GoToPass() => pages.ToPage(PassPage);
}
