using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The star road on the hub: stars added by the road's rules, the arenas they open, the battle page's
/// road bar with its previews and claim badge, the arena and level for the next battle, and the road
/// screen's opening, closing and claims.
/// </summary>
public sealed partial class MenuManager
{
    public const int PassPage = MenuPager.PassPage;
    /// <summary>After a won battle the road opens by itself this long after its bar was painted.</summary>
    public const float RoadOpenDelay = 2.7f;
    public const float BossDelay = 2.0f, BossSwapDelay = 0.2f, CloseDelay = 0.1f;

    /// <summary>The road screen, hidden until opened.</summary>
    public LocationsSlider? locationsSlider { get => road.locationsSlider; set => road.locationsSlider = value; }
    /// <summary>The road bar: current and best stars within the current arena, and the next reward's mark.</summary>
    public Image? fillFront { get => roadBar.fillFront; set => roadBar.fillFront = value; }
    public Image? fillRear { get => roadBar.fillRear; set => roadBar.fillRear = value; }
    public RectTransform? fillFake { get => roadBar.fillFake; set => roadBar.fillFake = value; }
    /// <summary>The previews at the bar's end: the next reward, its mark on the bar, a reward to claim, the next arena.</summary>
    public GameObject? showReward { get => roadBar.showReward; set => roadBar.showReward = value; }
    public GameObject? showMiniReward { get => roadBar.showMiniReward; set => roadBar.showMiniReward = value; }
    public GameObject? showRewardClaim { get => roadBar.showRewardClaim; set => roadBar.showRewardClaim = value; }
    public GameObject? showRewardNewArena { get => roadBar.showRewardNewArena; set => roadBar.showRewardNewArena = value; }
    /// <summary>The badge with the number of rewards waiting; its first child is the number.</summary>
    public GameObject? howMuchClaim { get => road.howMuchClaim; set => road.howMuchClaim = value; }
    /// <summary>The road bar's numbers: the stars, and the count of the milestone previewed at its end.</summary>
    public Text? roadBarCount { get => roadBar.roadBarCount; set => roadBar.roadBarCount = value; }
    /// <summary>The level the next battle plays ("#" in its words), on the play button; hidden while the tutorial is unfinished.</summary>
    public Text? battleLevel { get => roadBar.battleLevel; set => roadBar.battleLevel = value; }
    /// <summary>The road bar's button: what opens the road.</summary>
    public Button? roadButton { get => road.roadButton; set => road.roadButton = value; }
    /// <summary>The road's background and its objects, faded out when the road closes.</summary>
    public CanvasGroup? bgLocation { get => road.bgLocation; set => road.bgLocation = value; }
    public CanvasGroup? objectsLocation { get => road.objectsLocation; set => road.objectsLocation = value; }
    /// <summary>The notice of a covered milestone.</summary>
    public AnimationPro? needMoreStars { get => notices.needMoreStars; set => notices.needMoreStars = value; }
    /// <summary>The hero-card reveal's template, opened as a copy under <see cref="bottomParent"/>.</summary>
    public GameObject? individualHero { get => collection.individualHero; set => collection.individualHero = value; }

    /// <summary>The road as the pass reaches it; the screen builder hands it.</summary>
    public RoadDoor road = new();

    RoadBarView roadBar;
    RoadScreenShow roadScreen;
    RoadProgress roadProgress;

    /// <summary>Stars added by the road's rules, the arenas they open, saved; the bar repainted.</summary>
    public void Star(int count) => roadProgress.AddStars(count);

    /// <summary>Opens a location: the arena left runs out, the new one comes, its heroes leave the locked cards, its boss steps forward.</summary>
    public void NewLocation(int count) => roadProgress.OpenArena(count);

    public void ClaimedLocation(int count) => roadProgress.SetClaimPointer(count);

    public void FromLocation(bool bol) => pages.fromLocation = bol;

    /// <summary>The road bar repainted (it changes nothing of the profile); with a reward waiting after a won battle the road opens by itself.</summary>
    public void LocationProgressSlider(bool fromClaim) => roadProgress.PaintBar(fromClaim);

    /// <summary>Stores the battle's arena and level ("ArenaName", "ArenaLevel") and shows the level on the play button.</summary>
    public void FindLevel() => roadProgress.StoreBattleLevel();

    /// <summary>Bound to the road bar: the road screen opens over the pages, the top bar and the tabs still in view.</summary>
    public void OpenRoad() => roadScreen.Open();

    /// <summary>Bound to the road's close: its shine goes out, then it fades, its cells shrink, and it goes.</summary>
    public void CloseLocation() => Routines.Start(this, roadScreen.Close());

    /// <summary>Pays a road reward through the parts as they stand; one the menu cannot pay is logged and stays to be claimed (false).</summary>
    public bool ClaimRoadReward(RoadMilestone reward) => new RoadRewardPay(wallet, notices, collection, chests).Pay(reward);

    /// <summary>Hero cards by the hero's picture, shown by the reveal; false, and nothing granted, when no collection card shows it.</summary>
    public bool IndividualHeroCardsClaim(string spt, int cardsCount) => collection.IndividualHeroCardsClaim(spt, cardsCount);

    /// <summary>The first collection card whose picture has this name; null when none has.</summary>
    public HeroDeck? CardShowing(string sprite) => collection.CardShowing(sprite);
}
