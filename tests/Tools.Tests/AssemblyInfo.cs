// The engine has one current world, as the game has one main thread: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
