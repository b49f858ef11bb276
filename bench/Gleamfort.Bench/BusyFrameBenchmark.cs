using BenchmarkDotNet.Attributes;
using Gleamfort.Engine;

namespace Gleamfort.Bench;

/// <summary>One frame of a busy battle, alone, with the draw list, and with the draw list packed into the
/// buffers the browser draws from: its time and the bytes it allocates.</summary>
[MemoryDiagnoser]
public abstract class BusyFrames
{
    /// <summary>Frames measured per iteration: about four game seconds.</summary>
    public const int FramesPerIteration = 240;

    protected BusyBattle Battle = null!;

    [Benchmark(Description = "busy battle frame", OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration, 1)]
    public void Frame() => Battle.Host.Step();

    [Benchmark(Description = "busy battle frame and draw list", OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration, 1)]
    public DrawList FrameAndDrawList()
    {
        Battle.Host.Step();
        return DrawList.Build();
    }

    [Benchmark(Description = "busy battle frame and packed draw list", OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration, 1)]
    public DrawBuffer FrameAndPackedDrawList()
    {
        Battle.Host.Step();
        return DrawBuffer.BuildFrame();
    }
}

/// <summary>The busy frames of a fresh battle for each iteration: with its pools filling, its number texts and
/// its enemies' marks made for the first time.</summary>
public class BusyFrameBenchmark : BusyFrames
{
    [IterationSetup]
    public void MakeBattle() => Battle = new BusyBattle();
}

/// <summary>The busy frames of one battle warmed up until its frames allocate nothing, each iteration with its
/// enemies walked back to where they began: the frame alone, without what a battle makes once.</summary>
public class WarmBusyFrameBenchmark : BusyFrames
{
    /// <summary>Warm-up runs in a row that allocate nothing, and the most it plays (some 100 game minutes).</summary>
    const int QuietRuns = 50, MaxRuns = 1500;

    [GlobalSetup]
    public void WarmBattle()
    {
        Battle = new BusyBattle();
        Battle.KeepCrowd();
        // The runs it took, printed into the log.
        Console.WriteLine($"// warmed up in {Battle.WarmUp(FramesPerIteration, QuietRuns, MaxRuns)} runs of {FramesPerIteration} frames");
    }

    [IterationSetup]
    public void Again() => Battle.Again();
}
