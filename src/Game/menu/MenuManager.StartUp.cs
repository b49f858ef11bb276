using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The menu start-up, when the menu screen is created: each step sees what the earlier ones did. It
/// yields between its steps, so that the menu built over frames does not hold one frame for all of them.</summary>
public sealed partial class MenuManager
{
    IEnumerable<object?> StartUp()
    {
        if (pager is null) Game.Log("The menu has no pager: its tabs follow no page.");
        if (heroesPanel is null) Game.Log("The menu has no deck editor: its cards choose into no deck.");
        pages.TabPositions();
        BtnScroll.WireButtons(this, pages, layers);
        yield return null;
        LoadProfile();
        starsAsRead = star;
        yield return null;
        picker.PaintPortrait();
        newHeroesCount = 0;
        arenaLook.Show(currentLocation);
        collection.PaintBadges();
        yield return null;
        rewards?.RebuildQuestCards();
        CheckQuestNotify();
        SettingsChoices.WriteDefaults();
        settingsLook.Paint();
        yield return null;
        foreach (var fit in Objects.FindAll<Core.CameraWidth>(includeInactive: true)) fit.Prepare();
        InternetCheck();
        if (!Preferences.NewGame.IsStored(Game.Prefs) || Preferences.NewGame.IsOn(Game.Prefs)) Preferences.NewGame.Write(Game.Prefs, 0);
        yield return null;
        SortCardsByRarity();
        yield return null;
        CheckOtherNotify();
        // The star road's start ends in a save; each menu visit saves the profile at least once.
        Star(0);
        ShowBeforeBattleRewards();
    }
}
