/*
 * Two ways of turning objects into JSON are held against each other, and a tree for JSON of
 * unknown shape is checked on its own. RecordJson and JsonObjectMapper both get the same Wallet,
 * whose members are chosen to show where they differ: properties, nulls, a dictionary, a private
 * field of a base class and a field kept out by attribute.
 */
using System.Text.Json;

namespace Pellory.Engine.Tests;

public class JsonTests
{
    private enum Tier
    {
        Low,
        /// <summary>
        /// The value differs from the position, which is 1, so the JSON shows that the number is
        /// written.
        /// </summary>
        High = 7,
    }

    [Fact]
    public void A_record_writes_fields_only_and_blanks_for_null()
    {
        var json = RecordJson.ToJson(new Wallet());

        // A null string, object or array becomes an empty one, but Next stays null: a blank Wallet
        // would hold another Next, and so on without end. The dictionary is left out altogether.
        Assert.Equal("""{"owner":3,"Name":"","Tier":7,"Price":4.99,"Coin":{"Count":0},"Days":[],"Next":null}""", json);
    }

    [Fact]
    public void The_mapper_writes_properties_before_fields_and_keeps_null()
    {
        // The dictionary keeps the order of insertion, 9 before 2, and its keys become strings.
        // The second value is too large for an int.
        var json = JsonObjectMapper.ToJson(new Wallet { Name = "é<b>", Seen = { [9] = 1, [2] = 5_000_000_000 } });

        Assert.Equal(
            """{"Gold":0,"Double":0,"owner":3,"Name":"é<b>","Tier":7,"Price":4.99,"Coin":null,"Days":null"""
            + ""","Next":null,"Seen":{"9":1,"2":5000000000}}""",
            json);
    }

    [Fact]
    public void Reading_ignores_unknown_members_and_keeps_the_defaults_of_absent_ones()
    {
        const string json = """
            {"Gold":5,"Double":1,"owner":8,"name":"x","Price":3,"Coin":{"Count":2},"Days":[1],"Cache":4,"Seen":{"9":1}}
            """;

        // Names match by case, so "name" leaves Name null. Double has no setter and Cache is
        // marked as not stored, so their values are dropped, and Tier, which is absent, keeps
        // High.
        var mapped = JsonObjectMapper.FromJson<Wallet>(json)!;
        var record = RecordJson.FromJson<Wallet>(json)!;

        Assert.Equal((5, 1L), (mapped.Gold, mapped.Seen[9]));
        Assert.Equal((0, 0), (record.Gold, record.Seen.Count));
        Assert.All([mapped, record], wallet =>
        {
            Assert.Equal((8, null, Tier.High, 3f), (wallet.Owner(), wallet.Name, wallet.Tier, wallet.Price));
            Assert.Equal((2, 1, 0), (wallet.Coin!.Count, wallet.Days![0], wallet.Cache));
        });
    }

    [Theory]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("""{"Tier":"x"}""")]
    [InlineData("""{"owner":5000000000}""")]
    public void A_text_that_does_not_fit_is_a_json_error(string json)
    {
        // The cases are a text cut short, an array in place of an object, a word that is no Tier
        // and a number beyond int. The mapper throws, while TryFromJson answers false.
        Assert.ThrowsAny<JsonException>(() => JsonObjectMapper.FromJson<Wallet>(json));
        Assert.False(RecordJson.TryFromJson<Wallet>(json, out _));
    }

    [Fact]
    public void The_mapper_reads_lists_at_the_top_and_null_as_nothing()
    {
        Assert.Equal([float.NaN, 2f], JsonObjectMapper.FromJson<List<float>>("""["NaN",2]"""));
        Assert.Equal([4], JsonObjectMapper.FromJson<HashSet<int>>("[4]"));
        Assert.Null(JsonObjectMapper.FromJson<Wallet>("null"));
    }

    [Fact]
    public void A_tree_keeps_order_and_tells_number_kinds_apart()
    {
        const string json = """{"z":1,"a":5000000000,"m":2.0,"s":"t","b":true,"n":null,"l":[{}]}""";

        var tree = JsonTree.Parse(json)!;

        Assert.Equal(
            [JsonKind.Int, JsonKind.Long, JsonKind.Double, JsonKind.String, JsonKind.Bool, JsonKind.Null],
            tree.Members.Values.Take(6).Select(member => member.Kind));
        // The text must come back unchanged, which includes 2.0 keeping its decimal and so its
        // kind.
        Assert.Equal(json, tree.ToJson());
        Assert.Equal("t True", $"{tree["s"]} {tree["b"]}");

        tree.Clear();
        tree["k"] = 1;
        // Setting a key again replaces its value, even with one of another kind.
        tree["k"] = "v";
        Assert.Equal("""{"k":"v"}""", tree.ToJson());
    }

    private class Owned
    {
        [Stored] private readonly int owner = 3;

        public int Owner() => owner;
    }

    private sealed class Wallet : Owned
    {
        public string? Name = null;
        public Tier Tier = Tier.High;
        public float Price = 4.99f;
        public Coin? Coin = null;
        public int[]? Days = null;
        public Wallet? Next = null;
        public Dictionary<int, long> Seen = [];
        [NotStored] public int Cache = 0;

        public int Gold { get; set; }

        public int Double => Gold * 2;
    }

    /// <summary>
    /// There is no constructor without parameters, so both readers have to cope with that, as does
    /// RecordJson when it writes a blank one.
    /// </summary>
    private sealed class Coin(int count)
    {
        public int Count = count;
    }
}
