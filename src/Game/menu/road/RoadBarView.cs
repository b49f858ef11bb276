using System.Collections;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The battle page's road bar, painted from the profile: current and best stars within the arena, the
/// next milestone at its end, the claim badge and the next battle's level. It changes nothing of the
/// profile; with a reward waiting after a won battle it opens the road by itself.
/// </summary>
sealed class RoadBarView(MenuManager hub)
{
    static RoadMilestone[] Road => StarRoad.Milestones;

    public IEnumerator Paint(bool fromClaim)
    {
        if (StarRules.Opening(Road, hub.currentLocation) is not null)
        {
            var (from, to) = RoadBars.ArenaSpan(Road, hub.currentLocation);
            if (hub.fillFront is not null) hub.fillFront.fillAmount = RoadBars.Share(hub.star, from, to);
            if (hub.fillRear is not null) hub.fillRear.fillAmount = RoadBars.Share(hub.maxStar, from, to);
            var preview = RoadClaims.Preview(Road, hub.maxStar, to);
            var arenaShown = PaintPreview(preview, from, to);
            PaintRoadNumbers(preview);
            PaintBattleLevel();
            var claimable = RoadClaims.Claimable(Road, hub.claimedLocation, hub.maxStar);
            var next = RoadClaims.Next(Road, hub.claimedLocation, hub.maxStar);
            if (next >= 0)
            {
                FirstImage(hub.showRewardClaim, Road[next].preview);
                hub.rewardClaimPlays.Play();
            }
            if (claimable < 1)
            {
                hub.howMuchClaim?.SetActive(false);
                if (fromClaim && !arenaShown) hub.showMiniReward?.SetActive(true);
            }
            else
            {
                ShowPreviews(reward: false, claim: true, arena: false);
                hub.howMuchClaim?.SetActive(true);
                if (hub.howMuchClaim is { childCount: > 0 } && hub.howMuchClaim.GetChild(0).GetComponent<Text>() is { } number)
                    number.text = NumberText.Integer(claimable);
                if (hub.winStar)
                {
                    yield return new WaitRealSeconds(MenuManager.RoadOpenDelay);
                    if (!PassShows())
                    {
                        hub.winStar = false;
                        hub.OpenRoad();
                    }
                }
            }
        }
        if (hub.maxStar >= Road[^1].count) ShowPreviews(reward: false, claim: false, arena: false);
    }

    /// <summary>The bar's end previews: the next reward with its mark on the bar, the reward to claim, the next arena.</summary>
    void ShowPreviews(bool reward, bool claim, bool arena)
    {
        hub.showReward?.SetActive(reward);
        hub.showMiniReward?.SetActive(reward);
        hub.showRewardClaim?.SetActive(claim);
        hub.showRewardNewArena?.SetActive(arena);
    }

    /// <summary>The next milestone at the bar's end: a reward with its mark on the bar, or the next arena's boss; true for an arena.</summary>
    bool PaintPreview(int index, int from, int to)
    {
        if (index < 0) return false;
        var next = Road[index];
        if (next.isNewArena)
        {
            ShowPreviews(reward: false, claim: false, arena: true);
            var look = next.location - 1;
            FirstImage(hub.showRewardNewArena, look >= 0 && look < hub.locations.Count ? hub.locations[look].boss : "");
            return true;
        }
        ShowPreviews(reward: true, claim: false, arena: false);
        if (hub.fillFake is { } fake && hub.fillFront is { } front)
            fake.sizeDelta = fake.sizeDelta with { X = front.rectTransform.width * RoadBars.Share(next.count, from, to) };
        FirstImage(hub.showMiniReward, next.preview);
        FirstImage(hub.showReward, next.preview);
        return false;
    }

    /// <summary>The stars over the bar, out of the previewed milestone's count ("40/60"); alone at the road's end.</summary>
    void PaintRoadNumbers(int preview)
    {
        if (hub.roadBarCount is not { } label) return;
        var text = preview < 0 ? NumberText.Integer(hub.star) : NumberText.Integer(hub.star) + "/" + NumberText.Integer(Road[preview].count);
        if (label.text != text) label.text = text;
    }

    /// <summary>The level the next battle plays, on the play button once its words are taken; none shows while play leads to the tutorial.</summary>
    public void PaintBattleLevel()
    {
        if (hub.battleLevel is null) return;
        var shown = Preferences.Training.IsOn(Game.Prefs);
        hub.battleLevel.gameObject.SetActive(shown);
        if (shown) hub.levelLabel?.Show(StarRules.ArenaLevel(Road, hub.currentLocation, hub.star));
    }

    static void FirstImage(GameObject? holder, string sprite)
    {
        if (holder is { childCount: > 0 } && holder.GetChild(0).GetComponent<Image>() is { } image) image.sprite = sprite;
    }

    /// <summary>The battle pass shows: its screen is the pager's pass page.</summary>
    bool PassShows() => hub.pager is not null && hub.pager.currentPage == MenuManager.PassPage;
}
