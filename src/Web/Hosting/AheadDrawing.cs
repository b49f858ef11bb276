using System.Runtime.InteropServices;
using Gleamfort.Engine;
using Gleamfort.Web.Interop;

namespace Gleamfort.Web.Hosting;

/// <summary>
/// The pictures of the screen to come made before its first frame, while the page is otherwise idle: its
/// draw list handed to the page, which makes the bitmaps its entries need and draws nothing. The list goes
/// through the frame's buffer, so that its strings join the one table the page keeps.
/// </summary>
internal sealed class AheadDrawing
{
    /// <summary>How long a frame may take with it, after a frame drawn (the screen shown keeps its frame rate)
    /// and after one in which nothing was drawn (a screen change under way), and how long the page spends on it
    /// at least and at most. A screen change's frame already that long makes nothing ahead (budget 0).</summary>
    const double BesideFrame = 18, BesideLeast = 3, BesideMost = 6;
    const double QuietFrame = 50, QuietMost = 32;

    static readonly List<GameObject> None = [];
    readonly DrawList list = new();
    bool stopped;

    /// <summary>Hands the roots' draw list to the page, after a frame that took the milliseconds given so far;
    /// with none, lets go of the last list's objects.</summary>
    public void Prepare(IReadOnlyList<GameObject>? roots, bool quiet, double frameMilliseconds)
    {
        if (roots is null)
        {
            if (list.Count > 0) list.Collect(None);
            return;
        }
        if (stopped) return;
        try
        {
            list.Collect(roots);
            Send(Budget(quiet, frameMilliseconds), quiet);
        }
        catch (Exception e)
        {
            Stop(e);
        }
    }

    /// <summary>Everything the world's next frame draws, made at once before that frame: the first screen's
    /// pictures, in a task of their own before the game's frames begin.</summary>
    public void PrepareWhole(World world)
    {
        if (stopped) return;
        try
        {
            list.Collect(world);
            Send(double.PositiveInfinity, quiet: true);
        }
        catch (Exception e)
        {
            Stop(e);
        }
        list.Collect(None);
    }

    void Send(double budget, bool quiet)
    {
        var buffer = DrawBuffer.Current;
        buffer.Write(list, Camera.main);
        BrowserJs.Prepare(
            MemoryMarshal.AsBytes(buffer.Ints.AsSpan(0, buffer.IntCount)),
            MemoryMarshal.AsBytes(buffer.Floats.AsSpan(0, buffer.FloatCount)),
            BrowserGame.NewStrings(buffer), budget, quiet);
    }

    /// <summary>Objects not yet woken that cannot be drawn yet: their frames make their pictures instead.</summary>
    void Stop(Exception e)
    {
        stopped = true;
        Console.Error.WriteLine($"Gleamfort: pictures are no longer made ahead: {e}");
    }

    static double Budget(bool quiet, double frameMilliseconds) => quiet
        ? Math.Clamp(QuietFrame - frameMilliseconds, 0, QuietMost)
        : Math.Clamp(BesideFrame - frameMilliseconds, BesideLeast, BesideMost);
}
