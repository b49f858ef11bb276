using System.Collections;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The battle page's road bar, painted from the profile: current and best stars within the arena, the
/// next milestone at its end, the claim badge and the next battle's level. It changes nothing of the
/// profile; with a reward waiting after a won battle it opens the road by itself (the claim badge and the
/// won battle's flag are the road's; the page shown, the pages').
/// </summary>
sealed class RoadBarView(Wallet wallet, MenuPager pages, RoadDoor road, IRoadBarMenu menu)
{
    static RoadMilestone[] Road => StarRoad.Milestones;

    /// <summary>The bar: current and best stars within the current arena, and the next reward's mark.</summary>
    public Image? fillFront;
    public Image? fillRear;
    public RectTransform? fillFake;
    /// <summary>The previews at the bar's end: the next reward, its mark on the bar, a reward to claim, the next arena.</summary>
    public GameObject? showReward;
    public GameObject? showMiniReward;
    public GameObject? showRewardClaim;
    public GameObject? showRewardNewArena;
    /// <summary>The bar's numbers: the stars, and the count of the milestone previewed at its end.</summary>
    public Text? roadBarCount;
    /// <summary>The level the next battle plays ("#" in its words), on the play button; hidden while the tutorial is unfinished.</summary>
    public Text? battleLevel;

    StepCue rewardClaimPlays;
    NumberNotice? levelLabel;

    Profile Profile => wallet.Profile;

    /// <summary>The claim preview's step animation, found once the menu is built.</summary>
    public void FindCues() => rewardClaimPlays = StepCue.Of(showRewardClaim, "Play");

    /// <summary>The battle level's label takes its words as the screen's language wrote them.</summary>
    public void CaptureLevel() => (levelLabel = new(battleLevel)).Capture();

    public IEnumerator Paint(bool fromClaim)
    {
        if (StarRules.Opening(Road, Profile.Location) is not null)
        {
            var (from, to) = RoadBars.ArenaSpan(Road, Profile.Location);
            if (fillFront is not null) fillFront.fillAmount = RoadBars.Share(Profile.Star, from, to);
            if (fillRear is not null) fillRear.fillAmount = RoadBars.Share(Profile.MaxStar, from, to);
            var preview = RoadClaims.Preview(Road, Profile.MaxStar, to);
            var arenaShown = PaintPreview(preview, from, to);
            PaintRoadNumbers(preview);
            PaintBattleLevel();
            var claimable = RoadClaims.Claimable(Road, Profile.ClaimedLocation, Profile.MaxStar);
            var next = RoadClaims.Next(Road, Profile.ClaimedLocation, Profile.MaxStar);
            if (next >= 0)
            {
                FirstImage(showRewardClaim, Road[next].preview);
                rewardClaimPlays.Play();
            }
            if (claimable < 1)
            {
                road.howMuchClaim?.SetActive(false);
                if (fromClaim && !arenaShown) showMiniReward?.SetActive(true);
            }
            else
            {
                ShowPreviews(claim: true, arena: false);
                road.howMuchClaim?.SetActive(true);
                if (road.howMuchClaim is { childCount: > 0 } && road.howMuchClaim.GetChild(0).GetComponent<Text>() is { } number)
                    number.text = NumberText.Integer(claimable);
                if (road.winStar)
                {
                    yield return new WaitRealSeconds(MenuManager.RoadOpenDelay);
                    if (!PassShows())
                    {
                        road.winStar = false;
                        menu.OpenRoad();
                    }
                }
            }
        }
        if (Profile.MaxStar >= Road[^1].count) ShowPreviews(claim: false, arena: false);
    }

    /// <summary>The bar's end previews: the next reward's two hidden, the reward to claim and the next arena as asked.</summary>
    void ShowPreviews(bool claim, bool arena)
    {
        showReward?.SetActive(false);
        showMiniReward?.SetActive(false);
        showRewardClaim?.SetActive(claim);
        showRewardNewArena?.SetActive(arena);
    }

    /// <summary>
    /// The next milestone at the bar's end: a reward's pictures and its mark on the bar (the reward
    /// previews keep whether they show: after a claim only the mark's comes back), or the next arena's
    /// boss; true for an arena.
    /// </summary>
    bool PaintPreview(int index, int from, int to)
    {
        if (index < 0) return false;
        var next = Road[index];
        if (next.isNewArena)
        {
            ShowPreviews(claim: false, arena: true);
            var look = next.location - 1;
            FirstImage(showRewardNewArena, look >= 0 && look < menu.ArenaLooks.Count ? menu.ArenaLooks[look].boss : "");
            return true;
        }
        showRewardClaim?.SetActive(false);
        showRewardNewArena?.SetActive(false);
        if (fillFake is { } fake && fillFront is { } front)
            fake.sizeDelta = fake.sizeDelta with { X = front.rectTransform.width * RoadBars.Share(next.count, from, to) };
        FirstImage(showMiniReward, next.preview);
        FirstImage(showReward, next.preview);
        return false;
    }

    /// <summary>The stars over the bar, out of the previewed milestone's count ("40/60"); alone at the road's end.</summary>
    void PaintRoadNumbers(int preview)
    {
        if (roadBarCount is not { } label) return;
        var text = preview < 0 ? NumberText.Integer(Profile.Star) : NumberText.Integer(Profile.Star) + "/" + NumberText.Integer(Road[preview].count);
        if (label.text != text) label.text = text;
    }

    /// <summary>The level the next battle plays, on the play button once its words are taken; none shows while play leads to the tutorial.</summary>
    public void PaintBattleLevel()
    {
        if (battleLevel is null) return;
        var shown = Preferences.Training.IsOn(Game.Prefs);
        battleLevel.gameObject.SetActive(shown);
        if (shown) levelLabel?.Show(StarRules.ArenaLevel(Road, Profile.Location, Profile.Star));
    }

    static void FirstImage(GameObject? holder, string sprite)
    {
        if (holder is { childCount: > 0 } && holder.GetChild(0).GetComponent<Image>() is { } image) image.sprite = sprite;
    }

    /// <summary>The battle pass shows: its screen is the pager's pass page.</summary>
    bool PassShows() => pages.Shows(MenuPager.PassPage);
}
