using System.Collections;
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

    static RoadMilestone[] Road => StarRoad.Milestones;

    RoadBarView roadBar;
    RoadScreenShow roadScreen;

    /// <summary>
    /// Adds stars by the road's rules, opens every arena the best total passed, sets the road's claim
    /// pointer on the first reward reached while it is unset, saves, and repaints the bar.
    /// </summary>
    public void Star(int count)
    {
        SaveWrites.OneStep(() =>
        {
            var added = StarRules.Add(Road, star, maxStar, currentLocation, count);
            wallet.SetStars(added.star, added.maxStar);
            wallet.Set(ProfileValue.ClaimedLocation, RoadClaims.Start(Road, claimedLocation, maxStar));
            foreach (var location in added.openings) NewLocation(location);
        });
        LocationProgressSlider(false);
    }

    /// <summary>
    /// Opens a location: the arena left runs its background out over the new one, its effect ends, the new
    /// arena's background and effect come, and its heroes leave the locked cards; its boss steps forward
    /// a moment later and the new arena's boss takes its place.
    /// </summary>
    public void NewLocation(int count) => Routines.Start(this, ArenaOpening(count));

    IEnumerator ArenaOpening(int location)
    {
        arenaLook.Leave(currentLocation, location);
        wallet.Set(ProfileValue.Location, location);
        arenaLook.ShowTitle(currentLocation);
        SortCardsByRarity();
        yield return new WaitRealSeconds(BossDelay);
        arenaLook.BossSteps();
        yield return new WaitRealSeconds(BossSwapDelay);
        arenaLook.ShowBoss(currentLocation);
    }

    public void ClaimedLocation(int count)
    {
        wallet.Set(ProfileValue.ClaimedLocation, count);
    }

    public void FromLocation(bool bol) => pages.fromLocation = bol;

    /// <summary>The road bar repainted (it changes nothing of the profile); with a reward waiting after a won battle the road opens by itself.</summary>
    public void LocationProgressSlider(bool fromClaim) => Routines.Start(this, roadBar.Paint(fromClaim));

    /// <summary>
    /// Stores the battle's arena ("ArenaName", kept when no milestone opens the current location) and
    /// its level ("ArenaLevel": the milestones from that arena's opening up to the star total, 1 to 7).
    /// </summary>
    public void FindLevel()
    {
        if (StarRoad.Opening(currentLocation) is { } opening) Preferences.ArenaName.Write(Game.Prefs, opening.arena.ToString());
        Preferences.ArenaLevel.Write(Game.Prefs, StarRules.ArenaLevel(Road, currentLocation, star));
        roadBar.PaintBattleLevel();
    }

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
