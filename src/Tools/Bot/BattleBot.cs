using System.Diagnostics;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Screens;

namespace Gleamfort.Tools.Bot;

/// <summary>
/// Plays battles headless with the <see cref="BotPolicy"/> deciding a few times a second, frames on the
/// manual clock as fast as the machine allows, until the battle is won, lost or runs past its time. A
/// battle of its own (<see cref="Play"/>) gets a world of its own with in-memory services, a seeded
/// random source and the saved state written as the menu leaves it; a battle the menu loaded in a
/// running world (<see cref="Begin"/> and <see cref="Fight"/>) plays with what that world saved.
/// </summary>
public static class BattleBot
{
    public const double FrameDelta = 1.0 / 60.0;
    /// <summary>Frames between two decisions of the bot.</summary>
    public const int FramesPerDecision = 6;
    /// <summary>Frames the screen gets to gather its board before the waves start.</summary>
    const int SetUpFrames = 60;

    public static BattleResult Play(BattleRequest request)
    {
        var watch = Stopwatch.StartNew();
        var host = Start(request, out var gm, out var waves);
        var fight = Fight(host, gm, waves, request.MaxGameSeconds, playCards: request.Deck.Heroes.Count > 0);
        return new BattleResult(request, fight.Outcome, fight.CastleLife, fight.WavesReached, fight.Waves,
            fight.Frames * FrameDelta, fight.Frames, watch.Elapsed, fight.Placed, fight.Merged);
    }

    /// <summary>
    /// A world with the battle loaded, its board gathered and its waves started; the battle controller
    /// and the wave controller of the chosen level.
    /// </summary>
    public static HeadlessHost Start(BattleRequest request, out GameManager gm, out LevelInfo waves)
    {
        var host = new HeadlessHost(request.Seed) { FrameDelta = FrameDelta };
        GameScreen.Register(host.World);
        GameScreens.Register(host.World);
        BattleSetup.Write(request);
        host.Load(GameScreen.Name);
        host.Step();
        Begin(host, $"{request.Arena} level {request.Level}", out gm, out waves);
        return host;
    }

    /// <summary>The battle screen on the host gathers its board and its waves start, as the start button does.</summary>
    public static void Begin(HeadlessHost host, string where, out GameManager gm, out LevelInfo waves)
    {
        gm = Objects.Find<GameManager>() ?? throw new InvalidOperationException("The battle screen has no battle controller.");
        var controller = gm;
        if (!host.RunUntil(() => controller.activeTiles.Length > 0, SetUpFrames))
            throw new InvalidOperationException($"{where} has no board tiles.");
        waves = Objects.Find<LevelInfo>() ?? throw new InvalidOperationException("The battle screen has no wave controller.");
        gm.StartGame();
    }

    /// <summary>Plays a started battle until it is won or lost, or for at most so many game seconds; without cards the bot only watches.</summary>
    public static BattleFight Fight(HeadlessHost host, GameManager gm, LevelInfo waves, double maxGameSeconds, bool playCards = true)
    {
        var policy = new BotPolicy(gm, waves);
        var frames = 0;
        var limit = (int)Math.Ceiling(maxGameSeconds / FrameDelta);
        while (!gm.winBool && !gm.loseBool && frames < limit)
        {
            if (playCards && frames % FramesPerDecision == 0) policy.Act();
            host.Step();
            frames++;
        }
        var outcome = gm.winBool ? BattleOutcome.Won : gm.loseBool ? BattleOutcome.Lost : BattleOutcome.Unfinished;
        return new BattleFight(outcome, Math.Max(0f, waves.life), waves.currentWave, waves.Waves, frames, policy.Placed, policy.Merged);
    }
}

/// <summary>How a fought battle ended: its outcome, the castle's life, the waves reached, the frames played and the bot's moves.</summary>
public sealed record BattleFight(BattleOutcome Outcome, float CastleLife, int WavesReached, int Waves, int Frames, int Placed, int Merged)
{
    public bool Won => Outcome == BattleOutcome.Won;
}
