// The engine keeps one current loop and static time and input, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
