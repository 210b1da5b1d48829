/*
 * Forwards each call unchanged to the ZorvMath method of the same name, so the index returned, the
 * -1 when no weight is positive, and the handling of ties and empty lists are decided there.
 */
namespace Zorv;

/// <summary>The weighted choices of <see cref="ZorvMath"/> under a name of their own.</summary>
public static class ZorvWeightRandomUtility
{
    public static int WeightRandom(List<int> weights) => ZorvMath.WeightRandom(weights);

    public static int WeightRandom(List<float> weights) => ZorvMath.WeightRandom(weights);

    public static int WeightRandom<T>(List<T> items, Func<T, int> weightOf) => ZorvMath.WeightRandom(items, weightOf);

    public static int WeightRandom<T>(List<T> items, Func<T, float> weightOf) => ZorvMath.WeightRandom(items, weightOf);

    public static int WeightRandomPI<T>(List<T> items, PredicateInt<T> weightOf) =>
        ZorvMath.WeightRandomPI(items, weightOf);
}
