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
    public const int PassPage = 4;
    /// <summary>After a won battle the road opens by itself this long after its bar was painted.</summary>
    public const float RoadOpenDelay = 2.7f;
    public const float BossDelay = 2.0f, BossSwapDelay = 0.2f, CloseDelay = 0.1f;

    /// <summary>The road screen, hidden until opened.</summary>
    public LocationsSlider? locationsSlider;
    /// <summary>The road bar: current and best stars within the current arena, and the next reward's mark.</summary>
    public Image? fillFront;
    public Image? fillRear;
    public RectTransform? fillFake;
    /// <summary>The previews at the bar's end: the next reward, its mark on the bar, a reward to claim, the next arena.</summary>
    public GameObject? showReward;
    public GameObject? showMiniReward;
    public GameObject? showRewardClaim;
    public GameObject? showRewardNewArena;
    /// <summary>The badge with the number of rewards waiting; its first child is the number.</summary>
    public GameObject? howMuchClaim;
    /// <summary>The road bar's numbers: the stars, and the count of the milestone previewed at its end.</summary>
    public Text? roadBarCount;
    /// <summary>The level the next battle plays ("#" in its words), on the play button; hidden while the tutorial is unfinished.</summary>
    public Text? battleLevel;
    /// <summary>The road bar's button: what opens the road.</summary>
    public Button? roadButton;
    /// <summary>The road's background and its objects, faded out when the road closes.</summary>
    public CanvasGroup? bgLocation;
    public CanvasGroup? objectsLocation;
    /// <summary>The notice of a covered milestone.</summary>
    public AnimationPro? needMoreStars;
    /// <summary>The hero-card reveal's template, opened as a copy under <see cref="bottomParent"/>.</summary>
    public GameObject? individualHero;

    static RoadMilestone[] Road => StarRoad.Milestones;

    /// <summary>
    /// Adds stars by the road's rules, opens every arena the best total passed, sets the road's claim
    /// pointer on the first reward reached while it is unset, saves, and repaints the bar.
    /// </summary>
    public void Star(int count)
    {
        var added = StarRules.Add(Road, star, maxStar, currentLocation, count);
        profile.SetStars(added.star, added.maxStar);
        profile.Set(ProfileValue.ClaimedLocation, RoadClaims.Start(Road, claimedLocation, maxStar));
        foreach (var location in added.openings) NewLocation(location);
        UpdateData();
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
        LeaveArena(LookOf(currentLocation), LookOf(location));
        profile.Set(ProfileValue.Location, location);
        ShowTitle();
        SortCardsByRarity();
        yield return new WaitRealSeconds(BossDelay);
        bossView?.gameObject.GetComponent<AnimationPro>()?.CallByName("Play");
        yield return new WaitRealSeconds(BossSwapDelay);
        ShowBoss();
    }

    public void ClaimedLocation(int count)
    {
        profile.Set(ProfileValue.ClaimedLocation, count);
        UpdateData();
    }

    public void FromLocation(bool bol) => fromLocation = bol;

    /// <summary>The road bar repainted (it changes nothing of the profile); with a reward waiting after a won battle the road opens by itself.</summary>
    public void LocationProgressSlider(bool fromClaim) => Routines.Start(this, RoadBar(fromClaim));

    IEnumerator RoadBar(bool fromClaim)
    {
        if (StarRules.Opening(Road, currentLocation) is not null)
        {
            var (from, to) = RoadBars.ArenaSpan(Road, currentLocation);
            if (fillFront is not null) fillFront.fillAmount = RoadBars.Share(star, from, to);
            if (fillRear is not null) fillRear.fillAmount = RoadBars.Share(maxStar, from, to);
            var preview = RoadClaims.Preview(Road, maxStar, to);
            var arenaShown = PaintPreview(preview, from, to);
            PaintRoadNumbers(preview);
            PaintBattleLevel();
            var claimable = RoadClaims.Claimable(Road, claimedLocation, maxStar);
            var next = RoadClaims.Next(Road, claimedLocation, maxStar);
            if (next >= 0)
            {
                FirstImage(showRewardClaim, Road[next].preview);
                showRewardClaim?.GetComponent<AnimationPro>()?.CallByName("Play");
            }
            if (claimable < 1)
            {
                howMuchClaim?.SetActive(false);
                if (fromClaim && !arenaShown) showMiniReward?.SetActive(true);
            }
            else
            {
                showReward?.SetActive(false);
                showMiniReward?.SetActive(false);
                showRewardNewArena?.SetActive(false);
                showRewardClaim?.SetActive(true);
                howMuchClaim?.SetActive(true);
                if (howMuchClaim is { childCount: > 0 } && howMuchClaim.GetChild(0).GetComponent<Text>() is { } number)
                    number.text = NumberText.Integer(claimable);
                if (winStar)
                {
                    yield return new WaitRealSeconds(RoadOpenDelay);
                    if (!PassShows())
                    {
                        winStar = false;
                        OpenRoad();
                    }
                }
            }
        }
        if (maxStar >= Road[^1].count)
        {
            showReward?.SetActive(false);
            showMiniReward?.SetActive(false);
            showRewardClaim?.SetActive(false);
            showRewardNewArena?.SetActive(false);
        }
    }

    /// <summary>The next milestone at the bar's end: a reward with its mark on the bar, or the next arena's boss; true for an arena.</summary>
    bool PaintPreview(int index, int from, int to)
    {
        if (index < 0) return false;
        var next = Road[index];
        if (next.isNewArena)
        {
            showReward?.SetActive(false);
            showMiniReward?.SetActive(false);
            showRewardClaim?.SetActive(false);
            showRewardNewArena?.SetActive(true);
            var look = next.location - 1;
            FirstImage(showRewardNewArena, look >= 0 && look < locations.Count ? locations[look].boss : "");
            return true;
        }
        showRewardClaim?.SetActive(false);
        showRewardNewArena?.SetActive(false);
        showReward?.SetActive(true);
        showMiniReward?.SetActive(true);
        if (fillFake is not null && fillFront is not null)
            fillFake.sizeDelta = fillFake.sizeDelta with { X = fillFront.rectTransform.width * RoadBars.Share(next.count, from, to) };
        FirstImage(showMiniReward, next.preview);
        FirstImage(showReward, next.preview);
        return false;
    }

    /// <summary>The stars over the bar, out of the previewed milestone's count ("40/60"); alone at the road's end.</summary>
    void PaintRoadNumbers(int preview)
    {
        if (roadBarCount is null) return;
        var text = preview < 0 ? NumberText.Integer(star) : NumberText.Integer(star) + "/" + NumberText.Integer(Road[preview].count);
        if (roadBarCount.text != text) roadBarCount.text = text;
    }

    /// <summary>The level the next battle plays, on the play button once its words are taken; none shows while play leads to the tutorial.</summary>
    void PaintBattleLevel()
    {
        if (battleLevel is null) return;
        var shown = Preferences.Training.IsOn(Game.Prefs);
        battleLevel.gameObject.SetActive(shown);
        if (shown) levelLabel?.Show(StarRules.ArenaLevel(Road, currentLocation, star));
    }

    static void FirstImage(GameObject? holder, string sprite)
    {
        if (holder is { childCount: > 0 } && holder.GetChild(0).GetComponent<Image>() is { } image) image.sprite = sprite;
    }

    /// <summary>The battle pass shows: its screen is the pager's pass page.</summary>
    bool PassShows() => pager is not null && pager.currentPage == PassPage;

    /// <summary>
    /// Stores the battle's arena ("ArenaName", kept when no milestone opens the current location) and
    /// its level ("ArenaLevel": the milestones from that arena's opening up to the star total, 1 to 7).
    /// </summary>
    public void FindLevel()
    {
        if (StarRoad.Opening(currentLocation) is { } opening) Preferences.ArenaName.Write(Game.Prefs, opening.arena.ToString());
        Preferences.ArenaLevel.Write(Game.Prefs, StarRules.ArenaLevel(Road, currentLocation, star));
        PaintBattleLevel();
    }

    /// <summary>Bound to the road bar: the road screen opens over the pages, the top bar and the tabs still in view.</summary>
    public void OpenRoad()
    {
        if (locationsSlider is null) return;
        if (bgLocation is not null) bgLocation.alpha = 1f;
        if (objectsLocation is not null) objectsLocation.alpha = 1f;
        locationsSlider.ShowCells();
        FromLocation(true);
        locationsSlider.SetShown(true);
    }

    /// <summary>Bound to the road's close: its shine goes out, then it fades, its cells shrink, and it goes.</summary>
    public void CloseLocation() => Routines.Start(this, RoadClose());

    IEnumerator RoadClose()
    {
        RestRoadShine();
        yield return new WaitRealSeconds(CloseDelay);
        if (bgLocation is not null) bgLocation.alpha = 0f;
        if (objectsLocation is not null) objectsLocation.alpha = 0f;
        locationsSlider?.HideCells();
        locationsSlider?.SetShown(false);
        FromLocation(false);
    }

    /// <summary>
    /// Pays a road reward: gold and rubies into the wallet (saved with the claim that follows), hero cards
    /// through the hero-card reveal, a chest through its overlay. A reward the menu cannot pay is logged and stays to be claimed.
    /// </summary>
    public bool ClaimRoadReward(RoadMilestone reward)
    {
        switch (reward.reward)
        {
            case RoadReward.Gold:
                profile.Add(ProfileValue.Coin, reward.amount);
                ReceivedGoldAnim(reward.amount);
                return true;
            case RoadReward.Ruby:
                profile.Add(ProfileValue.Gem, reward.amount);
                ReceivedRubyAnim(reward.amount);
                return true;
            case RoadReward.HeroCards:
                return IndividualHeroCardsClaim(reward.preview, reward.amount);
            case RoadReward.Chest:
                return OpenChest(RoadChestTemplate(reward.chest), isBattlePass: false) is not null;
            default:
                Game.Log($"The milestone at {reward.count} stars pays nothing.");
                return false;
        }
    }

    GameObject? RoadChestTemplate(RoadChest chest) => chest switch
    {
        RoadChest.Silver => silverChest,
        RoadChest.Gold => goldChest,
        RoadChest.Legendary => legendaryChest,
        _ => woodChest,
    };

    /// <summary>
    /// Hero cards of a road reward or an offer, by the hero's picture: the reveal opens over the menu with
    /// the hero's card and the cards are granted at once. A picture no collection card shows grants
    /// nothing and is logged (rather than paying some other hero): false, so a road reward stays to be claimed.
    /// </summary>
    public bool IndividualHeroCardsClaim(string spt, int cardsCount)
    {
        if (CardShowing(spt) is not { } copy || TemplateOf(copy.index) is not { } template)
        {
            Game.Log($"No hero card shows {spt}: its {cardsCount} cards are not granted.");
            return false;
        }
        if (individualHero?.GetComponent<IndividualHeroOpen>() is { } reveal)
        {
            reveal.hero = template;
            reveal.cardsCount = cardsCount;
            reveal.unlocked = copy.notOpenedBool;
            var overlay = Objects.Copy(individualHero, bottomParent);
            overlay.SetActive(true);
            overlay.GetComponent<IndividualHeroOpen>()?.Active();
        }
        copy.GetCards(cardsCount);
        return true;
    }

    /// <summary>The first collection card whose picture has this name; null when none has.</summary>
    public HeroDeck? CardShowing(string sprite)
    {
        foreach (var card in instantiatedCards)
            if (Objects.Alive(card) && card.preview?.sprite == sprite) return card;
        return null;
    }

    HeroDeck? TemplateOf(int index)
    {
        foreach (var template in cards)
            if (template is not null && template.index == index) return template;
        return null;
    }
}
