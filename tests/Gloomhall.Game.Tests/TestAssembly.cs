// The game keeps process-wide state (game state, preferences), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
