// The program touches the engine's static runtime, so tests here never run side by side either.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
