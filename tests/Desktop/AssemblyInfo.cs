// Some of these tests run the game's content, whose single instances and preference facade reach the one running
// engine through a static accessor, so the desktop tests run one at a time too.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
