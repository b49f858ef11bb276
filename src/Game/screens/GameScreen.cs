using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Units;

namespace Gleamfort.Screens;

/// <summary>
/// The battle screen "Game": camera, level chooser with the placeholder layout, the battle controller,
/// the hand, the next card and the mana bar, the display, the result screens and the sounds.
/// </summary>
public static class GameScreen
{
    public const string Name = ScreenNames.Game;
    public const int BuildIndex = 2;
    public const int HandSize = 4;
    public const int ManaCap = 10;
    const float CardWidth = 200, CardHeight = 250, FrameReach = 12, PipStep = 76;
    /// <summary>The deck dealt before the player has a deck of their own: the starter hero and four more.</summary>
    static readonly string[] DefaultDeck = ["Morphaqua", "Frozen", "Thunder", "Doomfire", "Slark"];

    public static void Register(World world)
    {
        SaveWrites.Watch(world);
        world.Screens.Register(Name, BuildIndex, Build);
    }

    /// <summary>Builds the battle screen in parts, yielding after each (a spread screen change may end a frame there).</summary>
    public static IEnumerable<object?> Build()
    {
        foreach (var part in Build(null, new BuiltBattle())) yield return part;
        ScreenKit.Languages();
    }

    /// <summary>The battle screen on a layout of its own (kept by the level chooser), or on the chooser's pick,
    /// in parts; once they are done the caller finds the battle controller and the canvas in <paramref name="built"/>,
    /// adds what else its screen shows, then the language applier.</summary>
    public static IEnumerable<object?> Build(GameObject? layout, BuiltBattle built)
    {
        ScreenKit.Input();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var levels = LevelLayouts.NewTable();
        foreach (var part in LevelLayouts.FillLevels(levels)) yield return part;
        Objects.CopyInPlace(layout ?? levels[0].levelVariants[0].map[0]);
        var chooser = new GameObject("GameStart").AddComponent<GameStart>();
        chooser.loadLevels = levels;
        chooser.test = layout is not null;
        FitBoard(camera);
        yield return null;

        var heroes = new List<HeroDeck>();
        foreach (var part in HeroCards(heroes)) yield return part;
        var drag = Ui.NewCanvas("Canvas", camera, 10);
        var canvas = drag.transform;
        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        gm.heroDeck = [.. heroes.Select(h => h.gameObject)];
        gm.heroes = [.. heroes.Select(h => h.heroGameCard!.character!)];
        gm.grayScale = Material.Greyscale;
        gm.canvasDrag = drag;
        gm.cardsTemplates = DefaultDeckOf(gm);
        gm.arenaLocation = arena => (LabelTexts.Current(StarRoad.NameKey(arena)), StarRoad.LocationOf(arena));
        gm.profileRules = ProfileOfGame.Rules;
        Marker(canvas, gm);
        Hand(ScreenKit.Band(canvas, "Hand", top: false, BattleLayout.BottomBand), gm);
        Plate(canvas, gm);
        yield return null;
        BattleHud.Build(canvas, gm);
        ResultScreens.Build(canvas, gm);
        BattleSounds.Build(canvas, ResultScreens.WinPanel, ResultScreens.LosePanel);
        (built.Manager, built.Canvas) = (gm, canvas);
    }

    /// <summary>The deck dealt before the player has a deck of their own.</summary>
    public static List<GameObject> DefaultDeckOf(GameManager gm) =>
        [.. DefaultDeck.Select(n => gm.heroDeck.Select(h => h.GetComponent<HeroDeck>()!.heroGameCard!).First(c => BattleCards.IsOf(c, n)).gameObject)];

    /// <summary>The camera keeps the board's width in view and the whole board between the top and bottom bands.</summary>
    static void FitBoard(Camera camera)
    {
        var fit = camera.gameObject.AddComponent<BoardView>();
        fit.topBand = BattleLayout.TopBand;
        fit.bottomBand = BattleLayout.BottomBand;
        camera.gameObject.AddComponent<MatchWidth>().sceneWidth = fit.sceneWidth;
    }

    /// <summary>The bottom band: the tray, the four hand slots, the next card, the mana bar and its warning, and the drag ramp's end.</summary>
    static void Hand(RectTransform band, GameManager gm)
    {
        var tray = ScreenKit.Fill(band, "Hand tray", "hand_tray", Color.white);
        tray.raycastTarget = false;
        gm.cardYPos = CardY;
        gm.cards = [.. Enumerable.Range(0, HandSize).Select(i => HandSlot(band, i, gm.cardYPos))];
        (gm.next, gm.nextTemplate) = NextCard(band);
        ScreenKit.Image(band, "Mana bar", "mana_bar", new(2, ManaY), ManaCap * PipStep + 24, 52).raycastTarget = false;
        gm.progress = [.. Enumerable.Range(0, ManaCap).Select(i => Pip(band, i))];
        gm.manaText = Label(band, "Mana", "", new(-470, ManaY), 56, 120);
        (gm.manaNotEnought, gm.manaNotEnoughtTr) = ManaWarning(band);
        gm.limit = Ui.New("DragLimit", band, 10, 10).rectTransform;
        gm.limit.anchoredPosition = new Vector2(0, DragLimitY);
    }

    /// <summary>The sixteen heroes' battle cards and collection cards, a hero at a time.</summary>
    static IEnumerable<object?> HeroCards(List<HeroDeck> into)
    {
        foreach (var kind in HeroKinds.All)
        {
            var collection = new GameObject("Hero " + kind.Name).AddComponent<HeroDeck>();
            collection.index = kind.Index;
            collection.heroGameCard = BattleCards.Of(kind);
            into.Add(collection);
            yield return null;
        }
    }

    /// <summary>Heights in the hand's band, from its centre: the cards, the mana bar, and where a dragged
    /// card has shrunk and faded all it will, a little above the board's lower edge.</summary>
    const float CardY = -50, ManaY = 135, DragLimitY = 250;

    /// <summary>
    /// The warning over the mana bar while a card without the mana for it is over a tile: it reads the
    /// mana and the price, goes a moment after the card is let go or the mana is there ("end"), and its
    /// echo swells and fades with each mana that comes meanwhile ("play").
    /// </summary>
    static (Text Warning, Text Echo) ManaWarning(Transform band)
    {
        var warning = ScreenKit.Localise(Label(band, "ManaNotEnough", "", new(0, ManaY + 80), 52, 700), "NotEnoughMana");
        warning.color = new Color(1, 0.3f, 0.3f);
        warning.gameObject.AddComponent<Outline>().distance = 4;
        warning.gameObject.AddComponent<AnimationPro>().someAnimation.Add(new someAnimation
        {
            name = "end",
            al = [StepKit.Fade(0f, 0.3f, after: 0.6f)],
            objectsToDeactive = [warning.gameObject],
        });
        warning.gameObject.SetActive(false);
        var echo = Label(band, "ManaNotEnoughEcho", "", new(0, ManaY + 80), 52, 700);
        echo.color = new Color(1, 0.3f, 0.3f, 0f);
        StepKit.Animate(echo.gameObject, "play", StepKit.ScaleAndFade(1f, 0.8f, 0.01f), StepKit.ScaleAndFade(1.5f, 0f, 0.4f));
        return (warning, echo);
    }

    /// <summary>The frame on the tile a dragged card is over, coloured by whether letting go places it; over the road it carries a cross.</summary>
    static void Marker(Transform canvas, GameManager gm)
    {
        var frame = ScreenKit.Image(canvas, "DropMarker", "drop_marker", Vector2.Zero, 160, 160);
        frame.raycastTarget = false;
        frame.enabled = false;
        var marker = frame.gameObject.AddComponent<DropMarker>();
        marker.gameManager = gm;
        var cross = ScreenKit.Image(frame.transform, "RoadBlocked", "icon_close", Vector2.Zero, 0, 0);
        var rect = cross.rectTransform;
        rect.anchorMin = new Vector2(0.25f, 0.25f);
        rect.anchorMax = new Vector2(0.75f, 0.75f);
        rect.sizeDelta = Vector2.Zero;
        cross.raycastTarget = false;
        cross.enabled = false;
        marker.blocked = cross;
    }

    /// <summary>The plate over the preview unit: the dragged card's hero name and level.</summary>
    static void Plate(Transform canvas, GameManager gm)
    {
        var plate = ScreenKit.Image(canvas, "Plate", "panel", Vector2.Zero, 300, 110);
        plate.raycastTarget = false;
        gm.info = plate.gameObject;
        gm.name = Label(plate.transform, "HeroName", "", new(0, 20), 36, 270);
        gm.level = ScreenKit.Localise(Label(plate.transform, "Level", "", new(0, -25), 30, 270), "HeroLevel");
        gm.name.raycastTarget = gm.level.raycastTarget = false;
        plate.gameObject.SetActive(false);
    }

    /// <summary>A hand slot: its card, price and refill shade; a press, drag and drop go to the battle controller.</summary>
    static RectTransform HandSlot(Transform band, int i, float y)
    {
        // The slot reaches a little past its card: its own image is the selection frame around it.
        var slot = Ui.New("Card " + (i + 1), band, CardWidth + 2 * FrameReach, CardHeight + 2 * FrameReach);
        slot.rectTransform.anchoredPosition = new Vector2(-440 + i * 215, y);
        slot.AddComponent<CanvasGroup>();
        var frame = slot.AddComponent<Image>();
        frame.sprite = "card_selected";
        frame.raycastTarget = false;
        frame.enabled = false;
        slot.AddComponent<CardInput>();
        var card = slot.AddComponent<Card>();
        card.preview = Ui.Add<Image>("Preview", slot.transform, CardWidth, CardHeight);
        card.preview.gameObject.AddComponent<GreyOutEffect>().enabled = false;
        card.Fill360 = Ui.Add<Image>("Fill360", slot.transform, CardWidth, CardHeight);
        card.Fill360.type = ImageType.Filled;
        card.Fill360.color = new Color(0, 0, 0, 0.5f);
        card.Fill360.gameObject.SetActive(false);
        card.priceText = Label(slot.transform, "Price", "", new(0, -98), 44, 180);
        // Only the card's picture takes the pointer: the tutorial switches a card off through it.
        card.Fill360.raycastTarget = card.priceText.raycastTarget = false;
        return slot.rectTransform;
    }

    static (GameObject Place, GameObject Template) NextCard(Transform band)
    {
        var at = new Vector2(420, CardY - 20);
        var place = Ui.New("Next", band, 150, 200);
        place.rectTransform.anchoredPosition = at;
        var holder = Templates.TryGet("NextCard", out var t) ? t : Templates.Register(NextTemplate(at));
        return (place, holder.GetChild(0));
    }

    /// <summary>The next-card preview, kept under a template holder.</summary>
    static GameObject NextTemplate(Vector2 at)
    {
        var holder = Templates.New("NextCard");
        var preview = Ui.New("Next card", holder.transform, 150, 200);
        preview.rectTransform.anchoredPosition = at;
        preview.AddComponent<Image>();
        var next = preview.AddComponent<Next>();
        next.priceText = Label(preview.transform, "Price", "", new(0, -80), 36, 130);
        next.fill360 = Ui.Add<Image>("Fill360", preview.transform, 150, 200);
        next.fill360.type = ImageType.Filled;
        next.fill360.color = new Color(0, 0, 0, 0.5f);
        next.fill360.gameObject.SetActive(false);
        return holder;
    }

    static GameObject Pip(Transform band, int i)
    {
        var pip = Ui.New("Pip " + (i + 1), band, 64, 34);
        pip.rectTransform.anchoredPosition = new Vector2(-340 + i * PipStep, ManaY);
        var full = Ui.Add<Image>("Full", pip.transform, 64, 34);
        full.sprite = "mana_pip";
        full.type = ImageType.Filled;
        full.fillMethod = FillMethod.Horizontal;
        full.fillAmount = 0;
        var fill = Ui.Add<Image>("Fill", pip.transform, 64, 34);
        fill.sprite = "mana_pip_fill";
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        fill.color = new Color(1, 1, 1, 0.6f);
        return pip;
    }

    static Text Label(Transform parent, string name, string text, Vector2 at, float size, float width = 400)
    {
        var label = ScreenKit.Plain(parent, name, text, at, size, width, 80);
        label.raycastTarget = false;
        return label;
    }
}
