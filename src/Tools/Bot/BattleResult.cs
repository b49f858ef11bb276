using System.Globalization;

namespace Gleamfort.Tools.Bot;

/// <summary>How a bot battle ended: its outcome, the castle's life, the waves reached and the time taken.</summary>
public sealed record BattleResult(BattleRequest Request, BattleOutcome Outcome, float CastleLife, int WavesReached, int Waves,
    double GameSeconds, int Frames, TimeSpan RealTime, int Placed, int Merged)
{
    public bool Won => Outcome == BattleOutcome.Won;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Request.Arena} {Request.Level} with {Request.Deck.Name} (seed {Request.Seed}): {Outcome}, castle {CastleLife:0.#}, " +
        $"wave {WavesReached}/{Waves}, {GameSeconds:0.0} game s in {RealTime.TotalMilliseconds:0} ms ({Frames} frames), " +
        $"{Placed} placed, {Merged} merged");
}

public enum BattleOutcome { Won, Lost, Unfinished }
