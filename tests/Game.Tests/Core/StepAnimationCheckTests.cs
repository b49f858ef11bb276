/*
 * Tests the checker that reads step animations as data and reports authoring mistakes, such as a
 * duration of 0 or input that is switched off and never on again. Small hand-made animations pin
 * down what it reports and what it lets pass. The same checker then goes over the world of each
 * registered screen, which ties the rules to the game's real content.
 */
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Screens;
using static Gleamfort.Tests.Core.StepAnimationControlTests;

namespace Gleamfort.Tests.Core;

public class StepAnimationCheckTests
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// Each row holds a label, the steps, and a piece of the expected message, or null where
    /// nothing may be reported. Order counts for input: switching it on in step 0 does not make up
    /// for switching it off in step 1.
    /// </summary>
    public static TheoryData<string, all[], string?> Cases => new()
    {
        { "one kind per step", [Timed(1), new all { checkDot = true }], null },
        { "two kinds", [new all { checkDot = true, checkAnim = true }], "several kinds" },
        { "a clip of 0 s", [Timed(0)], "duration 0" },
        { "a skeleton of 0 s", [new all { checkSkeleton = true, durationSkeleton = 0 }], "duration 0" },
        { "a switched-off kind is not looked at", [new all { checkAnim = false, durationAnim = 0, offEventTriggerAnim = true }], null },
        { "input off, never on", [new all { checkDot = true, offEventTrigger = true }, Timed(1)], "input switched off" },
        { "input off, on in a later step", [new all { checkDot = true, offEventTrigger = true }, new all { checkAnim = true, onEventTriggerAnim = true }], null },
        { "input back on by a completion list", [new all { checkDot = true, offEventTrigger = true, Events = new EventList().Bind(new AnimationPro(), static it => it.EventOn()) }], null },
        { "input off and on in one step", [new all { checkFrame = true, offEventTriggerFrame = true, onEventTriggerFrame = true }], null },
        { "input on before it goes off", [new all { checkDot = true, onEventTrigger = true }, new all { checkDot = true, offEventTrigger = true }], "input switched off" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_check_finds_the_authoring_traps(string name, all[] steps, string? problem)
    {
        // Player names its object "Notice" and the animation is called "Play", which gives the
        // message prefix expected below.
        var problems = StepAnimationCheck.Problems(Player(Anim("Play", steps)));
        if (problem is null) Assert.True(problems.Count == 0, $"{name}: {string.Join("; ", problems)}");
        else Assert.True(problems.Any(p => p.Contains(problem) && p.StartsWith("Notice: animation \"Play\"")), name);
    }

    /// <summary>Every screen the game registers, built in turn: its objects and the templates it registers.</summary>
    [Fact]
    public void Every_screen_authors_its_animations_without_traps()
    {
        GameScreens.Register(host.World);
        // Problems are gathered over the whole loop and marked with their screen, so one failing
        // run lists them all.
        var problems = new List<string>();
        foreach (var (screen, _) in GameScreens.All)
        {
            // The check reads the current world, so it has to run after this load and before the
            // next one.
            host.Load(screen);
            problems.AddRange(StepAnimationCheck.ProblemsInWorld().Select(p => $"{screen}: {p}"));
        }
        Assert.Empty(problems);
    }
}
