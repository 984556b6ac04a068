// The engine's loop and registries are per thread or per process; these tests step loops of their own.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
