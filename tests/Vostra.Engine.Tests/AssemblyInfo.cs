// The engine keeps one current world and a static clock; tests share them, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
