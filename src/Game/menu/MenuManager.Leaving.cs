using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>Leaving the menu: the reset instants stored, the flights stopped, a carrier still here destroyed.</summary>
public sealed partial class MenuManager
{
    /// <summary>Where the day's and the season's sets end, as the time service's answers settled it; zero until then.</summary>
    public DateTime daily { get => time.daily; set => time.daily = value; }
    public DateTime seasonal { get => time.seasonal; set => time.seasonal = value; }

    protected override void OnDisabled()
    {
        if (!Preferences.NewGame.IsOn(Game.Prefs) && (daily != default || seasonal != default))
        {
            ResetInstants.Store(daily, seasonal);
            Game.Log("LastDailyQuest " + SaveWrites.PreferenceText(Preferences.LastDailyQuest) + ", LastSeasonalQuest " + SaveWrites.PreferenceText(Preferences.LastSeasonalQuest));
        }
        Routines.StopAllOf(this);
        DropCarrier();
    }
}
