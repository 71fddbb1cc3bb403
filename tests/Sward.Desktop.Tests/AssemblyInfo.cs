// One world is current at a time, and the log's sinks are global, so tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
