using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>
/// The game's screens by name and build number, registered in one place: the five of the game and the
/// developers' busy battle. A screen that no builder provides yet gets a placeholder that says so, so
/// that loading it never fails.
/// </summary>
public static class GameScreens
{
    public static readonly (string Name, int BuildIndex)[] All =
    [
        (ScreenNames.StartLoading, 0), (ScreenNames.Menu, 1), (ScreenNames.Game, 2), (ScreenNames.Training, 3), (ScreenNames.Test, 4),
        (BusyScreen.Name, BusyScreen.BuildIndex),
    ];

    /// <summary>With the probe and the time service as the browser client resolves them.</summary>
    public static void Register(World world) => Register(world, ServiceAddresses.SameServer);

    public static void Register(World world, ServiceAddresses addresses)
    {
        var screens = world.Screens;
        SaveWrites.Watch(world);
        screens.Loaded -= StartAtNormalSpeed;
        screens.Loaded += StartAtNormalSpeed;
        screens.Register(ScreenNames.StartLoading, 0, () => StartLoadingScreen.Build(addresses));
        screens.Register(ScreenNames.Menu, 1, () => MenuScreen.Build(addresses));
        GameScreen.Register(world);
        TestScreen.Register(screens);
        TrainingScreen.Register(world);
        BusyScreen.Register(screens);
        foreach (var (name, index) in All)
            if (!screens.IsRegistered(name)) screens.Register(name, index, () => PlaceholderScreen.Build(name));
    }

    /// <summary>A battle's pause or triple speed never carries into the next screen.</summary>
    static void StartAtNormalSpeed(string screen) => Clock.timeScale = 1f;
}
