using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>
/// The game's five screens by name and build number, registered in one place. A screen that no
/// builder provides yet gets a placeholder that says so, so that loading it never fails.
/// </summary>
public static class GameScreens
{
    public const string StartLoading = "StartLoading";
    public const string Menu = "Menu";
    public const string Game = "Game";
    public const string Training = "Training";
    public const string Test = "Test";

    public static readonly (string Name, int BuildIndex)[] All =
    [
        (StartLoading, 0), (Menu, 1), (Game, 2), (Training, 3), (Test, 4),
    ];

    /// <summary>With the probe and the time service as the browser client resolves them.</summary>
    public static void Register(World world) => Register(world, ServiceAddresses.SameServer);

    public static void Register(World world, ServiceAddresses addresses)
    {
        var screens = world.Screens;
        SaveWrites.Watch(world);
        screens.Loaded -= StartAtNormalSpeed;
        screens.Loaded += StartAtNormalSpeed;
        screens.Register(StartLoading, 0, () => StartLoadingScreen.Build(addresses));
        screens.Register(Menu, 1, MenuScreen.Build);
        GameScreen.Register(world);
        TestScreen.Register(screens);
        TrainingScreen.Register(world);
        foreach (var (name, index) in All)
            if (!screens.IsRegistered(name)) screens.Register(name, index, () => PlaceholderScreen.Build(name));
    }

    /// <summary>A battle's pause or triple speed never carries into the next screen.</summary>
    static void StartAtNormalSpeed(string screen) => Clock.timeScale = 1f;

    /// <summary>The build number of a screen of the running world; -1 when it is unknown or not registered.</summary>
    public static int BuildIndexOf(string name)
    {
        if (!World.Current.Screens.IsRegistered(name)) return -1;
        foreach (var (n, index) in All)
            if (n == name) return index;
        return -1;
    }
}
