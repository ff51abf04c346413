// The managers are static instances, so a process holds one game at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
