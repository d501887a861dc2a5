// Game statics are process state: tests run one at a time, each in a fresh process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
