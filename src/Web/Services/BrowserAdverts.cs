using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Web.Interop;

namespace Gleamfort.Web.Services;

/// <summary>
/// The stand-in for rewarded adverts: a full-screen overlay counts down a few real seconds; the
/// reward is reported only when the viewing ran to its end, then the close. Events come on the main loop.
/// </summary>
internal sealed class BrowserAdverts(string configuredUnitId) : IAdverts
{
    public const double ViewingSeconds = 5;
    bool showing;

    public bool IsLoaded { get; private set; }
    public string UnitId { get; private set; } = configuredUnitId;
    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action? RewardEarned;
    public event Action? Closed;

    public void Initialise() { }

    public void Load(string unitId)
    {
        if (!string.IsNullOrEmpty(unitId)) UnitId = unitId;
        MainLoop.Post(() =>
        {
            if (string.IsNullOrEmpty(UnitId))
            {
                LoadFailed?.Invoke("No advert unit is set.");
                return;
            }
            IsLoaded = true;
            Loaded?.Invoke();
        });
    }

    public void Show()
    {
        if (showing) return;
        showing = true;
        IsLoaded = false;
        BrowserJs.ShowAdvert(ViewingSeconds);
    }

    /// <summary>From the overlay's close button.</summary>
    public void OverlayClosed(bool watchedToTheEnd) => MainLoop.Post(() =>
    {
        showing = false;
        if (watchedToTheEnd) RewardEarned?.Invoke();
        Closed?.Invoke();
    });
}
