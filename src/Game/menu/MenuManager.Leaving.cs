using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>Leaving the menu: the reset instants stored, the flights stopped, a carrier still here destroyed.</summary>
public sealed partial class MenuManager
{
    /// <summary>The next daily reset and the season's end, from the time service; zero until fetched.</summary>
    public DateTime daily;
    public DateTime seasonal;

    protected override void OnDisabled()
    {
        if (Game.Prefs.GetInt("NewGame") != 1 && (daily != default || seasonal != default))
        {
            ResetInstants.Store(daily, seasonal);
            Game.Log("LastDailyQuest " + Game.Prefs.GetString(ResetInstants.DailyKey) + ", LastSeasonalQuest " + Game.Prefs.GetString(ResetInstants.SeasonalKey));
        }
        Routines.StopAllOf(this);
        DropCarrier();
    }
}
