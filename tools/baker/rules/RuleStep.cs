/*
 * Finds each class that derives directly from TableRules and runs it through the bake's Attempt,
 * so a new one needs no registration, just a public parameterless constructor.
 */
namespace Pellory.Baker;

/// <summary>Holds the finished tables against every feature's <see cref="TableRules"/>.</summary>
public sealed class RuleStep : IBakeStep
{
    public IEnumerable<BakeJob> Plan(Bake bake) => [];

    public void Finish(Bake bake)
    {
        foreach (var type in typeof(TableRules).Assembly.GetTypes().Where(type => type.BaseType == typeof(TableRules)))
        {
            var rules = (TableRules)Activator.CreateInstance(type)!;
            bake.Attempt(() => rules.Run(bake));
        }
    }
}
