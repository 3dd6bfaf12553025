namespace FrontlineDelta.Engine.Tests.Support;

/// <summary>
/// Tests that count the bytes a window of frames allocates run alone: beside other tests, a window has now and then
/// counted about 8 KB more than the same window alone, always while the others' allocations set off collections
/// (the cause inside the runtime was not found).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation";
}
