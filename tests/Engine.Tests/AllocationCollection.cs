namespace Hingefight.Engine.Tests;

/// <summary>
/// Tests that count the bytes their own thread allocates run alone, after the others: with other
/// test classes running beside them the count picked up a few kilobytes now and then (one full
/// run in three), never in a run of their own.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counts";
}
