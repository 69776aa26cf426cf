// The engine keeps one current runtime per process, so framework tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
