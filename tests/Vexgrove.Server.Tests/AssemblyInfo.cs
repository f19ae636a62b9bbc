// Each test starts its own server on a free loopback port; they run one at a time to keep load predictable.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
