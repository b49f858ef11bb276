namespace Gleamfort.Engine.Services;

/// <summary>Rewarded video adverts. Events are raised on the main loop.</summary>
public interface IAdverts
{
    void Initialise();
    void Load(string unitId);
    bool IsLoaded { get; }
    void Show();
    event Action? Loaded;
    event Action<string>? LoadFailed;
    event Action? RewardEarned;
    event Action? Closed;
}
