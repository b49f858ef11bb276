namespace Gleamfort.Browser.Tests;

/// <summary>The canvas is drawn in a worker where the engine has OffscreenCanvas and on the page's thread where it
/// has none, alike: one recorded frame of the busy battle drawn by each.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class DrawingThreadTests(PublishedGame game)
{
    const int Frames = 12;

    [Fact]
    public async Task A_frame_drawn_in_the_worker_and_on_the_pages_thread_has_the_same_pixels()
    {
        var recorded = await ReplayedFrame.Busy(game);
        var (inWorker, worker) = await Replayed(recorded, Drawing.Worker);
        var (onPage, page) = await Replayed(recorded, Drawing.Page);
        var (withoutOffscreen, without) = await Replayed(recorded, Drawing.WithoutOffscreenCanvas);
        Assert.Equal(["worker", "page", "page"], [inWorker, onPage, withoutOffscreen]);
        // The worker's canvas and the page's raster a few edges a level or two apart; without OffscreenCanvas the
        // pictures are page canvases, copied with smoothing of their own, a few more.
        foreach (var (other, name) in new[] { (page, "on the page's thread"), (without, "without OffscreenCanvas") })
        {
            var (differ, far, worst) = ReplayedFrame.Apart(worker, other);
            Assert.True(differ < worker.Length / 1000 && far < 20,
                $"drawn {name}: {differ} of {worker.Length} channel values apart, {far} more than 32 levels (worst {worst})");
        }
    }

    /// <summary>The recorded frame drawn by the client's drawing as asked, its last frame drawn: where it was drawn and
    /// its canvas's pixels.</summary>
    async Task<(string Drawing, byte[] Pixels)> Replayed(string recorded, Drawing drawing)
    {
        var (page, faults) = await ReplayedFrame.Open(game, recorded, drawing, Frames);
        try
        {
            await ReplayedFrame.Settled(page);
            var pixels = await ReplayedFrame.PixelsOf(page);
            Assert.Empty(faults);
            return (await page.EvaluateAsync<string>("() => gleamfort.drawing"), pixels);
        }
        finally
        {
            await page.Context.CloseAsync();
        }
    }
}
