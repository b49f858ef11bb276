using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Rewards;
using TestScreen = Gleamfort.Screens.TestScreen;
using MenuScreen = Gleamfort.Tests.Menu.MenuScreen;

namespace Gleamfort.Tests.Rewards;

/// <summary>
/// The menu against the server's time service on the manual clock: opened, left for another screen and
/// opened again as a player does, with the quest board and the files it keeps at hand.
/// </summary>
sealed class QuestMenu
{
    public readonly TimeServer Server;
    public readonly MenuScreen Menu;
    /// <summary>The app folder, with every path the game wrote or deleted.</summary>
    public readonly RecordingFolder Folder = new();

    public QuestMenu(DateTime gameTime, Action? saved = null, Server.ServerSettings? settings = null, int seed = 1, double seconds = 1,
        Engine.Services.IAdverts? adverts = null, Action<TimeServer>? serve = null)
    {
        Server = new TimeServer(DateTime.UtcNow, settings);
        serve?.Invoke(Server);
        var services = Platform.InMemory(Server);
        var host = new HeadlessHost(seed, new Platform
        {
            Preferences = services.Preferences, AppFolder = Folder, Http = Server, Device = services.Device, Log = services.Log,
            Adverts = adverts,
        });
        Server.GameClock = host.World.Clock;
        Server.ShowAt(gameTime);
        Menu = new MenuScreen(() =>
        {
            Game.Prefs.SetInt("Training", 1);
            saved?.Invoke();
        }, frames: 1, host: host);
        Run(seconds);
    }

    public HeadlessHost Host => Menu.Host;
    public MenuManager Hub => Menu.Hub;
    public QuestBoard Board => Objects.Find<HubRewards>()!.board;
    public List<string> Log => Menu.Log;

    public void Run(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Leaves for another screen, moves the service's clock, and opens the menu again.</summary>
    public void Reopen(DateTime gameTime, double seconds = 1)
    {
        Host.Load(TestScreen.Name);
        Host.Step();
        Server.ShowAt(gameTime);
        Menu.Open();
        Run(seconds);
    }

    /// <summary>The page hidden for a span of the service's time, in which no frame runs, and shown again.</summary>
    public void Background(TimeSpan away, double seconds = 1)
    {
        Host.World.AppPause(true);
        Server.Pass(away);
        Host.World.AppPause(false);
        Run(seconds);
    }

    public List<string> Daily => QuestFiles.Names(QuestFiles.Daily);
    public List<string> Seasonal => QuestFiles.Names(QuestFiles.Seasonal);
    public int Count(string line) => Log.Count(l => l == line);
}
