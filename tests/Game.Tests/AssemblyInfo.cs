// Engine state is global to the process: tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
