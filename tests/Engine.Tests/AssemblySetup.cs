// The engine keeps process-wide "current" objects (the frame loop, the scene manager, the save store), so the
// tests of this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
