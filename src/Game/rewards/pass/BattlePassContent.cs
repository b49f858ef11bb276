using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>
/// A cell of the pass: a tier with its free and premium reward items, or the bonus cell with its
/// bonus chest. Its first child is its content, shown only while the cell is near the view.
/// </summary>
public sealed class BattlePassContent : Component
{
    public const float Above = 8f, Below = -12f;

    public GameObject? iconGetBP, iconLock, iconGetFree, notOpened;
    public GameObject? itemFree, itemPass, bonusChest;
    public GameObject? child;
    /// <summary>Culling is on.</summary>
    public bool can;
    /// <summary>The tier is open (on the bonus cell: the bonus has been claimable).</summary>
    public bool levelOpened;
    /// <summary>The free item, the premium item, the bonus chest is the claim due now.</summary>
    public bool claimFree, claimBP, claimBonus;

    GameObject? Content => gameObject.childCount > 0 ? gameObject.GetChild(0) : null;

    /// <summary>Shows the content and starts culling.</summary>
    public void Active()
    {
        child = Content;
        child?.SetActive(true);
        can = true;
    }

    public void Dective() => Content?.SetActive(false);

    /// <summary>
    /// The free reward claimed: its claimed icon shows and the flag clears at once, so a second press
    /// finds nothing due and pays nothing.
    /// </summary>
    public void ClaimedFree()
    {
        iconGetFree?.SetActive(true);
        claimFree = false;
    }

    public void ClaimedBattlePass()
    {
        iconGetBP?.SetActive(true);
        claimBP = false;
    }

    protected override void OnFrame()
    {
        if (!can || child is null) return;
        var y = transform.position.Y;
        var near = y is > Below and < Above;
        var far = y is > Above or < Below;
        if (far && child.activeSelf) child.SetActive(false);
        else if (near && !child.activeSelf) child.SetActive(true);
    }
}
