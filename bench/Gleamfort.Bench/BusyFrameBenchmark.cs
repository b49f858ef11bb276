using BenchmarkDotNet.Attributes;
using Gleamfort.Engine;

namespace Gleamfort.Bench;

/// <summary>One frame of a busy battle, alone, with the draw list, and with the draw list packed into the
/// buffers the browser draws from: its time and the bytes it allocates.</summary>
[MemoryDiagnoser]
public class BusyFrameBenchmark
{
    /// <summary>Frames measured per fresh busy battle: about four game seconds.</summary>
    public const int FramesPerIteration = 240;

    BusyBattle battle = null!;

    [IterationSetup]
    public void MakeBattle() => battle = new BusyBattle();

    [Benchmark(Description = "busy battle frame", OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration, 1)]
    public void Frame() => battle.Host.Step();

    [Benchmark(Description = "busy battle frame and draw list", OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration, 1)]
    public DrawList FrameAndDrawList()
    {
        battle.Host.Step();
        return DrawList.Build();
    }

    [Benchmark(Description = "busy battle frame and packed draw list", OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration, 1)]
    public DrawBuffer FrameAndPackedDrawList()
    {
        battle.Host.Step();
        return DrawBuffer.BuildFrame();
    }
}
