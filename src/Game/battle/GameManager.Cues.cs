using Gleamfort.Core;

namespace Gleamfort.Battle;

// The step animations the battle controller plays: the wave banner, the castle's flashes and the mana warning.
public sealed partial class GameManager : IFindsStepCues
{
    StepCue waveShows, castleFlashes, lifeIconFlashes, warningShows, warningGlowShows, warningEnds;

    public void FindCues()
    {
        waveShows = StepCue.Of(wave, "play");
        castleFlashes = StepCue.Of(mobTouchRed, "Play");
        lifeIconFlashes = StepCue.Of(lifeIcon, "Play");
        warningShows = StepCue.Of(manaNotEnoughtTr?.gameObject, "play");
        warningGlowShows = StepCue.Of(manaNotEnoughtTr is { transform.childCount: > 0 } warning ? warning.transform.GetChild(0).gameObject : null, "play");
        warningEnds = StepCue.Of(manaNotEnought?.gameObject, "end");
    }

    /// <summary>The wave banner announces the new wave.</summary>
    internal void ShowWaveBanner() => waveShows.Play();
}
