// The preference store, the settings and the scene services are process-wide statics.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
