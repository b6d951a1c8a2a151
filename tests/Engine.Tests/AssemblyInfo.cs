// The engine keeps one runtime per process (like the game's static services), so tests that
// create a host must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
