namespace Hingefight.Engine.Tests;

/// <summary>
/// Tests that weigh what a stretch of work allocates run on their own, after the others: a
/// collection brought on by a test running beside them can leave thousands of bytes of the
/// runtime's own on the weighing thread, which is not the work's allocation.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Weighs allocations";
}
