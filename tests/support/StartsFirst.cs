using Xunit;
using Xunit.Abstractions;

namespace Pellory.Testing;

/// <summary>
/// Marks a class whose tests take much longer than most, so that it starts before the others: begun last, it would end
/// the run alone while the other cores stand idle.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StartsFirstAttribute : Attribute;

/// <summary>
/// Starts the classes marked <see cref="StartsFirstAttribute"/> first, and the rest in the usual order. A test project
/// takes it with <c>[assembly: TestCollectionOrderer("Pellory.Testing.LongestFirst", "Pellory.Testing")]</c>.
/// </summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    // Each class is a collection of its own, named after it.
    private const string NamePrefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderByDescending(StartsFirst).ThenBy(collection => collection.UniqueID);

    private static bool StartsFirst(ITestCollection collection) =>
        collection.DisplayName.StartsWith(NamePrefix, StringComparison.Ordinal)
        && collection.TestAssembly.Assembly.GetType(collection.DisplayName[NamePrefix.Length..]) is { } type
        && type.GetCustomAttributes(typeof(StartsFirstAttribute).AssemblyQualifiedName!).Any();
}
