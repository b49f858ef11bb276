using Gleamfort.Core;

namespace Gleamfort.Menu;

// The step animations the menu plays on its own elements, found once when the menu is built.
public sealed partial class MenuManager : IFindsStepCues
{
    StepCue opensArenaPlays, goldReceivedPlays, rubyReceivedPlays, needMoreCardPlays, deckNotReady;
    StepCue dailyShadowOn, dailyShadowOff, seasonalShadowOn, seasonalShadowOff;
    StepCue bossSteps, goldBoxBounces, starBoxBounces, tokenBoxBounces;
    /// <summary>Played by the profile picker and the road bar too.</summary>
    internal StepCue profileUpdatedPlays, rewardClaimPlays;
    /// <summary>Each bottom button's caption as the chosen one and as one of the others.</summary>
    internal StepCue[] tabChosen = [], tabOther = [];
    /// <summary>Each arena's effect as the arena is left, by arena number less one.</summary>
    StepCue[] effectEnds = [];

    public void FindCues()
    {
        opensArenaPlays = StepCue.Of(opensArena, "Play");
        goldReceivedPlays = StepCue.Of(goldReceivedTxt, "Play");
        rubyReceivedPlays = StepCue.Of(rubyReceivedTxt, "Play");
        needMoreCardPlays = StepCue.Of(needMoreCard, "Play");
        profileUpdatedPlays = StepCue.Of(profileUpdated, "Play");
        deckNotReady = StepCue.Of(fillHeroDeck, "Play");
        dailyShadowOn = StepCue.Of(bottomShadowDaily, "fadeOn");
        dailyShadowOff = StepCue.Of(bottomShadowDaily, "fadeOff");
        seasonalShadowOn = StepCue.Of(bottomShadowSeasonal, "fadeOn");
        seasonalShadowOff = StepCue.Of(bottomShadowSeasonal, "fadeOff");
        bossSteps = StepCue.Of(bossView?.gameObject, "Play");
        rewardClaimPlays = StepCue.Of(showRewardClaim, "Play");
        goldBoxBounces = StepCue.Of(topGold?.transform.parent?.gameObject, "Play");
        starBoxBounces = StepCue.Of(topStar?.transform.parent?.gameObject, "Play");
        tokenBoxBounces = StepCue.Of(topToken?.transform.parent?.parent?.gameObject, "Play");
        tabChosen = [.. buttons.Select(tab => StepCue.Of(CaptionOf(tab), "This"))];
        tabOther = [.. buttons.Select(tab => StepCue.Of(CaptionOf(tab), "NotThis"))];
        effectEnds = [.. locations.Select(arena => arena.hasEffect ? StepCue.Of(arena.effect, "End") : default)];
    }

    /// <summary>A tab's cue; none while the menu is still being built (the bar shows its first look then).</summary>
    internal static StepCue CueOf(StepCue[] cues, int tab) => tab < cues.Length ? cues[tab] : default;

    static Engine.GameObject? CaptionOf(Engine.Image tab) => tab.transform.childCount < 2 ? null : tab.transform.GetChild(1).gameObject;
}
