// The toolkit keeps one root and one package registry per process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
