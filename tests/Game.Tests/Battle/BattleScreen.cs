using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Screens;
using Gleamfort.Units;

namespace Gleamfort.Tests.Battle;

/// <summary>
/// A battle screen as the game builds it, for tests: "Game", or the tutorial's "Training", in a world of
/// its own (seeded, or on a host the test made) with what the test saves before the screen starts and
/// a stand-in menu that notes when the battle goes back to it, played for some frames. It gives the
/// screen's controllers and plays the pointer as a finger does.
/// </summary>
sealed class BattleScreen
{
    public readonly HeadlessHost Host;

    /// <summary>The battle went back to the menu.</summary>
    public bool MenuLoaded { get; private set; }

    public BattleScreen(int seed = 1, Action? saved = null, string screen = GameScreen.Name, int frames = 0, HeadlessHost? host = null)
    {
        Host = host ?? new HeadlessHost(seed);
        saved?.Invoke();
        GameScreen.Register(Host.World);
        TrainingScreen.Register(Host.World);
        Host.World.Screens.Register(ScreenNames.Menu, 1, () => MenuLoaded = true);
        Host.Load(screen);
        Host.Step(frames);
    }

    public GameManager Gm => Objects.Find<GameManager>()!;
    /// <summary>The chosen layout's wave controller (the placeholder's goes at the end of the first frame).</summary>
    public LevelInfo Waves => Objects.FindLive<LevelInfo>()!;
    public Card Card(int slot) => Gm.cards[slot].gameObject.GetComponent<Card>()!;
    public List<HeroUnit> Units => Waves.allHeroes.Where(Objects.Alive).Select(u => u.GetComponent<HeroUnit>()!).ToList();
    public List<string> Log => ((CollectingLog)Host.Services.Log).Lines;

    public static Vector2 Screen(Vector3 world) => Camera.main!.WorldToScreenPoint(world);
    public Vector2 Slot(int i) => Screen(Gm.cards[i].position);
    public GameObject Tile(int i) => Gm.activeTiles[i];

    /// <summary>A tap, and the frame after it.</summary>
    public void Tap(Vector2 at)
    {
        Host.Tap(at.X, at.Y);
        Host.Step();
    }

    public void Tap(Vector3 world) => Tap(Screen(world));

    /// <summary>Taps an element of the screen by its name.</summary>
    public void Press(string element) => Tap(Objects.FindByName(element)!.transform.position);

    public void Drag(Vector2 from, Vector2 to, Action? held = null) => Host.SteppedDrag(from, to, held);
}
