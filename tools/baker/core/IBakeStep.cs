namespace Pellory.Baker;

/// <summary>Turns one kind of source into baked files. A step object serves one bake.</summary>
public interface IBakeStep
{
    /// <summary>Lists the step's work. The jobs of all steps then run side by side.</summary>
    IEnumerable<BakeJob> Plan(Bake bake) => [];

    /// <summary>Does what needs the results of jobs. Steps finish one after another, in their order.</summary>
    void Finish(Bake bake)
    {
    }
}

/// <summary>A piece of work that depends on no other.</summary>
/// <param name="Cost">Roughly the milliseconds it takes with an empty cache; orders the work and paces the bar.</param>
public sealed record BakeJob(int Cost, Action Run);
