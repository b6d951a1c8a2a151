// The game, framework and services are static, over one engine runtime per process, so tests that
// touch them must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
