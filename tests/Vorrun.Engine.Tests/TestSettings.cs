// The loop, the camera list and the art registry are process-wide; tests must not race on them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
