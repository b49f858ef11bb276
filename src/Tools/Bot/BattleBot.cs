using System.Diagnostics;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Screens;

namespace Gleamfort.Tools.Bot;

/// <summary>
/// Plays one battle headless: a world of its own with in-memory services and a seeded random source,
/// the saved state written as the menu leaves it, the "Game" screen loaded and started, then frames on
/// the manual clock as fast as the machine allows with the <see cref="BotPolicy"/> deciding a few times
/// a second, until the battle is won, lost or runs past its time.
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
        var policy = new BotPolicy(gm, waves);
        var frames = 0;
        var limit = (int)Math.Ceiling(request.MaxGameSeconds / FrameDelta);
        while (!gm.winBool && !gm.loseBool && frames < limit)
        {
            if (request.Deck.Heroes.Count > 0 && frames % FramesPerDecision == 0) policy.Act();
            host.Step();
            frames++;
        }
        var outcome = gm.winBool ? BattleOutcome.Won : gm.loseBool ? BattleOutcome.Lost : BattleOutcome.Unfinished;
        return new BattleResult(request, outcome, Math.Max(0f, waves.life), waves.CurrentWave, waves.Waves,
            frames * FrameDelta, frames, watch.Elapsed, policy.Placed, policy.Merged);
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
        gm = Objects.Find<GameManager>() ?? throw new InvalidOperationException("The battle screen has no battle controller.");
        var controller = gm;
        if (!host.RunUntil(() => controller.activeTiles.Length > 0, SetUpFrames))
            throw new InvalidOperationException($"{request.Arena} level {request.Level} has no board tiles.");
        waves = Objects.Find<LevelInfo>() ?? throw new InvalidOperationException("The battle screen has no wave controller.");
        gm.StartGame();
        return host;
    }
}
