// The engine and the game keep their state in statics, so tests in one process take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
