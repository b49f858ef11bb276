/*
 * Checks how a hand of cards puts units on the field, and how the battle buttons change the game
 * speed. Each test builds a Hand, which wires two equal cards and the controller's fields by hand,
 * then acts only through screen pointer events or controller methods. Frames are stepped by the
 * test, so a result is read only after the host has run. Files, clock and input are reached
 * through statics, so a Hand must exist before a test prepares quest files or reads speeds.
 */
using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Screens;
using Gleamfort.Tests.Units;
using Gleamfort.Units;

namespace Gleamfort.Tests.Battle;

/// <summary>
/// The refusal cases compare with values read just before the drag, while the success case names
/// the exact numbers left after it.
/// </summary>
public class PlacementTests
{
    /// <summary>The unit field with a hand of two Joker cards of price 4.</summary>
    sealed class Hand
    {
        public readonly UnitField Field = new();
        public readonly RectTransform[] Slots;
        public readonly GameObject Tile;
        public GameManager Gm => Field.Gm;
        public List<string> Log => ((CollectingLog)Field.Host.Services.Log).Lines;

        /// <summary>
        /// Order matters here: the controller gets its slots, card heights and template before the
        /// host runs, and the tile is taken only after 0.3 seconds, when the list of active tiles
        /// is read at index 20. The template card is the source both slots copy their identity
        /// from, so price 4 holds for either card.
        /// </summary>
        public Hand()
        {
            var canvas = Ui.NewCanvas("Canvas", Field.Camera, 10);
            Gm.canvasDrag = canvas;
            var template = Templates.New("Card Joker");
            var card = template.AddComponent<Card>();
            card.character = Templates.Get("Unit joker");
            card.price = 4;
            card.name = "Joker";
            Slots = [Slot(canvas, card, -200), Slot(canvas, card, 200)];
            Gm.cards = Slots;
            Gm.cardYPos = -700;
            Gm.Yupping = -673;
            Gm.cardsTemplates = [template];
            Gm.info = new GameObject("Plate");
            Field.Host.RunSeconds(0.3);
            Tile = Gm.activeTiles[20];
        }

        /// <summary>
        /// Builds one slot 220 by 290 at height -700, the same value the constructor puts in
        /// cardYPos. The preview image is set before the identity is copied from the template card,
        /// and CardInput goes on last, when the card and its CanvasGroup are already there.
        /// </summary>
        static RectTransform Slot(Canvas canvas, Card from, float x)
        {
            var slot = Ui.New("Card", canvas.transform, 220, 290);
            slot.rectTransform.anchoredPosition = new Vector2(x, -700);
            var card = slot.AddComponent<Card>();
            card.preview = Ui.Add<Image>("Preview", slot.transform, 220, 290);
            card.CopyIdentity(from);
            slot.AddComponent<CanvasGroup>();
            slot.AddComponent<CardInput>();
            return slot.rectTransform;
        }

        /// <summary>
        /// Both ends are turned from world to screen points before the press, so a slot that moves
        /// with the finger can't shift the path. Six moves follow, at 1/6, 2/6 and so on to the end
        /// point, with a frame after each, then one more frame over the target. No frame runs after
        /// the release, so a caller must step the host before it looks at the outcome.
        /// </summary>
        public void DragCard(int slot, Vector3 to)
        {
            var from = Field.Screen(Slots[slot].position);
            var end = Field.Screen(to);
            Field.Host.PointerDown(from.X, from.Y);
            for (var i = 1; i <= 6; i++)
            {
                var p = Vector2.Lerp(from, end, i / 6f);
                Field.Host.PointerMove(p.X, p.Y);
                Field.Host.Step();
            }
            Field.Host.Step();
            Field.Host.PointerUp(end.X, end.Y);
        }

        public void Tap(Vector3 world)
        {
            var p = Field.Screen(world);
            Field.Host.Tap(p.X, p.Y);
        }

        /// <summary>
        /// Counts living children of the heroes' parent. Placed units are among them, as the
        /// occupied case shows: one unit on the field gives a count of 1 after the refused drop.
        /// </summary>
        public int Previews => Field.Level.heroesParent!.children.Count(Objects.Alive);
    }

    /// <summary>
    /// Both ways of playing a card must end the same. The price of 4 takes the quest from 10 to 14
    /// and leaves 1 mana, and the seasonal quest, which has no file, must not gain one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_dropped_or_tapped_onto_a_free_tile_places_its_unit_and_spends_its_mana(bool tap)
    {
        var hand = new Hand();
        Game.Files.CreateFolder("/Quests");
        Game.Files.WriteAllText("/Quests/SpendMana.json", """{"CurrentValue":10}""");
        var initial = hand.Slots[0].anchoredPosition;
        if (tap)
        {
            hand.Tap(hand.Slots[0].position);
            // A frame passes between the two taps, so the card is picked before the tile is
            // pressed.
            hand.Field.Host.Step();
            hand.Tap(hand.Tile.transform.position);
        }
        else hand.DragCard(0, hand.Tile.transform.position);
        hand.Field.Host.RunSeconds(1);
        var unit = Assert.Single(hand.Field.Units);
        Assert.Equal("Unit joker1", unit.gameObject.name);
        // The limit is on the squared distance, so 1e-10 allows the unit to stand at most 0.00001
        // off the tile.
        Assert.True(Vector3.DistanceSquared(hand.Tile.transform.position, unit.transform.position) < 1e-10f);
        Assert.False(unit.stopAll);
        Assert.Equal(1, hand.Gm.startMana);
        Assert.Equal("""{"CurrentValue":14}""", Game.Files.ReadAllText("/Quests/SpendMana.json"));
        Assert.False(Game.Files.Exists("/Quests/SpendManaSeasonal.json"));
        Assert.Equal(initial, hand.Slots[0].anchoredPosition);
        Assert.Null(hand.Gm.card);
    }

    /// <summary>
    /// Each row sets one obstacle: mana 3 against a price of 4, a card still held in firstNext, or
    /// a unit already on the tile. The flying card is refused silently, so its row expects neither
    /// message.
    /// </summary>
    [Theory]
    [InlineData("mana", "Not enough mana!")]
    [InlineData("flying", null)]
    [InlineData("occupied", "choose another place!")]
    public void A_refused_drop_returns_the_card_and_changes_nothing(string refusal, string? log)
    {
        var hand = new Hand();
        if (refusal == "mana") hand.Gm.startMana = 3;
        if (refusal == "flying") hand.Gm.firstNext = new GameObject("Flying card");
        if (refusal == "occupied") hand.Field.Place<Joker>(hand.Tile.transform.position);
        hand.Field.Host.RunSeconds(1);
        // Read after the obstacle is set and a second has run, so the unit of the occupied case is
        // part of the starting count and any mana change by then is too.
        var mana = hand.Gm.startMana;
        var units = hand.Field.Units.Count;
        var initial = hand.Slots[0].anchoredPosition;
        hand.DragCard(0, hand.Tile.transform.position);
        hand.Field.Host.Step();
        Assert.Equal(units, hand.Field.Units.Count);
        Assert.Equal(units, hand.Previews);
        Assert.Equal(mana, hand.Gm.startMana);
        Assert.Equal(initial, hand.Slots[0].anchoredPosition);
        Assert.Equal(1f, hand.Slots[0].gameObject.GetComponent<CanvasGroup>()!.alpha);
        // Exactly one message may appear for the whole drag, so a refusal repeated on every frame
        // would fail here.
        Assert.Equal(log is null ? 0 : 1, hand.Log.Count(l => l is "Not enough mana!" or "choose another place!"));
        if (log is not null) Assert.Contains(log, hand.Log);
    }

    /// <summary>
    /// The two taps go to different slots with no Step call between them; one living child means
    /// the second press added no preview beside the first.
    /// </summary>
    [Fact]
    public void A_second_press_within_a_tenth_of_a_second_leaves_one_preview()
    {
        var hand = new Hand();
        hand.Tap(hand.Slots[0].position);
        hand.Tap(hand.Slots[1].position);
        hand.Field.Host.Step();
        Assert.Equal(1, hand.Previews);
    }

    [Fact]
    public void The_battle_buttons_set_the_game_speed_and_every_screen_starts_at_normal_speed()
    {
        var hand = new Hand();
        var gm = hand.Gm;
        gm.StartGame();
        Assert.True(hand.Field.Level.startGame && hand.Field.Level.can);
        var speeds = new List<float>();
        foreach (var press in new Action[] { gm.PauseGame, gm.TimeX2, gm.TimeX2, gm.TimeX2, gm.ContinueGame, gm.PauseGame, gm.ContinueGame })
        {
            press();
            speeds.Add(Clock.timeScale);
        }
        // TimeX2 switches between 3 and 1: from pause it gives 3, pressed again 1, then 3.
        // ContinueGame gives 1 from either 3 or 0.
        Assert.Equal([0f, 3f, 1f, 3f, 1f, 0f, 1f], speeds);

        // The R key reloads nothing for players.
        hand.Field.Host.Services.Log.Log("before");
        Input.KeyDown("R");
        hand.Field.Host.Step(2);
        Assert.True(Objects.Alive(gm));

        // Raises the speed from 1 to 3 first, so the 1 read after the load can only come from the
        // screen change.
        gm.TimeX2();
        GameScreens.Register(hand.Field.Host.World);
        hand.Field.Host.World.Screens.Load(ScreenNames.Test);
        hand.Field.Host.Step();
        Assert.Equal(1f, Clock.timeScale);
    }
}
