using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>
/// The developer's busy battle "Busy", opened only by address ("?screen=Busy"): the battle screen on the
/// meadows' last level, started at once and crowded by <see cref="BusyBattle"/>, for watching the frame rate.
/// </summary>
public static class BusyScreen
{
    public const string Name = "Busy";
    public const int BuildIndex = 5;

    public static void Register(ScreenRegistry screens) => screens.Register(Name, BuildIndex, Build);

    static IEnumerable<object?> Build()
    {
        var levels = LevelLayouts.NewTable();
        foreach (var part in LevelLayouts.FillLevels(levels)) yield return part;
        var arena = levels.Find(l => l.currentArena == BusyBattle.Arena);
        var built = new BuiltBattle();
        foreach (var part in GameScreen.Build(arena?.levelVariants[BusyBattle.Level - 1].map.FirstOrDefault(), built)) yield return part;
        built.Gm.gameObject.AddComponent<BusyBattleStarter>();
        ScreenKit.Languages();
    }
}

/// <summary>Starts the waves once the board is gathered, crowds the battle, and spreads it a frame later.</summary>
public sealed class BusyBattleStarter : Component
{
    int step;

    protected override void OnFrame()
    {
        if (gameObject.GetComponent<GameManager>() is not { } gm || gm.activeTiles.Length == 0 || Objects.Find<LevelInfo>() is not { } waves) return;
        if (step++ == 0)
        {
            // Started as a player starts it: by its button, which then gives way to the arena's name.
            if (Objects.FindByName("StartButton")?.GetComponent<Button>() is { } start) start.Click();
            else gm.StartGame();
            BusyBattle.Crowd(gm, waves);
            return;
        }
        BusyBattle.Spread(waves);
        enabled = false;
    }
}
