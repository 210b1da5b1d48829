/*
 * Checks the tables as a whole against the game's code: columns against row classes, rows against
 * enums and constants, and names against baked resources. Check begins with the columns, since
 * later rules read them by name, and then goes through common values, a new player's props, forms,
 * props, rewards and unlock rules. Several lists are read from the game's types by reflection, so
 * a change to those types changes what the tables must hold.
 */
using System.Globalization;
using Arrow;
using Pellory.Runtime;

namespace Pellory.Baker;

/// <summary>What the start-up, the player's record and the common services rely on.</summary>
internal sealed class ShellRules : TableRules
{
    /// <summary>
    /// Lists the property types a row class may use. A property of another type makes the lookup
    /// throw, so a new type needs an entry here.
    /// </summary>
    private static readonly Dictionary<Type, CellType> CellTypes = new()
    {
        [typeof(int)] = CellType.Int,
        [typeof(float)] = CellType.Float,
        [typeof(bool)] = CellType.Bool,
        [typeof(string)] = CellType.String,
        [typeof(List<int>)] = CellType.Ints,
    };

    protected override void Check()
    {
        foreach (var table in Bake.Tables.All) ColumnsMatchTheRowClass(table);
        CommonValuesCanBeRead();
        ANewPlayerCanBeMade();
        FormsHaveLayoutsOfTheirOwn();
        PropsCanBeShown();
        RewardsNameProps();
        FeaturesNameRules();

        // Each constant of SoundId needs a row, so adding a sound means adding both.
        RequireRows("SoundInfo", [.. typeof(SoundId).GetFields().Select(id => (int)id.GetRawConstantValue()!)]);
        foreach (var sound in Rows("SoundInfo"))
        {
            var name = sound.Text("AssetName");
            Require(Bake.HasResource(SoundStep.PathOf(name)), sound, $"There is no sound/{name}.score.");
        }

        foreach (var entry in Rows("LanguageTypeInfo"))
        {
            // The language's name is used twice, as a folder of the dictionary's path and as a
            // member of the Language enum, and must match the enum's spelling and case.
            var dictionary = $"Localization/{entry.Text("Language")}/Dictionaries/Default.json";
            Require(Enum.IsDefined(typeof(Language), entry.Text("Language")), entry, "There is no such language.");
            Require(Bake.HasResource(dictionary), entry, "The language has no dictionary.");
        }

        // Rows with 0 or less name no form, so any number of them may share that value.
        RequireUnique(Rows("MainEventInfo").Where(row => row.Int("UIformId") > 0), "UIformId");

        // Last, because asking for a missing table ends the check.
        foreach (var table in ZorvDataTableNameList.DataTableNames) _ = Rows(table);
    }

    private void ColumnsMatchTheRowClass(Table table)
    {
        // The class is found by name: the table PropInfo needs the class Arrow.ZorvPropInfo.
        // Without one, there are no columns to compare, so the check throws.
        var rowClass = typeof(ZorvTableRow).Assembly.GetType($"Arrow.Zorv{table.Name}")
            ?? throw table.Error("The game has no row class for this table.");
        var expected = RowColumns.Of(rowClass).Select(it => new Column(it.Name, CellTypes[it.PropertyType]));
        // The first column is the Id, which is not compared. Note columns are left out too, so
        // authors may put them anywhere after the Id.
        var authored = table.Columns.Skip(1).Where(column => column.Type != CellType.Note);
        var wanted = string.Join(", ", expected.Select(column => $"{column.Name} {column.Type}"));
        // The sequences must agree in order as well as in content, so two swapped columns fail.
        Require(authored.SequenceEqual(expected), table.Name, $"After the Id, the columns must be: {wanted}.");
    }

    private void CommonValuesCanBeRead()
    {
        RequireUnique(Rows("CommonInfo"), "Key");
        foreach (var row in Rows("CommonInfo"))
        {
            // The invariant culture makes 1.5 read alike on every machine. The last arm accepts
            // string with any value and rejects every unknown kind.
            var isReadable = row.Text("KeyType") switch
            {
                "int" => int.TryParse(row.Text("Value"), CultureInfo.InvariantCulture, out _),
                "float" or "double" => double.TryParse(row.Text("Value"), CultureInfo.InvariantCulture, out _),
                var kind => kind == "string",
            };
            Require(isReadable, row, "The kind must be int, float, double or string, and the value of that kind.");
        }
    }

    private void ANewPlayerCanBeMade()
    {
        Common("New_Player_Gold");
        Common("New_Player_Diamond");
        Common("MainLevel_ChageAB_Level");
        // The enum is walked by number and each name goes into two keys, as in
        // New_Player_ClearItemNum and New_Player_ClearItemFree, so both must exist for each prop
        // in the range.
        for (var item = PropEnumType.ClearItem; item <= PropEnumType.ClockItem; item++)
        {
            var held = Common($"New_Player_{item}Num");
            // None held passes when the free uses are 0 as well; none held with 3 free uses fails.
            Require(
                held.Int("Value") > 0 || CommonInt($"New_Player_{item}Free") == 0,
                held,
                "A prop with free uses needs one held, or its first-use guide can't be dismissed.");
        }
    }

    private void FormsHaveLayoutsOfTheirOwn()
    {
        foreach (var form in Rows("UIFormInfo"))
        {
            var name = form.Text("AssetName");
            var layout = $"{form.Text("RootName")}/{form.Text("ModuleName")}/Prefabs/{name}.xml";
            Require(Bake.HasResource(layout), form, $"No layout is baked to {layout}.");
            Require(form.Text("UIGroupName") != Zorv.FormSlot.GroupName, form,
                "Forms open one another, and this group drops a request while it shows a form.");

            // A closing form releases the media of every form whose name ends in its own.
            var longer = Rows("UIFormInfo")
                .FirstOrDefault(other => other != form && other.Text("AssetName").EndsWith(name));
            // A ShopForm beside a BigShopForm fails, since closing the first would release the
            // second's media. Two rows with the same AssetName fail for the same reason.
            Require(longer is null, form, $"{name} is the ending of {longer?.Text("AssetName")}.");
        }
    }

    private void PropsCanBeShown()
    {
        // These Ids must exist whatever else the table holds; the loop below then applies to each
        // row, listed here or not.
        RequireRows("PropInfo", 1, 2, 5, 10, 11, 12, 13, 100);
        foreach (var prop in Rows("PropInfo"))
        {
            // With both numbers equal, a prop can be found by its row Id or by its enum value with
            // the same result.
            Require(prop.Id == prop.Int("PropEnum"), prop, "The Id must be the same as PropEnum.");
            RequireSprite(prop, prop.Text("Module"), prop.Text("Icon"));
            RequireSprite(prop, prop.Text("Module"), prop.Text("BigIcon"));
            RequireText(prop, "Name");
            RequireText(prop, "DescId");
        }
    }

    private void RewardsNameProps()
    {
        foreach (var bundle in Rows("CommonRewardInfo"))
        {
            // Every reward of a bundle must point to a row in PropInfo, since a reward carries
            // only the prop's Id.
            foreach (var reward in AllRewards(bundle)) Referred(bundle, "PropInfo", reward.pid);
        }
    }

    private void FeaturesNameRules()
    {
        // A form may have one unlock row at most; rows with 0 or less name no form and are left
        // out.
        RequireUnique(Rows("FunctionUnlockInfo").Where(row => row.Int("UIFormId") > 0), "UIFormId");
        foreach (var feature in Rows("FunctionUnlockInfo"))
        {
            // Union merges both lists and drops repeats, so a rule named in both is looked up
            // once. A 0 stands for no rule and is skipped.
            var rules = feature.Ints("UnlockId").Union(feature.Ints("AUnlockId"));
            foreach (var rule in rules.Where(rule => rule != 0)) Referred(feature, "UnlockInfo", rule);
        }
    }
}
