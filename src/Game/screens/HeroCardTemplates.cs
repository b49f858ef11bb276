using System.Numerics;
using Gleamfort.Content;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progression;
using Gleamfort.Units;

namespace Gleamfort.Screens;

/// <summary>
/// The hero card templates of the menu, one per upgradable kind (the kind without a record has no
/// collection card): the card's picture, mana badge, name and rarity, its lower panel with the level
/// and the cards bar, the buttons a tapped card shows, the not-found and locked overlays, and the
/// kind's progression record with its content (price, rarity, level table) beside it.
/// </summary>
public static class HeroCardTemplates
{
    public const float Width = 250, Height = 420;
    /// <summary>The lower panel's middle and height; selected, it grows both ways to hold two rows of buttons, the hero's face still in view.</summary>
    const float BottomY = -135, BottomHeight = 138, ButtonHeight = 150, ButtonGap = 8;
    const float UpperButtonY = BottomY + (ButtonGap + ButtonHeight) / 2, LowerButtonY = BottomY - (ButtonGap + ButtonHeight) / 2;
    /// <summary>The selected card's scale; its lower panel then reaches behind both rows of buttons.</summary>
    const float SelectedScale = 1.1f, SelectedBottomHeight = 2 * ButtonHeight + 3 * ButtonGap;

    /// <summary>How the hub shows the selected card: its scale and its lower panel's sizes (the same with or without an upgrade: two rows of buttons either way).</summary>
    public static void SelectedLook(MenuManager menu)
    {
        menu.choosedScale = new Vector3(SelectedScale, SelectedScale, 1);
        menu.choosedSize = menu.choosedUpgradeSize = new Vector2(Width - 12, SelectedBottomHeight);
        menu.defaultSize = new Vector2(Width - 12, BottomHeight);
    }
    const string Prefix = "HeroCard ";
    static readonly string[] RarityKeys = ["RarityCommon", "RarityRare", "RarityEpic", "RarityLegendary"];
    static readonly string[] RarityTones = ["common", "rare", "epic", "legendary"];

    /// <summary>The templates in hero index order, made once.</summary>
    public static HeroDeck[] All(MenuManager menu)
    {
        var list = new List<HeroDeck>();
        foreach (var kind in HeroKinds.All)
            if (Card(kind, menu) is { } card)
            {
                card.menuManager = menu;
                list.Add(card);
            }
        return [.. list];
    }

    /// <summary>A kind's card template, made the first time; none for a kind without a record.</summary>
    static HeroDeck? Card(HeroKind kind, MenuManager menu)
    {
        foreach (var _ in Make(kind, menu)) { }
        return Templates.TryGet(Prefix + kind.Name, out var made) ? made.GetChild(0).GetComponent<HeroDeck>() : null;
    }

    /// <summary>
    /// Makes a kind's card template unless it is made (none for a kind without a record), yielding between
    /// its parts: its content and record, its info panel, its battle card, its look, then each copy it
    /// prepares. The first card runs the card, panel and unit code for the first time, so a spread screen
    /// change may end a frame there.
    /// </summary>
    public static IEnumerable<object?> Make(HeroKind kind, MenuManager menu)
    {
        if (Templates.Has(Prefix + kind.Name) || KindClasses.NewRecord(kind) is not { } record) yield break;
        // The card is the holder's one child: a template's root holds no interface element.
        var holder = Templates.New(Prefix + kind.Name);
        var root = Ui.New(Prefix + kind.Name, holder.transform, Width, Height);
        var hero = HeroContent.Load(kind);
        var card = root.AddComponent<HeroDeck>();
        record.price = hero.price;
        record.UseTable(hero.properties);
        yield return null;
        record.infoPanel = HeroPanelTemplates.Of(kind, menu);
        yield return null;
        root.AddComponent(record);
        // A tap selects the card, a drag on it goes on to the cards list or the pager.
        root.AddComponent<BtnScroll>();
        card.index = kind.Index;
        card.opensInArena = OpensInArena(kind);
        card.heroGameCard = BattleCards.Of(kind, hero);
        yield return null;
        card.rarity = (HeroDeck.Rarity)hero.rarity;
        Dress(card, kind, hero.rarity, menu);
        card.infoButton?.GetComponent<Button>()?.onClick.Bind(record, static it => it.InfoPanel());
        Templates.Register(holder);
        // The collection and the decks copy every card as the menu wakes.
        foreach (var part in Objects.PrepareCopies(root)) yield return part;
    }

    /// <summary>
    /// A hero's card and record on a picture of the star road, as the collection's template has them (no
    /// look of their own): the record whose read-only preview the picture's tap opens.
    /// </summary>
    public static HeroRecord? OnRoad(GameObject picture, HeroKind kind, MenuManager menu)
    {
        if (Card(kind, menu) is not { } shown || shown.gameObject.GetComponent<HeroRecord>() is not { } own || KindClasses.NewRecord(kind) is not { } record) return null;
        picture.AddComponent(new HeroDeck { index = shown.index, opensInArena = shown.opensInArena, rarity = shown.rarity, menuManager = menu });
        record.price = own.price;
        record.UseTable(own.Table);
        record.infoPanel = own.infoPanel;
        return (HeroRecord)picture.AddComponent(record);
    }

    internal static int OpensInArena(HeroKind kind) =>
        Json.ParseObject(ContentFiles.Read(HeroContent.FileOf(kind))).GetInt("opensInArena", 1);

    static void Dress(HeroDeck card, HeroKind kind, int rarity, MenuManager menu)
    {
        var root = card.transform;
        card.shineBg = ScreenKit.Fill(root, "Back", "herocard_" + RarityTones[rarity], Color.white);
        card.preview = ScreenKit.Image(root, "Preview", "card_" + kind.Name.ToLowerInvariant(), new Vector2(0, 35), 190, 190);
        card.preview.gameObject.AddComponent<GreyOutEffect>().enabled = false;
        // Over the picture, room for a name of two lines (the long ones wrap rather than shrink).
        card.nameTxt = ScreenKit.Label(root, "HeroName" + kind.Name, 34, new Vector2(0, 168), Width, 72);
        card.nameTxt.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.6f);
        card.rarityTxt = ScreenKit.Label(root, RarityKeys[rarity], 30, new Vector2(0, -38), Width - 24, 40);
        card.rarityTxt.color = new Color(1, 1, 1, 0.8f);
        var mana = ScreenKit.Image(root, "Mana", "icon_mana", new Vector2(-90, 96), 66, 66);
        card.mana = mana.gameObject;
        card.priceTxt = ScreenKit.Plain(mana.transform, "Price", "", Vector2.Zero, 36, 56, 50);
        card.priceTxt.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.7f);

        var bottom = ScreenKit.Image(root, "Bottom", "herocard_bottom", new Vector2(0, BottomY), Width - 12, BottomHeight);
        card.bottom = bottom.gameObject;
        var level = Ui.New("Level", bottom.transform, Width - 20, 50).rectTransform;
        level.anchoredPosition = new Vector2(0, 34);
        card.level = level.gameObject;
        card.levelTxt = ScreenKit.Localise(ScreenKit.Plain(level, "LevelText", "", Vector2.Zero, 32, Width - 30, 46), "HeroLevel");
        var bar = Ui.New("LevelBar", bottom.transform, Width - 20, 50).rectTransform;
        bar.anchoredPosition = new Vector2(0, -28);
        card.levelBar = bar.gameObject;
        ScreenKit.Image(bar, "BarBack", "bar_back", new Vector2(14, 0), 190, 38);
        card.fill = ScreenKit.Filled(bar, "Fill", menu.defaultBar ?? "", new Vector2(14, 0), 184, 30);
        card.arrow = ScreenKit.Image(bar, "Arrow", menu.defaultArrow ?? "", new Vector2(-96, 0), 44, 44);
        card.cardsTxt = ScreenKit.Plain(bar, "Cards", "", new Vector2(14, 0), 32, 180, 40);
        card.cardsTxt.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.7f);

        // The buttons of the selected card on its lower panel: upgrade or info, then use or remove.
        card.upgradeButton = CardButton(root, "Upgrade", "button_green", UpperButtonY, EventCall.To(card, static it => it.UpgradeCard()));
        ScreenKit.Image(card.upgradeButton.transform, "Gold", "icon_gold", new Vector2(-70, 4), 54, 54).raycastTarget = false;
        card.upgradeTxt = ScreenKit.Plain(card.upgradeButton.transform, "Price", "", new Vector2(22, 4), 40, 140, 56);
        card.upgradeTxt.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.6f);
        card.upgradeTxt.raycastTarget = false;
        card.chooseButton = CardButton(root, "Choose", "button", LowerButtonY, EventCall.To(card, static it => it.UseCard()), "CardChoose");
        card.removeButton = CardButton(root, "Remove", "button_red", LowerButtonY, EventCall.To(card, static it => it.RemoveCard()), "CardRemove");
        // The info panel's button, bound by the info panels.
        card.infoButton = CardButton(root, "Info", "button", UpperButtonY, null, "PanelInfo");

        // The new hero's ribbon lies on the picture's corner, clear of the name and the mana badge.
        var newMark = ScreenKit.Image(root, "New", "ribbon", new Vector2(50, 110), 150, 54);
        newMark.raycastTarget = false;
        ScreenKit.Label(newMark.transform, "CardNew", 32, Vector2.Zero, 140, 48).raycastTarget = false;
        newMark.gameObject.SetActive(false);
        card.newObj = newMark.gameObject;
        // Across the foot of the picture, clear of the rarity word under it.
        var unlocked = ScreenKit.Label(root, "CardUnlocked", 34, new Vector2(0, 6), Width - 20, 50);
        unlocked.color = Color.ParseHex("#FFE27A");
        unlocked.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.7f);
        unlocked.gameObject.SetActive(false);
        card.unlockedText = unlocked.gameObject;

        var notOpened = ScreenKit.Fill(root, "NotFound", "herocard_shade", Color.white);
        ScreenKit.Label(notOpened.transform, "CardsNotFound", 30, new Vector2(0, -130), Width - 24, 90).raycastTarget = false;
        notOpened.gameObject.SetActive(false);
        card.notOpened = notOpened.gameObject;
        var arena = ScreenKit.Fill(root, "ArenaOpen", "herocard_shade", Color.white);
        ScreenKit.Image(arena.transform, "Lock", "icon_lock", new Vector2(0, 40), 110, 110).raycastTarget = false;
        card.arenaOpenTxt = ScreenKit.Localise(ScreenKit.Plain(arena.transform, "Arena", "", new Vector2(0, -120), 38, Width - 24, 56), "CardArena");
        card.arenaOpenTxt.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.7f);
        arena.gameObject.SetActive(false);
        card.arenaOpen = arena.gameObject;
        card.arenaOpenClick.Bind(card, static it => it.OpensArenaAnim());
        foreach (var text in root.gameObject.GetComponentsInChildren<Text>(includeInactive: true)) text.raycastTarget = false;
    }

    /// <summary>A thumb-sized button across the card (the selected card's scale makes it a finger's height on the smallest phone).</summary>
    static GameObject CardButton(Transform root, string name, string look, float y, EventCall? tap, string? caption = null)
    {
        var image = ScreenKit.Image(root, name, look, new Vector2(0, y), Width - 14, ButtonHeight);
        var button = image.gameObject.AddComponent<Button>();
        if (tap is not null) button.onClick.Bind(tap);
        if (caption is not null)
        {
            var label = ScreenKit.Label(image.transform, caption, 40, new Vector2(0, 4), Width - 40, 60);
            label.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.5f);
        }
        image.gameObject.SetActive(false);
        return image.gameObject;
    }
}
