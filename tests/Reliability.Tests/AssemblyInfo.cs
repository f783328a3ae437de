// These tries share the process-wide preference store and the external text channel.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
