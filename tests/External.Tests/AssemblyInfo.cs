// The text channel is one set of static events for the whole process, so sessions must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
