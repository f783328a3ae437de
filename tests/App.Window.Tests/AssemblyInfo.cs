// One window at a time: the clicks go to whatever window is under the pointer.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
