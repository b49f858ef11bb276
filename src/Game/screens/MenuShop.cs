using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Rewards;

namespace Gleamfort.Screens;

/// <summary>The shop of the menu: the rewarded-advert driver the shop's and the quests' advert buttons ask.</summary>
public static class MenuShop
{
    public static void Build(MenuManager menu)
    {
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        ads.menuManager = menu;
    }
}
