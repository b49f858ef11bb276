/*
 * Makes the chest opening overlays in code and hands them to the menu's chest table. Build asks Of
 * for each kind's template; the first request makes the whole set, and later ones find it by name.
 * Overlay lays out the pictures, texts and tap areas, stores them in the fields of one ChestOpen,
 * and binds animation steps and taps to that component's methods, so ChestOpen runs the stages and
 * this code only wires them. CentredRow is the one part that works every frame, keeping the
 * summary row in the middle.
 */
using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Rewards;
using Gleamfort.Units;

namespace Gleamfort.Screens;

/// <summary>
/// The nine chest overlays, one template a kind; they reveal copies of the menu's hero cards. An overlay drops its
/// chest (which shows the gold), each tap presents a group's card that turns into its hero sliding in,
/// and the summary lists everything; the tap areas go on or cut the running stage short. Each is a cover:
/// what its end uncovers waits for the taps to pause.
/// </summary>
public static class ChestOverlays
{
    /// <summary>
    /// Offsets shared by several objects, so a move here carries them along: ChestAt places the
    /// closed and open chest, the shadow and the count badge, and HeroAt also places each glow and
    /// dust.
    /// </summary>
    static readonly Vector2 ChestAt = new(0, -250), HeroAt = new(0, 330), CaptionAt = new(250, 330), CardAt = new(0, 60);
    /// <summary>
    /// Indexed by the rarity number that Card and EndOf take, 0 for common to 3 for legendary. The
    /// words complete sprite names such as "chest_card_epic", so the order and the spelling both
    /// matter.
    /// </summary>
    static readonly string[] RarityLooks = ["common", "rare", "epic", "legendary"];

    /// <summary>
    /// The menu's chest table: each kind's overlay (reading the shipped chest tables) with its information
    /// popup, and whether the pass's premium track has a table of its own for it.
    /// </summary>
    public static void Build(MenuManager menu)
    {
        // Each call appends one entry a kind to menu.chests without looking for earlier ones, so
        // it should run once for a given menu.
        foreach (var kind in Enum.GetValues<ChestKind>())
        {
            var overlay = Of(kind);
            // The template is kept by name and may already have served another menu, so it is
            // pointed at this one each time.
            overlay.GetComponent<ChestOpen>()!.menuManager = menu;
            menu.chests.Add(new(kind, overlay, ChestPopups.Info(kind, menu), ChestRules.Of(kind).PassTable is not null));
        }
    }

    /// <summary>A kind's template, made with all the others the first time the menu asks for one.</summary>
    static GameObject Of(ChestKind kind)
    {
        // One miss builds every kind under a common holder. The loop must register the wanted name
        // too, since the last line then looks it up.
        var name = TemplateName(kind);
        if (Templates.TryGet(name, out var made)) return made;
        var holder = Templates.New("ChestOverlays");
        foreach (var k in Enum.GetValues<ChestKind>()) Templates.Register(Overlay(k, holder.transform));
        return Templates.Get(name);
    }

    /// <summary>
    /// Overlay names its root with this as well, and the lookup in Of depends on the two agreeing.
    /// </summary>
    static string TemplateName(ChestKind kind) => "Chest " + ChestRules.Of(kind).Name;

    static GameObject Overlay(ChestKind kind, Transform holder)
    {
        var name = ChestRules.Of(kind).Name;
        var root = Ui.New(TemplateName(kind), holder, 0, 0);
        var back = root.AddComponent<Image>();
        back.color = new Color(0.03f, 0.04f, 0.1f, 0.92f);
        var rect = (RectTransform)root.transform;
        // Anchors from 0 to 1 with no extra size stretch the backdrop over its whole parent,
        // whatever size the root was made with.
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        var open = root.AddComponent<ChestOpen>();
        root.AddComponent<Cover>();
        open.SetKind(kind);
        open.tables = ChestTables.Shipped;
        var t = root.transform;

        open.shine = ScreenKit.Picture(t, "Shine", "chest_shine", new Vector2(0, 150), 1000, 1000).gameObject;
        open.shadow = ScreenKit.Picture(t, "Shadow", "chest_shadow", ChestAt + new Vector2(0, -190), 520, 110).gameObject;
        StepKit.Animate(open.shadow, "Received", StepKit.Fade(0f, 0.3f));
        var closed = ScreenKit.Picture(t, "Chest", "chest_" + name, ChestAt, 460, 400);
        // Starts at half size so that the drop below has something to grow from; the drop plays by
        // itself, without a call from ChestOpen.
        closed.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        var drop = StepKit.Scale(1f, 0.35f);
        drop.Events.Bind(open, static it => it.SoundChestDrop()).Bind(open, static it => it.Instant());
        StepKit.Animate(closed.gameObject, "Drop", drop).someAnimation[0].playOnStart = true;
        open.chest = closed.gameObject;
        // Same place and size as the closed chest, so swapping the two on a tap looks like the lid
        // opening. It stays hidden until that tap.
        var opened = ScreenKit.Picture(t, "ChestOpen", "chest_" + name + "_open", ChestAt, 460, 400);
        StepKit.Animate(opened.gameObject, "Play", StepKit.Scale(1.1f, 0.12f), StepKit.Scale(1f, 0.12f));
        StepKit.Animate(opened.gameObject, "Received", StepKit.Scale(0.8f, 0.3f));
        opened.gameObject.SetActive(false);
        open.chestOpen = opened.gameObject;

        (open.rareGlow, open.rareDust) = Glow(t, "rare");
        (open.epicGlow, open.epicDust) = Glow(t, "epic");
        (open.legendaryGlow, open.legendaryDust) = Glow(t, "legendary");

        var coinCard = ScreenKit.Picture(t, "CoinCard", "chest_gold_card", new Vector2(0, 330), 300, 380);
        coinCard.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        // The coin card grows from 0.6 to full size, and this step's event reports to ChestOpen
        // through OneEnd; without the binding the gold stage would not announce its end.
        var shown = StepKit.Scale(1f, 0.3f);
        shown.Events.Bind(open, static it => it.OneEnd());
        var coinPlayer = StepKit.Animate(coinCard.gameObject, "Show", shown);
        coinPlayer.someAnimation[0].playOnStart = coinPlayer.someAnimation[0].infinityStartPlay = true;
        coinCard.gameObject.SetActive(false);
        open.coinCard = coinCard.gameObject;
        open.coinText = ScreenKit.Plain(t, "CoinText", "0", new Vector2(0, 80), 96, 600, 130);
        open.coinText.color = Color.ParseHex("#FFE27A");
        open.coinText.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.6f);
        StepKit.Animate(open.coinText.gameObject, "Play", StepKit.Scale(1f, 0.2f));
        open.coinText.gameObject.SetActive(false);

        // The number passed picks the sprite, the sound and the end handler, so each field must
        // keep its own rarity number.
        open.cardCommon = Card(t, open, 0);
        open.cardRare = Card(t, open, 1);
        open.cardEpic = Card(t, open, 2);
        open.cardLegendary = Card(t, open, 3);

        // An empty parent for the three lines, so that name, rarity and amount are shown, hidden
        // and scaled together.
        var caption = Ui.New("HeroText", t, 460, 300);
        ((RectTransform)caption.transform).anchoredPosition = CaptionAt;
        StepKit.Animate(caption, "Play", StepKit.Scale(1f, 0.2f));
        open.nameText = ScreenKit.Plain(caption.transform, "NameText", "", new Vector2(0, 80), 64, 460, 90);
        open.rarityText = ScreenKit.Plain(caption.transform, "RarityText", "", new Vector2(0, 0), 48, 460, 70);
        var gradient = open.rarityText.gameObject.AddComponent<GradientEffect>();
        gradient.enabled = false;
        open.howMuchText = ScreenKit.Plain(caption.transform, "HowMuchText", "", new Vector2(0, -90), 80, 460, 110);
        open.howMuchText.color = Color.ParseHex("#FFE27A");
        caption.SetActive(false);
        open.heroText = caption;
        open.heroPos = HeroAt;
        // Keeps the hero's height but moves it left, clear of the caption, which is 460 wide
        // around x = 250 and so begins at x = 20.
        open.skipHeroPos = new Vector2(-200, HeroAt.Y);
        (open.defaultHeroTextPos, open.skipHeroTextPos) = (CaptionAt, CaptionAt);
        open.rareTextColor = Color.ParseHex("#5AB4FF");
        open.epicTextColor = Color.ParseHex("#C77DFF");
        (open.skipCardPos, open.skipCoinTextPos, open.skipChestPos) = (new Vector2(0, 330), new Vector2(0, 80), ChestAt);
        (open.defaultCardPos, open.defaultCardScale) = (CardAt, new Vector2(0.4f, 0.4f));

        var count = ScreenKit.Picture(t, "CardsCount", "chest_count", ChestAt + new Vector2(230, 150), 150, 150);
        open.countText = ScreenKit.Plain(count.transform, "CountText", "0", Vector2.Zero, 72, 130, 110);
        StepKit.Animate(open.countText.gameObject, "Play", StepKit.Scale(1.3f, 0.1f), StepKit.Scale(1f, 0.15f));
        open.cardsCount = count.gameObject;

        open.receivedText = ScreenKit.Label(t, "ChestReceived", 80, new Vector2(0, 720), 900, 130);
        open.receivedText.color = Color.ParseHex("#FFE27A");
        open.receivedText.gameObject.SetActive(false);
        var row = Ui.New("ReceivedRow", t, 1000, 300);
        ((RectTransform)row.transform).anchoredPosition = new Vector2(0, 380);
        var centred = row.AddComponent<CentredRow>();
        // Five cells of 180 with four gaps of 14 take 956 of the row's 1000, so a full summary
        // still fits on one line.
        var grid = centred.grid = row.AddComponent<GridLayoutGroup>();
        (grid.cellSize, grid.spacing, grid.columns) = (new Vector2(180, 240), new Vector2(14, 0), 5);
        // Slot 0 is the gold and the other four begin with the blank slot picture. They are added
        // in order, so an index in receivedObjects is also the place in the row.
        for (var i = 0; i < 5; i++)
        {
            var slot = ScreenKit.Picture(row.transform, "Received " + i, i == 0 ? "icon_gold" : "chest_slot", Vector2.Zero, 180, 240);
            var label = ScreenKit.Plain(slot.transform, "Count", "", new Vector2(0, -150), 52, 200, 70);
            label.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.6f);
            slot.gameObject.SetActive(false);
            open.receivedObjects.Add(slot.gameObject);
        }

        // Left active, unlike the next area, so the first tap on a new overlay goes to Skip while
        // the chest is still dropping.
        open.clickSkip = TapArea(t, "ClickSkip", EventCall.To(open, static it => it.Skip())).gameObject;
        open.clickSkip.GetComponent<Button>()!.onClick.Bind(open, static it => it.SoundSkip());
        // TapArea has already bound Next, so the calls inserted at 0 run ahead of it. Next then
        // finds the chest open and the areas switched, and whatever it switches itself is not
        // overwritten.
        var next = TapArea(t, "ClickNext", EventCall.To(open, static it => it.Next()));
        // A tap that goes on starts a stage the skip area may cut short; the chest stands open from then.
        next.onClick.calls.InsertRange(0,
        [
            EventCall.SetActive(opened.gameObject, true), EventCall.SetActive(closed.gameObject, false),
            EventCall.SetActive(next.gameObject, false), EventCall.SetActive(open.clickSkip, true),
        ]);
        next.gameObject.SetActive(false);
        open.clickNext = next.gameObject;
        return root;
    }

    /// <summary>
    /// Made for rare, epic and legendary only. Each picture gets its own CanvasGroup, so its
    /// opacity can be changed apart from the other's, and both start hidden.
    /// </summary>
    static (GameObject Glow, GameObject Dust) Glow(Transform parent, string rarity)
    {
        var glow = ScreenKit.Picture(parent, "Glow " + rarity, "chest_glow_" + rarity, HeroAt, 720, 720).gameObject;
        glow.AddComponent<CanvasGroup>();
        glow.SetActive(false);
        var dust = ScreenKit.Picture(parent, "Dust " + rarity, "chest_dust_" + rarity, HeroAt, 600, 600).gameObject;
        dust.AddComponent<CanvasGroup>();
        dust.SetActive(false);
        return (glow, dust);
    }

    /// <summary>A rarity's card: it grows over the open chest, then fades as its hero appears.</summary>
    static GameObject Card(Transform parent, ChestOpen open, int rarity)
    {
        var card = ScreenKit.Picture(parent, "Card " + RarityLooks[rarity], "chest_card_" + RarityLooks[rarity], CardAt, 300, 400);
        // Matches defaultCardScale in Overlay, as CardAt matches defaultCardPos; change them
        // together.
        card.transform.localScale = new Vector3(0.4f, 0.4f, 1f);
        var grow = StepKit.Scale(1f, 0.3f);
        // Common has a sound of its own, while the three higher rarities share one.
        grow.Events.Bind(rarity == 0
            ? EventCall.To(open, static it => it.SoundCardCommon())
            : EventCall.To(open, static it => it.SoundCardRare()));
        // Growing takes 0.3 s, then the card holds for 0.15 s and fades for 0.2 s, about 0.65 s in
        // all. The fade step carries the end handler that moves ChestOpen on, so removing the step
        // would stall the reveal.
        var fade = StepKit.Fade(0f, 0.2f, after: 0.15f);
        fade.Events.Bind(open, static it => it.Instant()).Bind(EndOf(open, rarity));
        StepKit.Animate(card.gameObject, "Play", grow, fade);
        card.gameObject.SetActive(false);
        return card.gameObject;
    }

    /// <summary>
    /// The last arm takes 3 and any other number, so a new rarity would end as legendary until it
    /// is given an arm.
    /// </summary>
    static EventCall EndOf(ChestOpen open, int rarity) => rarity switch
    {
        0 => EventCall.To(open, static it => it.CardAnimEndCommon()),
        1 => EventCall.To(open, static it => it.CardAnimEndRare()),
        2 => EventCall.To(open, static it => it.CardAnimEndEpic()),
        _ => EventCall.To(open, static it => it.CardAnimEndLegendary()),
    };

    static Button TapArea(Transform parent, string name, EventCall tap)
    {
        // A fill with a clear colour: nothing is seen, but the button has an area to be tapped.
        var area = ScreenKit.Fill(parent, name, null, Color.clear);
        var button = area.gameObject.AddComponent<Button>();
        button.onClick.Bind(tap);
        return button;
    }
}

/// <summary>A row of a grid whose shown cells stand in its middle, however many show.</summary>
public sealed class CentredRow : Component
{
    /// <summary>
    /// Must be set by whoever adds the component; while it is null the row is left as it is.
    /// </summary>
    public GridLayoutGroup? grid;

    /// <summary>
    /// Counted anew each frame because slots are switched on one by one, and no call tells the row
    /// of it.
    /// </summary>
    protected override void OnFrame()
    {
        if (grid is null || transform is not RectTransform row) return;
        var shown = 0;
        for (var i = 0; i < row.childCount; i++)
            if (row.GetChild(i).gameObject.activeSelf) shown++;
        // Three shown cells use 3 * 180 + 2 * 14 = 568, leaving (1000 - 568) / 2 = 216 on the
        // left. Max keeps an empty row from counting a gap of -14.
        var used = shown * grid.cellSize.X + Math.Max(0, shown - 1) * grid.spacing.X;
        var left = (row.size.X - used) / 2f;
        // Written only when it differs, so a row at rest does not set the grid's padding every
        // frame. Exact comparison works because the same inputs give the same float.
        if (grid.paddingLeft != left) grid.paddingLeft = left;
    }
}
