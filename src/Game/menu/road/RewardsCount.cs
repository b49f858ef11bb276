using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// One cell of the road screen: an arena's opening with its heroes, or a reward with its claim button.
/// Its looks: covered (above the best total), reached, claimable (the one reward to claim) and claimed.
/// </summary>
public sealed class RewardsCount : Component, IFindsStepCues
{
    public const string CoveredLook = "milestone_covered", ReachedLook = "milestone_reached", ClaimLook = "milestone_claim",
        ClaimedLook = "milestone_claimed", ArenaLook = "milestone_arena";

    public bool isNewArena;
    public bool isHeroCard;
    public Tiles.Arena arena;
    public int count;
    public int location;
    /// <summary>An arena's boss, by its picture's name.</summary>
    public string boss = "";
    public int cardsCount;
    /// <summary>The reward's picture: the hero's card picture for hero cards.</summary>
    public string preview = "";
    /// <summary>The picture of the reward on the cell, and the rectangle of its star count.</summary>
    public GameObject? previewObject;
    public RectTransform? countTxt;
    /// <summary>What the cell pays, as the road table says.</summary>
    public RoadMilestone? milestone;
    /// <summary>The cell's plate, whose sprite is its look.</summary>
    public Image? platform;
    /// <summary>An arena's hero cards, greyed until the arena is reached.</summary>
    public List<Image> cards = [];
    public GameObject? getIcon;
    public GameObject? modelNotAviable;
    public GameObject? bgShine;
    public GameObject? claimParticle;
    public GameObject? claimBtn;
    public GameObject? howMuch;
    public Text? nameTxt;
    /// <summary>Everything drawn of the cell; off while the cell is outside the road's window.</summary>
    public GameObject? child;
    public float halfHeight = 120f;
    public LocationsSlider? road;
    /// <summary>Fired as the cell shows reached, shows claimed, and after its reward was paid.</summary>
    public EventList opened = new();
    public EventList claimed = new();
    public EventList claimButton = new();

    StepCue needMoreStars;

    protected override void OnCreated()
    {
        if (road is null) Game.Log($"The road cell at {count} stars has no road: its reward cannot be claimed.");
        child ??= gameObject.childCount > 0 ? gameObject.GetChild(0) : null;
        FindCues();
    }

    public void FindCues() => needMoreStars = StepCue.Of(road?.menuManager?.needMoreStars, "Play");

    /// <summary>Above the best total: grey, with its cover.</summary>
    public void Covered()
    {
        Buttons(false);
        getIcon?.SetActive(false);
        modelNotAviable?.SetActive(true);
        howMuch?.SetActive(isHeroCard);
        Grey(true);
        if (platform is not null) platform.sprite = isNewArena ? ArenaLook : CoveredLook;
    }

    /// <summary>The one reward to claim: its button, shine and sparkle.</summary>
    public void Claim()
    {
        if (isHeroCard) howMuch?.SetActive(false);
        Grey(false);
        if (isNewArena) return;
        Buttons(true);
        getIcon?.SetActive(false);
        modelNotAviable?.SetActive(false);
        if (platform is not null) platform.sprite = ClaimLook;
    }

    /// <summary>A reward already claimed: its tick.</summary>
    public void RewardClaimed()
    {
        Reached();
        if (!isNewArena) getIcon?.SetActive(true);
        if (platform is not null && !isNewArena) platform.sprite = ClaimedLook;
        claimed.Invoke();
    }

    /// <summary>Reached: uncovered, not yet its turn to be claimed.</summary>
    public void Opened()
    {
        Reached();
        getIcon?.SetActive(false);
        if (platform is not null) platform.sprite = isNewArena ? ArenaLook : ReachedLook;
        opened.Invoke();
    }

    void Reached()
    {
        if (isHeroCard) howMuch?.SetActive(false);
        Buttons(false);
        modelNotAviable?.SetActive(false);
        Grey(false);
    }

    void Buttons(bool shown)
    {
        claimBtn?.SetActive(shown);
        claimParticle?.SetActive(shown);
        bgShine?.SetActive(shown);
    }

    void Grey(bool grey)
    {
        var effect = grey ? 1f : 0f;
        if (platform?.gameObject.GetComponent<GreyOutEffect>() is { } plate) plate.colorFactor = plate.effectFactor = effect;
        foreach (var card in cards)
            if (card.gameObject.GetComponent<GreyOutEffect>() is { } look) look.colorFactor = look.effectFactor = effect;
    }

    /// <summary>
    /// Bound to the claim button and the cover: the reward is paid and the road moves on, as one step that
    /// is saved whole or not at all; a reward the menu cannot pay stays to be claimed. A covered cell says
    /// more stars are needed.
    /// </summary>
    public void ClaimButton()
    {
        var hub = road?.menuManager;
        if (claimBtn is { activeSelf: true } && hub is not null && milestone is not null)
            SaveWrites.OneStep(() =>
            {
                if (!hub.ClaimRoadReward(milestone)) return;
                Buttons(false);
                RewardClaimed();
                road!.Claim();
                claimButton.Invoke();
            });
        if (modelNotAviable is { activeSelf: true }) needMoreStars.Play();
    }

    /// <summary>Drawn only while the cell is inside the window (heights along the road).</summary>
    public void Cull(float low, float high)
    {
        if (child is null) return;
        var y = ((RectTransform)transform).anchoredPosition.Y;
        var inside = y + halfHeight > low && y - halfHeight < high;
        if (child.activeSelf != inside) child.SetActive(inside);
    }

    /// <summary>The road's close shrinks the cells; its opening gives them back their size.</summary>
    public void Grow(bool shown)
    {
        if (child is not null) child.transform.localScale = shown ? Vector3.One : Vector3.Zero;
    }
}
