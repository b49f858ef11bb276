using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The menu start-up, when the menu screen is created.</summary>
public sealed partial class MenuManager
{
    void StartUp()
    {
        SettingsDefaults();
        LoadProfile();
        PaintTopBar();
        newHeroesCount = 0;
        PaintHeroBadges();
        foreach (var fit in Objects.FindAll<CameraWidth>(includeInactive: true)) fit.Prepare();
        FindLevel();
    }
}
