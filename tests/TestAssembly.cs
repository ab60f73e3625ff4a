// The framework and the game keep their state in static singletons, one application to a process, so tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
