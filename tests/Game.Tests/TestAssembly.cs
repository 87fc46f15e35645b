// The game keeps a few process-wide singletons (the run-state record's instance, the spell slot
// lists, the ad-result event), as the game itself does on its one main thread. Tests therefore
// run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
