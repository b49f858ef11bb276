using Gleamfort.Engine;
using Gleamfort.Engine.Services;

namespace Gleamfort.Tests.Offers;

/// <summary>
/// A scripted advert service: a known unit loads after some frames (an unknown one fails), a shown
/// advert is watched to its end (the reward reported, as often as scripted, then the close) or closed
/// early, after some frames. Its reports come on the main loop, as a real service's do.
/// </summary>
sealed class ScriptedAdverts : IAdverts
{
    public const string Unit = "unit-test";

    public readonly HashSet<string> Units = [Unit];
    public int LoadFrames = 2;
    public int ViewFrames = 3;
    public bool WatchToEnd = true;
    /// <summary>How many earned-reward reports one full viewing sends.</summary>
    public int RewardReports = 1;
    public readonly List<string> Loads = [];
    public int Shows;
    int loading;

    public bool IsLoaded { get; private set; }
    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action? RewardEarned;
    public event Action? Closed;

    public void Initialise() { }

    public void Load(string unitId)
    {
        Loads.Add(unitId);
        IsLoaded = false;
        var ticket = ++loading;
        After(LoadFrames, () =>
        {
            if (ticket != loading) return;
            if (Units.Contains(unitId))
            {
                IsLoaded = true;
                Loaded?.Invoke();
            }
            else LoadFailed?.Invoke("No advert for " + unitId);
        });
    }

    public void Show()
    {
        Shows++;
        IsLoaded = false;
        After(ViewFrames, () =>
        {
            if (WatchToEnd)
                for (var i = 0; i < RewardReports; i++) RewardEarned?.Invoke();
            Closed?.Invoke();
        });
    }

    static void After(int frames, Action action) =>
        MainLoop.Post(frames <= 0 ? action : () => After(frames - 1, action));

    /// <summary>A host whose platform carries this service.</summary>
    public HeadlessHost Host(int seed = 1)
    {
        var p = Platform.InMemory();
        return new HeadlessHost(seed, new Platform
        {
            Preferences = p.Preferences,
            AppFolder = p.AppFolder,
            Http = p.Http,
            Device = p.Device,
            Log = p.Log,
            Adverts = this,
        });
    }
}
