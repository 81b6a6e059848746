// The engine keeps one current world per process; tests build their own in turn.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
