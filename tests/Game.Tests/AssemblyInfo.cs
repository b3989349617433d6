// The game keeps static singletons; tests of one assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
