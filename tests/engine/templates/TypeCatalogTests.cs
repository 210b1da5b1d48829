/*
 * Checks how a type is looked up by short or full name, optionally narrowed to a base type, and
 * that null comes back when nothing fits.
 */
namespace Pellory.Engine.Tests;

public sealed class TypeCatalogTests
{
    /// <summary>
    /// The order counts: the test assembly comes first, so its own Image is met before the engine's
    /// when no kind is asked for.
    /// </summary>
    private readonly TypeCatalog catalog = new([typeof(TypeCatalogTests).Assembly, typeof(Component).Assembly]);

    [Theory]
    [InlineData("Shelf", null, typeof(TemplateTests.Shelf))]
    [InlineData("Jar", null, typeof(TemplateTests.Jar))]
    [InlineData("Pellory.Engine.Tests.TypeCatalogTests", null, typeof(TypeCatalogTests))]
    [InlineData("Image", typeof(Component), typeof(Image))]
    [InlineData("Pellory.Engine.Image", null, typeof(Image))]
    [InlineData("Shelf", typeof(Image), null)]
    [InlineData("Other.Shelf", null, null)]
    [InlineData("HiddenShelf", null, null)]
    [InlineData("Nothing", null, null)]
    [InlineData("AAAA", null, null)] // before every name
    [InlineData("zzzz", null, null)] // after every name
    public void Content_finds_public_types_by_name_or_full_name_and_kind(string name, Type? kind, Type? expected)
    {
        Assert.Equal(expected, catalog.Find(name, kind));
    }

    [Fact]
    public void Of_two_types_of_one_name_the_first_of_the_wanted_kind_is_found()
    {
        Assert.Equal(typeof(Duplicates.Image), catalog.Find("Image"));
        // The nested Image is no Graphic, so the search has to go on past it to the engine's.
        Assert.Equal(typeof(Image), catalog.Find("Image", typeof(Graphic)));
    }

    /// <summary>
    /// Internal, which is why its row above expects null.
    /// </summary>
    internal sealed class HiddenShelf;

    public class Duplicates
    {
        public sealed class Image : Duplicates;
    }
}
