using Gleamfort.Core;

namespace Gleamfort.Menu;

// The step animations the menu plays on its own elements, found once when the menu is built.
public sealed partial class MenuManager : IFindsStepCues
{
    StepCue dailyShadowOn, dailyShadowOff, seasonalShadowOn, seasonalShadowOff;
    StepCue starBoxBounces;
    /// <summary>Played by the profile picker too.</summary>
    internal StepCue profileUpdatedPlays;

    public void FindCues()
    {
        notices.FindCues();
        profileUpdatedPlays = StepCue.Of(profileUpdated, "Play");
        play.FindCues();
        dailyShadowOn = StepCue.Of(bottomShadowDaily, "fadeOn");
        dailyShadowOff = StepCue.Of(bottomShadowDaily, "fadeOff");
        seasonalShadowOn = StepCue.Of(bottomShadowSeasonal, "fadeOn");
        seasonalShadowOff = StepCue.Of(bottomShadowSeasonal, "fadeOff");
        arenaLook.FindCues();
        roadBar.FindCues();
        shop.FindCues(topGold);
        starBoxBounces = StepCue.Of(topStar?.transform.parent?.gameObject, "Play");
        flights.FindCues();
        pages.FindCues();
    }
}
