using System.Numerics;
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;
using Gleamfort.Progress;
using Gleamfort.Screens;
using Yant;

namespace Gleamfort.Tests.Menu;

/// <summary>
/// The menu screen as the game builds it, for tests: "Menu" in a world of its own (seeded, or on a host
/// the test made) with what the test saves before the screen starts, played for some frames. It gives
/// the hub, the stored profile and the log, and plays the pointer as a finger does.
/// </summary>
sealed class MenuScreen
{
    public readonly HeadlessHost Host;

    public MenuScreen(Action? saved = null, int frames = 1, HeadlessHost? host = null, int seed = 1)
    {
        // Unless the test brings its own host, the network never answers: no request fails into the
        // menu's lost-network or time-service panel while a long test plays.
        Host = host ?? new HeadlessHost(seed, Platform.InMemory(new ScriptedHttp { TimeoutSeconds = double.PositiveInfinity }));
        GameScreens.Register(Host.World);
        saved?.Invoke();
        Open(frames);
    }

    /// <summary>Loads the menu (again) and plays some frames.</summary>
    public void Open(int frames = 1)
    {
        Host.Load(ScreenNames.Menu);
        Host.Step(frames);
    }

    public MenuManager Hub => Objects.Find<MenuManager>()!;
    public List<string> Log => ((CollectingLog)Host.Services.Log).Lines;
    public IPreferences Prefs => Host.Services.Preferences;
    public IAppFolder Files => Host.Services.AppFolder;

    /// <summary>
    /// Stores a profile as the game stores it (hex-encoded), with the keys in the order given. One that
    /// names an arena and no stars gets, after its keys, the stars that opened the arena (the road's end
    /// past the last one), as a player in that arena has: an arena the stars have not opened is not held.
    /// </summary>
    public static void SaveProfile(JsonObject profile)
    {
        if (Json.ExactInt(profile["Location"]) is int location && location >= 1 && !profile.ContainsKey("Star") && !profile.ContainsKey("MaxStar"))
        {
            var stars = StarRoad.Opening(location)?.count ?? StarRoad.Milestones[^1].count;
            profile["Star"] = stars;
            profile["MaxStar"] = stars;
        }
        EncodedSaveFile.Write(ProfileFile.Path, profile);
    }

    /// <summary>Makes a quest active: its progress file with a value.</summary>
    public static void ActiveQuest(string quest, int value = 0)
    {
        if (!Game.Files.FolderExists("/Quests")) Game.Files.CreateFolder("/Quests");
        Game.Files.WriteAllText(QuestProgress.PathOf(quest), "{\"CurrentValue\":" + value + "}");
    }

    /// <summary>The stored profile's JSON text, decoded; null when there is none.</summary>
    public string? StoredProfile() =>
        Files.Exists(ProfileFile.Path) ? Encrypt.LoadEncrypt(Files.ReadAllText(ProfileFile.Path)) : null;

    /// <summary>A plain save file's JSON text, or null when it does not exist.</summary>
    public string? Stored(string path) => Files.Exists(path) ? Files.ReadAllText(path) : null;

    public static Vector2 Screen(Vector3 world) => Camera.main!.WorldToScreenPoint(world);

    /// <summary>Every page of the pager in turn, then the star road, then back on the battle page.</summary>
    public void VisitEveryPage()
    {
        var hub = Hub;
        for (var page = 0; page < 5; page++)
        {
            hub.pager!.GoToPage(page, instant: true);
            Host.RunSeconds(0.5);
        }
        hub.OpenRoad();
        Host.RunSeconds(0.5);
        hub.CloseLocation();
        hub.pager!.GoToPage(1, instant: true);
        Host.RunSeconds(0.5);
    }

    /// <summary>A tap, and the frame after it.</summary>
    public void Tap(Vector2 at)
    {
        Host.Tap(at.X, at.Y);
        Host.Step();
    }

    /// <summary>Taps an element of the screen by its name.</summary>
    public void Press(string element) => Tap(Screen(Objects.FindByName(element)!.transform.position));
}
