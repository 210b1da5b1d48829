/*
 * Checks the conversions that read loosely typed values, such as parsed JSON, as numbers, texts,
 * lists and maps, and the merging of such data. Map and List turn JSON text into the containers
 * the helpers work on. The cases fix where a default is given, where null or an empty list is, and
 * where an exception is thrown.
 */
using static Zorv.ZorvDictionaryConvert;
using static Zorv.ZorvObjectConvert;

namespace Zorv.Tests;

public sealed class LooseValueTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees the stage of another.
    /// </summary>
    private readonly TestStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The default of 7 stands in for null alone. Halves go to the even neighbour, so 2.5 gives 2
    /// and 3.5 gives 4, and an enum gives its underlying number.
    /// </summary>
    [Theory]
    [InlineData(null, 7)]
    [InlineData(" -12 ", -12)]
    [InlineData(2.5, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(true, 1)]
    [InlineData(ZorvLoadType.Json, 3)]
    public void A_value_reads_as_a_whole_number(object? value, int expected) => Assert.Equal(expected, toInt(value, 7));

    /// <summary>
    /// 3e9 is above the largest int, 2,147,483,647. Even an empty text throws, though a default is
    /// passed.
    /// </summary>
    [Theory]
    [InlineData("", typeof(FormatException))]
    [InlineData("1.0", typeof(FormatException))]
    [InlineData(3e9, typeof(OverflowException))]
    [InlineData(new[] { 1 }, typeof(InvalidCastException))]
    public void A_value_that_is_no_whole_number_is_an_error_not_the_default(object value, Type error) =>
        Assert.Throws(error, () => toInt(value, 7));

    /// <summary>
    /// A round-trip print of 0.1 + 0.2 would be 0.30000000000000004, and one of the float third
    /// 0.33333334.
    /// </summary>
    [Theory]
    [InlineData(0.1 + 0.2, "0.3")]
    [InlineData(1f / 3, "0.3333333")]
    [InlineData(ZorvLoadType.Json, "Json")]
    public void A_value_prints_without_round_trip_digits(object value, string expected) =>
        Assert.Equal(expected, toString(value));

    [Fact]
    public void A_map_answers_defaults_for_missing_data_and_null_for_the_wrong_container()
    {
        var map = Map("""{"none":null,"list":[1,null,"3"],"map":{"1":4,"01":5},"rows":[[1],2]}""");

        // A stored null counts as missing for intValue, but objectValue hands it back and ignores
        // the default.
        Assert.Equal((7, null), (intValue(map, "none", 7), objectValue(map, "none", 7)));
        Assert.Same(map, dictionaryValue(map, "absent", map));
        Assert.Null(dictionaryValue(map, "list", map));
        Assert.Equal([1, 0, 3], intListValue(map, "list"));
        Assert.Equal(["1", null, "3"], stringListValue(map, "list"));
        Assert.Empty(intListValue(map, "map"));
        // The keys "1" and "01" are the same number, and the later entry wins.
        Assert.Equal(new Dictionary<int, int> { [1] = 5 }, intDictValue(map, "map"));
        // The null in second place reads as 0 and the third item is ignored, giving (1, 0).
        Assert.Equal(Vector2.UnitX, vector2ListValue(map, "list"));
        Assert.Throws<InvalidCastException>(() => intListListValue(map, "rows"));
        // A map whose values are typed as int gives 0, not the default passed in.
        Assert.Equal(0, intValue(new Dictionary<string, int>(), "absent", 7));
    }

    /// <summary>
    /// A null in a source map overwrites, but one in a source list is skipped: [4,null,6] onto [1]
    /// puts 4 over 1 and appends 6. A plain value can't replace a container, while a container
    /// replaces a plain value.
    /// </summary>
    [Theory]
    [InlineData("""{"x":{"y":1,"z":2},"k":1}""", """{"x":{"y":3},"k":null}""", """{"x":{"y":3,"z":2},"k":null}""")]
    [InlineData("[1]", "[4,null,6]", "[4,6]")]
    [InlineData("[1]", "5", "[1]")]
    [InlineData("5", "{}", "{}")]
    public void A_deep_merge_keeps_containers_and_replaces_plain_values(string target, string source, string expected)
    {
        var merged = JsonObjectMapper.FromJson<object>(target);

        // Passed by reference because the outermost value may itself be exchanged, as when 5
        // becomes {}.
        replaceValue(ref merged, JsonObjectMapper.FromJson<object>(source));

        Assert.Equal(expected, JsonObjectMapper.ToJson(merged));
    }

    /// <summary>
    /// The first maps are joined, the 5 gives way to the map at its index, and the third map is
    /// appended. Items that aren't maps are left out, even when the other list offers nothing in
    /// their place.
    /// </summary>
    [Theory]
    [InlineData("""[{"b":2},{"c":3},{"d":4}]""", """[{"a":1,"b":2},{"c":3},{"d":4}]""")]
    [InlineData("[7,8,9]", """[{"a":1}]""")]
    public void Lists_of_maps_merge_by_index(string other, string expected) =>
        Assert.Equal(expected, JsonObjectMapper.ToJson(ZorvListConvert.addList(List("""[{"a":1},5]"""), List(other))));

    [Fact]
    public void Operations_are_found_by_name_and_a_destroyed_object_counts_as_null()
    {
        var node = new SceneObject("Node");

        invokeMethod(node, nameof(SceneObject.SetActive), [false]);
        invokeMethod(node, "Missing");
        Assert.False(node.ActiveSelf);
        // Destroy doesn't fit Func<int>, which must give null and no exception.
        Assert.Null(getDelegate<Func<int>>(node, nameof(SceneObject.Destroy)));

        getDelegate<Action>(node, nameof(SceneObject.Destroy))!();
        // The C# reference still points to an object here, so a plain comparison with null
        // wouldn't tell that it is destroyed.
        Assert.True(isNull(node));
    }

    private static Dictionary<string, object?> Map(string json) =>
        toDictionary(JsonObjectMapper.FromJson<object>(json))!;

    private static List<object?> List(string json) => toList(JsonObjectMapper.FromJson<object>(json))!;
}
