using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The hero card as the selected card of the cards page: drawn over the rest of the list, popping larger,
/// its level and bar giving way to its buttons (upgrade when it can be upgraded, else info; use on a
/// collection card, remove on a deck card); and those buttons' operations.
/// </summary>
public sealed partial class HeroDeck : ISelectableCard
{
    /// <summary>How much further than the selected scale the pop goes, and how far back the restore dips.</summary>
    public const float PopOver = 0.1f, RestoreDip = 0.97f;

    Sequence? pop;
    /// <summary>The card's parents inside the cards list raised to the front with it, and their places before.</summary>
    readonly List<(Transform Parent, int Place)> raised = [];

    public bool IsAlive => Objects.Alive(this) && !gameObject.IsPendingDestroy;
    public bool IsDefaultLook => !notOpenedBool && !arenaOpenBool;
    public bool OutsideDeck => outsideDeck;
    public float WorldY => transform.position.Y;

    /// <summary>A tap on a card not found or locked by arena fires its own event.</summary>
    public bool TapLocked()
    {
        if (notOpenedBool) notOpenedClick.Invoke();
        if (arenaOpenBool) arenaOpenClick.Invoke();
        return !IsDefaultLook;
    }

    public void ShowSelected()
    {
        var collection = Collection;
        // The card's own steps stop while it pops, and start again once it stands selected.
        Steps(false);
        siblingIndex = transform.GetSiblingIndex();
        transform.SetAsLastSibling();
        RaiseParents(collection?.contentCards);
        if (collection is not null) BottomSize(isUpgrade ? collection.choosedUpgradeSize : collection.choosedSize);
        ShowButtons(true);
        TouchHandlers(false);
        if (newObj is { activeSelf: true }) SeenNew(collection);
        var scale = collection?.choosedScale ?? Vector3.One;
        Pop(scale + new Vector3(PopOver, PopOver, PopOver), scale, stepsOn ??= () => Steps(true));
    }

    public void ShowPlain(Action popEnded)
    {
        transform.SetSiblingIndex(siblingIndex);
        LowerParents();
        transform.localScale = Vector3.One;
        if (Collection is { } collection) BottomSize(collection.defaultSize);
        ShowButtons(false);
        TouchHandlers(true);
        // A restore within the selection's pop ends that pop: the card's steps start again here too.
        Pop(new Vector3(RestoreDip, RestoreDip, RestoreDip), Vector3.One, () =>
        {
            Steps(true);
            popEnded();
        });
    }

    Action? stepsOn;

    /// <summary>The card's step animation player off (its running animation stops) or on (its start animation plays).</summary>
    void Steps(bool on)
    {
        if (gameObject.GetComponent<AnimationPro>() is { } steps) steps.enabled = on;
    }

    /// <summary>The card's own pointer receivers, off while it is selected; its button scroll still takes the taps that select it.</summary>
    void TouchHandlers(bool on)
    {
        foreach (var c in gameObject.GetComponents<Component>())
            if (c is (IPointerDown or IPointerUp or IPointerClick) and not BtnScroll) c.enabled = on;
    }

    /// <summary>The card's grid or deck, and what holds it, drawn last in the cards list: the card's buttons reach over the row below.</summary>
    void RaiseParents(Transform? list)
    {
        raised.Clear();
        if (list is null) return;
        for (var t = transform.parent; t is not null && t != list; t = t.parent) raised.Add((t, t.GetSiblingIndex()));
        // Not in the list (a card shown elsewhere): nothing is raised.
        if (raised.Count > 0 && raised[^1].Parent.parent != list) raised.Clear();
        foreach (var (parent, _) in raised) parent.SetAsLastSibling();
    }

    void LowerParents()
    {
        for (var i = raised.Count - 1; i >= 0; i--)
            if (Objects.Alive(raised[i].Parent)) raised[i].Parent.SetSiblingIndex(raised[i].Place);
        raised.Clear();
    }

    void ShowButtons(bool selected)
    {
        level?.SetActive(!selected);
        levelBar?.SetActive(!selected);
        upgradeButton?.SetActive(selected && isUpgrade);
        infoButton?.SetActive(selected && !isUpgrade);
        chooseButton?.SetActive(selected && outsideDeck);
        removeButton?.SetActive(selected && !outsideDeck);
    }

    void BottomSize(Vector2 size)
    {
        if (bottom?.transform is RectTransform panel && size != Vector2.Zero) panel.sizeDelta = size;
    }

    /// <summary>A new hero looked at: its markers go, on the collection card and the current deck's card, and the count drops.</summary>
    void SeenNew(CardCollection? collection)
    {
        newObj!.SetActive(false);
        if (collection is null) return;
        collection.NewHeroCount(-1);
        if (collection.cardCollection is { } owned)
            for (var i = 0; i < owned.childCount; i++)
                if (owned.GetChild(i).GetComponent<HeroDeck>() is { } copy && copy.index == index) copy.newObj?.SetActive(false);
        Decks?.OffNewIcon(index);
    }

    void Pop(Vector3 over, Vector3 end, Action? ended)
    {
        pop?.Kill();
        pop = Tweens.Sequence()
            .Append(transform.DoScale(over, MenuManager.PopSeconds))
            .Append(transform.DoScale(end, MenuManager.PopSeconds));
        if (ended is not null) pop.OnComplete(ended);
    }

    protected override void OnDestroyed() => menuManager?.CardGone(this);

    /// <summary>The use button: the hero into the current deck.</summary>
    public void UseCard()
    {
        Click();
        Choose();
    }

    /// <summary>The remove button of a deck card: the card goes and the decks are saved.</summary>
    public void RemoveCard()
    {
        Click();
        Remove();
        Objects.Destroy(gameObject);
    }

    /// <summary>The upgrade button: the level-up screen of the hero's info panel, or the gold offer when gold is short.</summary>
    public void UpgradeCard()
    {
        Click();
        if (gameObject.GetComponent<ICardUpgrade>() is { } upgrade) upgrade.UpgradeFromCard();
        else Game.Log("This card has no upgrade.");
    }

    static void Click() => Objects.Find<SoundManager>()?.click?.Play();
}
