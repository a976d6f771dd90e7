using Xunit;

// The engine, the store and the sound switch are shared by the whole process, as in the game.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
