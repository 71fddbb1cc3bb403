// Singletons, the bus and the table registries are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
