// Engine state (the world, time, random, preferences) is process-wide, so tests in this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
