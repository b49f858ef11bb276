// Each test starts its own server on a free loopback port: tests run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
