// A process runs one host at a time, so the tests of a project cannot run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
