// Every test has processes and ports of its own and mostly waits, so all classes run at once, however few the processors.
[assembly: CollectionBehavior(MaxParallelThreads = 16)]
