// The engine's loop and registries are per thread or per process; game tests step loops of their own.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
