namespace Pellory.Engine.Tests;

/// <summary>
/// Tests that set a hook of the whole process, or count what the whole process allocates or caches, run apart from all
/// others: a stage stepped beside them would be handed the hook, or allocate into their counts.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAlone
{
    public const string Name = "Runs alone";
}
