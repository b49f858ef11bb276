using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Gleamfort.Bench -- --filter '*' [--job short]
BenchmarkSwitcher.FromAssembly(typeof(Gleamfort.Bench.BusyFrameBenchmark).Assembly).Run(args);
