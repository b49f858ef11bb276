using BenchmarkDotNet.Attributes;

namespace Gleamfort.Bench;

/// <summary>One frame of a busy battle: its time and the bytes it allocates.</summary>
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
}
