// The engine's state is static, so only one game can run in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
