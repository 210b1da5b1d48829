using System.Text.Json;
using Arrow;

namespace Pellory.Baker;

/// <summary>
/// What one feature takes for granted about the tables, beyond each cell's type. Every class derived from this one is
/// run by the bake, once all tables, sprites, texts and layouts are known.
/// </summary>
internal abstract class TableRules
{
    private static readonly JsonSerializerOptions RewardJson = new() { IncludeFields = true };

    protected Bake Bake { get; private set; } = null!;

    public void Run(Bake bake)
    {
        Bake = bake;
        Check();
    }

    protected abstract void Check();

    protected IReadOnlyList<TableRow> Rows(string table) => Bake.Tables[table].Rows;

    protected void Require(bool holds, TableRow row, string otherwise)
    {
        if (!holds) Bake.Report(row.Error(otherwise));
    }

    protected void Require(bool holds, string table, string otherwise)
    {
        if (!holds) Bake.Report(Bake.Tables[table].Error(otherwise));
    }

    /// <summary>Rows that the code asks for by number.</summary>
    protected void RequireRows(string table, params IEnumerable<int> ids)
    {
        foreach (var id in ids) Require(Bake.Tables[table].Find(id) is not null, table, $"The game needs row {id}.");
    }

    /// <summary>The row that another refers to; null, and a fault of the referring row, when there is none.</summary>
    protected TableRow? Referred(TableRow row, string table, int id)
    {
        var target = Bake.Tables[table].Find(id);
        Require(target is not null, row, $"{table} has no row {id}.");
        return target;
    }

    protected void RequireUnique(IEnumerable<TableRow> rows, string column)
    {
        var seen = new HashSet<string>();
        foreach (var row in rows) Require(seen.Add(row.Text(column)), row, $"An earlier row has the same {column}.");
    }

    /// <summary>The cell is empty or a dictionary key.</summary>
    protected void RequireText(TableRow row, string column)
    {
        var key = row.Text(column);
        Require(key == "" || Bake.TextKeys.Contains(key), row, $"No dictionary has the key '{key}'.");
    }

    /// <summary>The name is empty or that of a sprite in the atlas.</summary>
    protected void RequireSprite(TableRow row, string atlas, string name) =>
        Require(name == "" || Bake.Sprites.Contains($"{atlas}/{name}"), row, $"There is no sprite {atlas}/{name}.");

    /// <summary>The CommonInfo row of a key, which must be there and of that kind. Its cell is "Value".</summary>
    protected TableRow Common(string key, string kind = "int")
    {
        var row = Rows("CommonInfo").LastOrDefault(row => row.Text("Key") == key)
            ?? throw Bake.Tables["CommonInfo"].Error($"The game needs the {kind} value {key}.");
        return row.Text("KeyType") == kind ? row : throw row.Error($"{key} must be of the kind {kind}.");
    }

    protected int CommonInt(string key) => Common(key).Int("Value");

    /// <summary>Whether a text is two counts, the lower first: "20,30".</summary>
    protected static bool IsRange(string text) => text.Split(',') is [var lower, var upper]
        && int.TryParse(lower, out var least) && int.TryParse(upper, out var limit) && least >= 0 && least <= limit;

    /// <summary>The rewards in one cell.</summary>
    protected static TempRewardData[] Rewards(TableRow row, string column)
    {
        if (row.Text(column) == "") return [];

        try
        {
            return JsonSerializer.Deserialize<TempRewardData[]>(row.Text(column), RewardJson) ?? [];
        }
        catch (JsonException)
        {
            throw row.Error($"{column} is not a JSON list of rewards.");
        }
    }

    /// <summary>All rewards of the CommonRewardInfo row that a cell names.</summary>
    protected TempRewardData[] Bundle(TableRow row, string column) =>
        Referred(row, "CommonRewardInfo", row.Int(column)) is { } bundle ? AllRewards(bundle) : [];

    protected static TempRewardData[] AllRewards(TableRow bundle) =>
        [.. Rewards(bundle, "Reward0"), .. Rewards(bundle, "Reward1"), .. Rewards(bundle, "Reward2")];
}
