// Each test runs its own world on its own thread: tests run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
