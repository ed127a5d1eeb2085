// The game's career state and text table are static: tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
