// The game's single instances and preference facade reach the one running engine through a static accessor,
// so the game's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
