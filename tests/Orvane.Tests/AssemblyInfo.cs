// The game keeps process-wide singletons and static lists; its tests run one at a time on a fresh world each.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
