using System.Text.Json;
using Xunit.Abstractions;

namespace Gleamfort.Browser.Tests;

/// <summary>The frame rate of the developer's busy battle, reported as a measurement (never a pass or fail on time); its
/// crowd's life plates and damage numbers never drawn over one another nor too small to read.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class BusyBattleTests(PublishedGame game, ITestOutputHelper output)
{
    const int MeasuredMs = 4000;

    record Measurement(int frames, double seconds, double meanFrameMs, double meanDrawMs, double worstFrameMs, int draws);

    [Theory]
    [InlineData("390x844")]
    [InlineData("320x568")]
    public async Task The_busy_battle_draws_its_frames_and_reports_its_frame_rate(string phone)
    {
        await using var page = await GamePage.Open(game, "?screen=Busy", phone: Phone.Named(phone));
        await page.ScreenShown("Busy");
        // The board filled with units and the road with enemies.
        await page.WaitForSprite(s => s.sprite.StartsWith("unit_", StringComparison.Ordinal));
        await page.Page.WaitForFunctionAsync("() => gleamfort.draws > 300", null, new() { Timeout = 30_000 });
        for (var i = 0; i < 60; i++) await page.NextFrame();

        // The page's own frame time (one engine frame and its drawing) and the drawing's part of it,
        // sampled on every animation frame: the rest of the frame time is the game's C#.
        var json = await page.Page.EvaluateAsync<string>($$"""
            () => new Promise(done => {
              const first = gleamfort.frames, began = performance.now();
              let sum = 0, drawing = 0, worst = 0, samples = 0;
              const sample = () => {
                sum += gleamfort.frameMs; drawing += gleamfort.drawMs; worst = Math.max(worst, gleamfort.frameMs); samples++;
                const seconds = (performance.now() - began) / 1000;
                if (seconds * 1000 < {{MeasuredMs}}) { requestAnimationFrame(sample); return; }
                done(JSON.stringify({ frames: gleamfort.frames - first, seconds, meanFrameMs: sum / samples,
                  meanDrawMs: drawing / samples, worstFrameMs: worst, draws: gleamfort.draws }));
              };
              requestAnimationFrame(sample);
            })
            """);
        var m = JsonSerializer.Deserialize<Measurement>(json)!;
        await page.Shot("busy-battle");
        output.WriteLine($"Busy battle, {game.ClientCompilation} client, in headless Chromium at {phone}: {m.frames / m.seconds:F1} frames per second, "
            + $"frame time mean {m.meanFrameMs:F2} ms (C# {m.meanFrameMs - m.meanDrawMs:F2} ms, JS drawing {m.meanDrawMs:F2} ms), "
            + $"worst {m.worstFrameMs:F1} ms, {m.draws} draws, {m.frames} frames in {m.seconds:F1} s");
        Assert.True(m.frames > 0, "no frame drawn while measured");

        // Frame after frame, the board's texts keep apart however the crowd bunches, each at a legible size once grown.
        var faults = new List<string>();
        for (var frame = 0; frame < 30; frame++)
        {
            faults.AddRange(DrawnChecks.BoardTextsOverOneAnother(await page.Texts()).Select(f => $"frame {frame}: {f}"));
            await page.NextFrame();
        }
        faults.AddRange(await DrawnChecks.SmallAtRest(page, (await page.Texts()).Where(t => t.world)));
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(20)));
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }
}
