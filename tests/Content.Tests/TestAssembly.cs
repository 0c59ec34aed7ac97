// Tests share process-wide state (the current context, the game's statics): they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
