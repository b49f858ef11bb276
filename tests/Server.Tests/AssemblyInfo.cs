// One server at a time keeps the loopback ports and the clock simple.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
