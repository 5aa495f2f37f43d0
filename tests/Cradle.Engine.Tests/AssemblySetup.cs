// The engine keeps its state in statics (one game runs per process), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
