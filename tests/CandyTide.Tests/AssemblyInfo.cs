// The engine keeps one current loop, and the game keeps static state (Module, the preference facade, the
// clock), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
