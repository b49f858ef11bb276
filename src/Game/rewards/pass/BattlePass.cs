using System.Collections;
using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;

namespace Gleamfort.Rewards;

/// <summary>
/// The pass screen: tier cells in a scrolled list under a token counter and its bar. Each showing
/// rebuilds it from the hub's profile (the refresh): which tiers are open, which rewards are claimed,
/// the plate on the first locked tier, and the marker on the claim due next.
/// </summary>
public sealed partial class BattlePass : Component, IFindsStepCues
{
    public const float MarkerRise = 0.9f;
    public const float RevealStep = 0.01f;

    public AnimationPro? ironPlane;
    public AnimationPro? claim;
    public int planeSiblingIndex = 4;
    public Text? tokenCount;
    public Text? fillCount;
    public Image? tokenSlider;
    public RectTransform? content;
    public float centerPosition;
    public Vector2 promptDefaultPos;
    public AnimationPro? prompt11, prompt23, prompt29, prompt35, prompt47, prompt52;
    public List<BattlePassContent> allContent = [];
    public List<BattlePassContent> contents = [];
    public MenuManager? menuManager;
    public int count;
    public int tokenLevel;
    public int currentToken;
    public int claimedFree, claimedBP;
    public int promptIndex = 12;
    public bool can = true;
    public bool buyTier;
    /// <summary>The menu page the pass is: showing it refreshes the pass, leaving it closes it.</summary>
    public int page = -1;

    bool shown;

    /// <summary>The pass is on its page, as its last frame found it: the closing's late steps leave a pass shown again alone.</summary>
    internal bool Showing => shown;

    int Cells => allContent.Count;
    PassState State => new(currentToken, Cells, claimedFree, claimedBP);

    /// <summary>The prompts' "Start" and "End", in the order of <see cref="Prompts"/>; the marker's and the plate's own.</summary>
    StepCue[] promptStarts = [], promptEnds = [];
    StepCue claimEnds, platePlays, plateEnds;

    protected override void OnCreated() => FindCues();

    public void FindCues()
    {
        promptStarts = [.. Prompts().Select(prompt => StepCue.Of(prompt, "Start"))];
        promptEnds = [.. Prompts().Select(prompt => StepCue.Of(prompt, "End"))];
        claimEnds = StepCue.Of(claim, "End");
        platePlays = StepCue.Of(ironPlane, "Play");
        plateEnds = StepCue.Of(ironPlane, "End");
    }

    /// <summary>Every reward due is claimed: the marker on the claim due next goes.</summary>
    internal void MarkerGoes() => claimEnds.Play();

    /// <summary>The plate over the first locked tier comes down on a bought tier, and goes.</summary>
    internal void PlatePlays(bool comes)
    {
        if (Objects.Alive(ironPlane)) (comes ? platePlays : plateEnds).Play();
    }

    protected override void OnFrame()
    {
        var onPage = page >= 0 && menuManager?.pager is { } pager && pager.currentPage == page;
        if (onPage && !shown) Refresh();
        else if (!onPage && shown)
        {
            gameObject.GetComponent<PassBoard>()?.CloseBattlePass();
            CloseButton();
        }
        shown = onPage;
        if (shown) WatchPrompts();
    }

    /// <summary>Rebuilds the screen from the tokens the profile file holds (the hub's when there is none to read) and the hub's claims.</summary>
    public void Refresh()
    {
        count = 0;
        Routines.Start(this, Reveal());
        // The list's middle, as the screen is fitted now.
        if (content?.parent is RectTransform view) centerPosition = -view.rect.height / 2;
        // The tokens as saved; without a profile file to read (missing, or damaged), the tokens the hub holds.
        if (menuManager is { } hub) currentToken = hub.profile.Stored(ProfileValue.CurrentToken) ?? hub.currentToken;
        var cells = Cells;
        if (cells < 2) return;
        var state = new PassState(currentToken, cells, menuManager?.claimedFree ?? 0, menuManager?.claimedBP ?? 0);
        tokenLevel = state.ScreenTier;
        if (state.AllOpen)
        {
            tokenCount?.gameObject.SetActive(false);
            allContent[cells - 1].notOpened?.SetActive(false);
        }
        if (tokenCount is not null) tokenCount.text = NumberText.Integer(tokenLevel + 1);
        if (fillCount is not null) fillCount.text = NumberText.Integer(state.Progress) + "/10";
        if (tokenSlider is not null) tokenSlider.fillAmount = state.Fill;
        (claimedFree, claimedBP) = (state.claimedFree, state.claimedBP);
        for (var t = 0; t <= tokenLevel; t++)
        {
            var cell = allContent[t];
            if (state.Claimed(PassTrack.Premium, t)) cell.iconGetBP?.SetActive(true);
            if (!buyTier) cell.notOpened?.SetActive(false);
            if (state.Claimed(PassTrack.Free, t)) cell.iconGetFree?.SetActive(true);
            cell.levelOpened = true;
        }
        for (var c = 0; c < cells - 1; c++) allContent[c].iconLock?.SetActive(false);
        PlacePlate(state);
        if (state.NextClaimOpen) Mark(state.NextClaim, jump: !buyTier);
        else claimEnds.Play();
        var bonus = allContent[cells - 1];
        if (state.BonusClaimable)
        {
            MarkOn(bonus.bonusChest);
            bonus.claimBonus = bonus.levelOpened = true;
            if (!buyTier) FindTier(cells - 1);
        }
        else bonus.claimBonus = false;
        buyTier = false;
        promptIndex = 12;
    }

    IEnumerator Reveal()
    {
        while (count < contents.Count)
        {
            contents[count].Active();
            count++;
            yield return new WaitSeconds(RevealStep);
        }
    }

    /// <summary>The plate on the first locked tier; removed for good once every tier is open.</summary>
    void PlacePlate(PassState state)
    {
        if (!Objects.Alive(ironPlane)) return;
        if (state.PlateTier < 0)
        {
            Objects.Destroy(ironPlane!.gameObject);
            ironPlane = null;
            return;
        }
        var cell = allContent[state.PlateTier];
        if (cell.gameObject.childCount == 0) return;
        var plate = ironPlane!.transform;
        plate.SetParent(cell.gameObject.GetChild(0).transform, worldPositionStays: false);
        if (plate is RectTransform rect) rect.anchoredPosition = Vector2.Zero;
        plate.SetSiblingIndex(planeSiblingIndex);
    }

    /// <summary>The marker on the claim due next, which becomes due.</summary>
    void Mark((PassTrack Track, int Tier) next, bool jump)
    {
        var cell = allContent[next.Tier];
        MarkOn(next.Track == PassTrack.Free ? cell.itemFree : cell.itemPass);
        if (next.Track == PassTrack.Free) cell.claimFree = true;
        else cell.claimBP = true;
        if (jump) FindTier(next.Tier);
    }

    void MarkOn(GameObject? item)
    {
        if (claim is null || item is null) return;
        claim.gameObject.SetActive(true);
        var marker = claim.transform;
        marker.position = item.transform.position + new Vector3(0, MarkerRise, 0);
        marker.SetParent(item.transform, worldPositionStays: true);
    }

    /// <summary>The marker moves on after a claim (and the list jumps to it), unless the next claim is not open yet.</summary>
    public void CheckClaimedObjects()
    {
        if (menuManager is not { } hub || Cells < 2) return;
        (claimedFree, claimedBP) = (hub.claimedFree, hub.claimedBP);
        claim?.gameObject.SetActive(true);
        var state = State with { tokens = currentToken };
        if (state.NextClaim.Tier > tokenLevel) return;
        Mark(state.NextClaim, jump: true);
    }
}
