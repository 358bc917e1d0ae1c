// The game keeps its singletons in static fields, so tests that run the game never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
