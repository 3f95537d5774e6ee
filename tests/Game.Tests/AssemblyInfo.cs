// The engine keeps one running runtime per process, so the game's tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
