// The controllers of the game resolve through the one running world (World.Current) and draw from
// the one shared random generator, so tests that build worlds must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
