using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The button scroll on every menu button: a drag that starts on the button goes on to what a finger
/// means, a mainly vertical one to the lists of the page shown (or of the panel the button is in), a
/// mainly sideways one (45 degrees too) to the pager. A tap on a hero card selects it; a tap on any
/// other button takes the selection off. All of them can be blocked at once.
/// </summary>
public sealed class BtnScroll : Component, IPointerDown, IBeginDrag, IDrag, IEndDrag, IPointerClick
{
    public const string NotAddTag = "BtnScrollNotAdd";
    public const string MainContentTag = "MainContent";
    public const float ChangeSpeedDelay = 0.05f;
    public const int ClickMilliseconds = 10;
    public const int BlockMilliseconds = 15;
    const float DefaultDeceleration = 0.135f;

    public ScrollRect? yourScrollRect;
    public ScrollRect? shopScrollRect;
    public ScrollRect? cardsScrollRect;
    /// <summary>The lists of the other pages: the quests', the pass's, and the battle page's road, avatars and frames.</summary>
    public ScrollRect? questDailyRect;
    public ScrollRect? questSeasonalRect;
    public ScrollRect? battlePassRect;
    public ScrollRect? locationsRect;
    public ScrollRect? avatarRect;
    public ScrollRect? frameRect;
    /// <summary>Where the button's taps go: the hub, as far as a tap on a card concerns it.</summary>
    public ICardTaps? menuManager;
    /// <summary>The pages (their lists, the pager, the road's preview flag) and the layers popups open in, as the screen hands them.</summary>
    public MenuPager? pages;
    public PopupLayers? layers;
    /// <summary>While set, pointer down, drags and taps are ignored.</summary>
    public bool block;
    public GameObject? mainContent;
    public bool passingEvent;
    public Vector2 startPos;
    public Vector2 secondPos;
    public float startScrollSpeed;
    public bool verBool;
    public bool horBool;
    public bool destroyed;
    /// <summary>The hub's flag as it stood at the last press: no taps while a hero is previewed from the road.</summary>
    public bool fromLocation;
    /// <summary>The menu pager, whose page says which lists a drag reaches.</summary>
    public HorizontalPager? pager;

    /// <summary>
    /// Every button of the screen, templates and hidden ones too, gets a button scroll, but for those
    /// tagged not to; every button scroll (one of a template kept from an earlier menu visit too, whose
    /// copies take it along) takes this visit's hub, pages and layers, and the pages' lists.
    /// </summary>
    public static void WireButtons(ICardTaps hub, MenuPager pages, PopupLayers layers)
    {
        foreach (var button in Objects.FindAll<Button>(includeInactive: true))
        {
            var go = button.gameObject;
            if (!go.CompareTag(NotAddTag) && go.GetComponent<BtnScroll>() is null) go.AddComponent<BtnScroll>();
        }
        foreach (var scroll in Objects.FindAll<BtnScroll>(includeInactive: true))
        {
            (scroll.menuManager, scroll.pages, scroll.layers) = (hub, pages, layers);
            scroll.TakeLists(pages);
        }
    }

    protected override void OnCreated()
    {
        if (pages is not null && yourScrollRect is null) TakeLists(pages);
        fromLocation = pages?.fromLocation ?? false;
        pager = pages?.pager;
        startScrollSpeed = (shopScrollRect ?? cardsScrollRect)?.decelerationRate ?? DefaultDeceleration;
        mainContent = Objects.FindWithTag(MainContentTag);
    }

    /// <summary>The pager's and the pages' lists.</summary>
    void TakeLists(MenuPager pages)
    {
        yourScrollRect = pages.mainScroll;
        shopScrollRect = pages.shopScroll;
        cardsScrollRect = pages.cardsScroll;
        questDailyRect = pages.questDailyScroll;
        questSeasonalRect = pages.questSeasonalScroll;
        battlePassRect = pages.battlePassScroll;
        locationsRect = pages.locationsScroll;
        avatarRect = pages.avatarScroll;
        frameRect = pages.frameScroll;
    }

    protected override void OnDestroyed() => destroyed = true;

    int Page => pager?.currentPage ?? -1;

    public void OnPointerDown(PointerData data)
    {
        if (block) return;
        // Taken at each press, not once: a card made while a hero was previewed takes taps once the preview is over.
        fromLocation = pages?.fromLocation ?? false;
        startPos = data.position;
        if (shopScrollRect is not null) shopScrollRect.decelerationRate = 0f;
        if (cardsScrollRect is not null) cardsScrollRect.decelerationRate = 0f;
        DelayedCalls.Invoke(this, ChangeSpeed, ChangeSpeedDelay);
        if (pages?.battlePass is { activeInHierarchy: true }) layers?.RemovePassPopup();
    }

    /// <summary>The list of the page shown glides again after a press stopped it.</summary>
    public void ChangeSpeed()
    {
        var page = Page;
        if (page == MenuPager.ShopPage && shopScrollRect is not null) shopScrollRect.decelerationRate = startScrollSpeed;
        if (page == MenuPager.CardsPage && cardsScrollRect is not null) cardsScrollRect.decelerationRate = startScrollSpeed;
    }

    public void OnBeginDrag(PointerData data)
    {
        if (block) return;
        secondPos = data.position;
        var travel = Vector2.Abs(startPos - secondPos);
        if (travel.Y > travel.X) verBool = true;
        else horBool = true;
        passingEvent = true;
        Pass(data, static (s, d) => s.OnBeginDrag(d));
    }

    public void OnDrag(PointerData data)
    {
        if (block || !passingEvent) return;
        Pass(data, static (s, d) => s.OnDrag(d));
        if (gameObject.GetComponent<Button>() is { enabled: true } button)
        {
            button.OnPointerUp(data);
            button.enabled = false;
        }
    }

    public void OnEndDrag(PointerData data)
    {
        if (block) return;
        Pass(data, static (s, d) => s.OnEndDrag(d));
        if (gameObject.GetComponent<Button>() is { } button) button.enabled = true;
        verBool = horBool = passingEvent = false;
    }

    /// <summary>
    /// The drag event to where it goes, the page read afresh: sideways to the pager (not from a panel
    /// over the pages); upright to the lists of the page shown, and to the list the button itself is in
    /// when that is another.
    /// </summary>
    void Pass(PointerData data, Action<ScrollRect, PointerData> send)
    {
        var overlay = InOverlay();
        if (horBool)
        {
            if (!overlay && yourScrollRect is not null) send(yourScrollRect, data);
            return;
        }
        if (!verBool) return;
        var own = OwnList();
        if (!overlay)
            switch (Page)
            {
                case MenuPager.ShopPage:
                    Send(shopScrollRect, ref own, data, send);
                    break;
                case MenuPager.BattlePage:
                    Send(locationsRect, ref own, data, send);
                    Send(avatarRect, ref own, data, send);
                    Send(frameRect, ref own, data, send);
                    break;
                case MenuPager.CardsPage:
                    Send(cardsScrollRect, ref own, data, send);
                    break;
                case MenuPager.QuestsPage:
                    Send(questDailyRect, ref own, data, send);
                    Send(questSeasonalRect, ref own, data, send);
                    break;
                case MenuPager.PassPage:
                    Send(battlePassRect, ref own, data, send);
                    break;
            }
        if (own is not null) send(own, data);
    }

    /// <summary>One page list gets the event; the button's own list, when it is that one, is not sent it twice.</summary>
    static void Send(ScrollRect? list, ref ScrollRect? own, PointerData data, Action<ScrollRect, PointerData> send)
    {
        if (list is null) return;
        send(list, data);
        if (list == own) own = null;
    }

    /// <summary>The nearest list round the button, not the pager.</summary>
    ScrollRect? OwnList()
    {
        for (var o = gameObject.parent; o is not null; o = o.parent)
            if (o.GetComponent<ScrollRect>() is { } list && list is not HorizontalPager) return list;
        return null;
    }

    /// <summary>The button is on a popup or overlay, over the pages.</summary>
    bool InOverlay()
    {
        var top = layers?.heroInfoParent;
        var bottom = layers?.bottomParent;
        for (var t = transform.parent; t is not null; t = t.parent)
            if (t == top || t == bottom) return true;
        return false;
    }

    public void OnPointerClick(PointerData data)
    {
        if (block || fromLocation || menuManager is null) return;
        if (gameObject.GetComponent<HeroDeck>() is { } card) menuManager.CardTapped(card, passingEvent);
        else ClickElsewhere();
    }

    /// <summary>The selections made before this button's last tap.</summary>
    int selectionsAtTap;

    /// <summary>Any other button takes the selection off a selected card, a moment after the tap; a card
    /// tapped meanwhile (the next frame's tap) keeps its selection.</summary>
    void ClickElsewhere()
    {
        selectionsAtTap = menuManager!.SelectionsMade;
        DelayedCalls.InvokeReal(this, Deselect, ClickMilliseconds / 1000f);
    }

    void Deselect()
    {
        if (!destroyed && menuManager is { } taps && taps.SelectionsMade == selectionsAtTap) taps.ChooseHeroDeck(gameObject);
    }

    /// <summary>A moment later, every button scroll on an active object is blocked, if the one that asks is still there.</summary>
    public static void BlockBtnScroll(Component owner) => DelayedCalls.InvokeReal(owner, BlockAll, BlockMilliseconds / 1000f);

    static void BlockAll()
    {
        foreach (var scroll in Objects.FindAll<BtnScroll>()) scroll.block = true;
    }

    public static void EnableBtnScroll()
    {
        foreach (var scroll in Objects.FindAll<BtnScroll>()) scroll.block = false;
    }

    /// <summary>The menu's content shown or hidden; every button scroll then takes the pointer again.</summary>
    public void MainContentEnabled(bool bol)
    {
        mainContent?.SetActive(bol);
        EnableBtnScroll();
    }
}
