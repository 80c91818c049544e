// The game keeps class-level state (selection, texts, services), so tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
