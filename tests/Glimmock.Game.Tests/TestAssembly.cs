// The engine and the game keep process-wide state in statics, as a game does; tests reset it and run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
