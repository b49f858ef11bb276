using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Content;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>
/// The tutorial battle screen "Training": the battle screen on the first tutorial layout, with a fixed
/// hand of the starter hero, and the tutorial director with its talks, hint pointer and highlights.
/// </summary>
public static class TrainingScreen
{
    public const string Name = ScreenNames.Training;
    public const int BuildIndex = 3;
    public const string FirstLayout = "Training 1";
    public const string SecondLayout = "Training 2";
    /// <summary>The fixed hand of the first tutorial battle: one hero, so that its units merge in pairs.</summary>
    public const string LessonHero = "Morphaqua";
    /// <summary>Where the pointer proposes the first unit, then the second, third and fourth.</summary>
    public const string FirstTile = "Cell 17", SecondTile = "Cell 19", ThirdTile = "Cell 10", FourthTile = "Cell 12";
    /// <summary>The tile near the road's end where the first enemy's approach is watched.</summary>
    public const string LastTile = "Cell 52";

    public static void Register(World world) => world.Screens.Register(Name, BuildIndex, Build);

    /// <summary>Builds the tutorial battle in parts, yielding after each (a spread screen change may end a frame there).</summary>
    public static IEnumerable<object?> Build()
    {
        foreach (var part in MakeLayouts()) yield return part;
        var (first, second) = Layouts();
        var built = new BuiltBattle();
        foreach (var part in GameScreen.Build(first, built)) yield return part;
        var (gm, canvas) = (built.Gm, built.Canvas!);
        // The first lesson deals one hero, so that its units merge in pairs; the second battle deals the
        // player's deck, or the deck every new player starts with.
        if (TrainingManager.FirstStep) gm.cardsTemplates = [CardOf(gm, LessonHero)];
        // The director starts the waves itself: no start button.
        Objects.FindByName("StartButton")?.SetActive(false);
        var map = Objects.FindWithTag(LevelTags.LayoutRoot)!;
        var cells = map.GetComponentInChildren<MapSorter>(includeInactive: true)!.objects;
        GameObject Tile(string name) => cells.First(c => c?.name == name)!;

        var director = new GameObject("TrainingManager").AddComponent<TrainingManager>();
        director.firstStepMap = map;
        director.secondStepMap = second;
        var hand = gm.cards.Select(c => c.gameObject.GetComponent<Card>()!.preview!).ToArray();
        foreach (var image in hand) image.raycastTarget = false;
        (director.first, director.second, director.third, director.fourth) = (hand[0], hand[1], hand[2], hand[3]);
        director.secondTile = Tile(SecondTile);
        director.thirdTile = Tile(ThirdTile);
        director.fourthTile = Tile(FourthTile);
        director.lastTile = Tile(LastTile);

        director.firstStepPointer = Pointer(canvas, hand[1].gameObject, Tile(FirstTile));
        Target(canvas, director.firstStepPointer);
        director.manaShadow = Shadow(canvas, "ManaShadow", Objects.FindByName("Mana bar")!, Vector3.Zero, 1100, 160);
        director.damageShadow = Shadow(canvas, "DamageShadow", director.lastTile, Vector3.Zero, 260, 260);
        Talks(canvas, director);
        UnderBattlePanels(canvas, Objects.FindByName("HintTarget")!, director.firstStepPointer.gameObject, director.manaShadow, director.damageShadow, director.mainTalk!);
        director.firstStepEndButton = ScreenKit.Button(canvas, "FirstStepEnd", "Continue", new(0, -300), EventCall.To(director, static it => it.FirstStepEnd())).gameObject;
        director.firstStepEndButton.SetActive(false);
        // Above the win screen that follows it.
        director.step1Completed = Banner(canvas, "Step1Completed", new(0, 715));
        SecondStepIntro(canvas, director);
        ScreenKit.Languages();
    }

    /// <summary>
    /// The lesson's pointer, glows and talk stand under the battle's own bar and panels: pausing or
    /// giving up covers them, and the lose screen is never drawn under a hint.
    /// </summary>
    static void UnderBattlePanels(Transform canvas, params GameObject[] hints)
    {
        var bar = canvas.Find("TopBar")!.GetSiblingIndex();
        foreach (var hint in hints) hint.transform.SetSiblingIndex(bar++);
    }

    /// <summary>The two tutorial layouts, made once: the first a tutorial layout (no stars, the merge lesson), the second an ordinary board.</summary>
    public static (GameObject First, GameObject Second) Layouts()
    {
        foreach (var _ in MakeLayouts()) { }
        return (Templates.Get(FirstLayout), Templates.Get(SecondLayout));
    }

    /// <summary>The two tutorial layouts made, unless they are, a part at a time: the enemies, the waves, then each layout.</summary>
    static IEnumerable<object?> MakeLayouts()
    {
        if (Templates.Has(FirstLayout) && Templates.Has(SecondLayout)) yield break;
        var enemies = EnemyTemplates.Load();
        yield return null;
        var waves = new Dictionary<(Tiles.Arena, int), List<Mobs>>();
        WaveLists.Read("training/waves.txt", ContentFiles.Read("training/waves.txt"), enemies, waves);
        var skins = ArenaSkins.Load();
        yield return null;
        GameObject Layout(string name, string file, int wavesOf)
        {
            var layout = LevelLayoutFile.Parse(file, ContentFiles.Read(file));
            var template = Templates.Register(LevelLayouts.Build(name, layout.Variants[0], skins[layout.Arena]));
            return LevelWaves.Attach(template, waves[(layout.Arena, wavesOf)]);
        }
        Layout(FirstLayout, "training/First.txt", 1).GetComponentInChildren<LevelInfo>(includeInactive: true)!.training = true;
        yield return null;
        Layout(SecondLayout, "training/Second.txt", 2);
    }

    static GameObject CardOf(GameManager gm, string hero) =>
        gm.heroDeck.Select(h => h.GetComponent<Menu.HeroDeck>()!.heroGameCard!).First(c => BattleCards.IsOf(c, hero)).gameObject;

    static PointerFromTo Pointer(Transform canvas, GameObject from, GameObject to)
    {
        var image = ScreenKit.Image(canvas, "HintPointer", "hint_hand", Vector2.Zero, 140, 140);
        image.raycastTarget = false;
        image.color = image.color.WithAlpha(0f);
        var pointer = image.gameObject.AddComponent<PointerFromTo>();
        pointer.playOnStart = true;
        pointer.delay = 0.3f;
        pointer.duration = 1f;
        pointer.interval = 0.4f;
        pointer.from = from;
        pointer.to = to;
        pointer.indentTo = new Vector3(0, 0.15f, 0);
        image.gameObject.SetActive(false);
        return pointer;
    }

    static GameObject Shadow(Transform canvas, string name, GameObject target, Vector3 indent, float width, float height)
    {
        var image = ScreenKit.Image(canvas, name, "hint_glow", Vector2.Zero, width, height);
        image.raycastTarget = false;
        var shadow = image.gameObject.AddComponent<HintShadow>();
        shadow.target = target;
        shadow.indent = indent;
        image.gameObject.SetActive(false);
        return image.gameObject;
    }

    /// <summary>
    /// The talk bubble and its texts; its "End" closes the bubble and every text in it. It stands where
    /// it covers neither the pointer's path nor its target, the units or the highlights.
    /// </summary>
    static void Talks(Transform canvas, TrainingManager director)
    {
        var image = ScreenKit.Image(canvas, "MainTalk", "talk_bubble", Vector2.Zero, TalkWidth, TalkHeight);
        image.raycastTarget = false;
        var bubble = image.gameObject;
        var place = bubble.AddComponent<TalkPlacement>();
        place.pointer = director.firstStepPointer;
        place.avoid = [director.manaShadow!, director.damageShadow!];
        place.topBand = BattleLayout.TopBand;
        place.bottomBand = BattleLayout.BottomBand;
        place.spots = [.. TalkSpots];
        GameObject Talk(string key, float y, float height)
        {
            var talk = ScreenKit.Label(bubble.transform, key, 46, new(0, y), TalkWidth - 60, height);
            talk.raycastTarget = false;
            return talk.gameObject;
        }
        director.mainTalk = bubble;
        director.talkDragHero = Talk("TalkDragHero", 0, TalkHeight - 50);
        // The mana lesson's words leave room under them for its button.
        director.talkMana = Talk("TalkMana", 75, 130);
        director.talkUpgrade = Talk("TalkUpgrade", 0, TalkHeight - 50);
        director.talkTrainingEnd = Talk("TalkTrainingEnd", 0, TalkHeight - 50);
        var texts = new[] { director.talkDragHero, director.talkMana, director.talkUpgrade, director.talkTrainingEnd };
        // Inside the bubble, under its text.
        var gotIt = ScreenKit.Button(director.talkMana.transform, "GotIt", "GotIt", new(0, -155), EventCall.To(director, static it => it.ManaTime()), 300, ScreenKit.Thumb);
        gotIt.onClick.Bind(EventCall.SetActive(director.manaShadow!, false));
        var player = bubble.AddComponent<AnimationPro>();
        var end = new someAnimation
        {
            name = "End",
            al = [new all { checkDot = true, offFade = true, durationDot = 0.15f, offPosition = true, offRotation = true, offScale = true, Simple = false }],
            objectsToDeactive = [bubble, .. texts],
        };
        player.someAnimation.Add(end);
        var ends = StepCue.Of(player, "End");
        gotIt.onClick.Bind(player, it => it.CallByName(ends));
        foreach (var t in texts) t.SetActive(false);
        bubble.SetActive(false);
    }

    const float TalkWidth = 520, TalkHeight = 330;

    /// <summary>Where the bubble may stand: high on the board first, then lower, in the middle or to a side.</summary>
    static readonly Vector2[] TalkSpots =
    [
        new(0, 1), new(1, 1), new(-1, 1), new(1, 0.5f), new(-1, 0.5f), new(0, 0.5f),
        new(1, 0), new(-1, 0), new(0, 0), new(1, 0.75f), new(-1, 0.75f), new(1, 0.25f), new(-1, 0.25f),
    ];

    /// <summary>The glow on the tile (or unit) the hint pointer points at.</summary>
    static void Target(Transform canvas, PointerFromTo pointer)
    {
        var glow = ScreenKit.Image(canvas, "HintTarget", "hint_target", Vector2.Zero, 160, 160);
        glow.raycastTarget = false;
        glow.enabled = false;
        glow.gameObject.AddComponent<PointerTarget>().pointer = pointer;
        // Under the pointer, which is made before it: drawn first.
        glow.transform.SetSiblingIndex(pointer.transform.GetSiblingIndex());
    }

    /// <summary>
    /// The second tutorial battle's opening: a panel over the dimmed board with its title, its words
    /// and the button that hands the player the cards and starts the waves.
    /// </summary>
    static void SecondStepIntro(Transform canvas, TrainingManager director)
    {
        var panel = ScreenKit.Modal(canvas, "BattleText", 900, 700);
        director.battleText = panel.parent!.gameObject;
        var title = ScreenKit.Label(panel, "BattleText", 76, new(0, 220), 800, 120);
        title.color = Color.ParseHex("#FFE27A");
        title.raycastTarget = false;
        var words = ScreenKit.Label(panel, "Step2Completed", 56, new(0, 40), 800, 170);
        words.raycastTarget = false;
        director.step2Completed = words.gameObject;
        words.gameObject.SetActive(false);
        var start = ScreenKit.Button(panel, "StartBattle", "StartBattle", new(0, -210), EventCall.To(director, static it => it.EnableCardsSecondStep()));
        start.onClick.Bind(director, static it => it.StartGame());
        start.onClick.Bind(EventCall.SetActive(director.battleText, false));
    }

    /// <summary>A banner of the lesson: gold words on a dark ribbon, readable over any tile.</summary>
    static GameObject Banner(Transform canvas, string key, Vector2 at)
    {
        var ribbon = ScreenKit.Image(canvas, key, "ribbon", at, 1000, 120);
        ribbon.raycastTarget = false;
        var label = ScreenKit.Label(ribbon.transform, key, 72, Vector2.Zero, 880, 100);
        label.color = Color.ParseHex("#FFE27A");
        label.raycastTarget = false;
        label.gameObject.AddComponent<Outline>().distance = 4;
        ribbon.gameObject.SetActive(false);
        return ribbon.gameObject;
    }
}
