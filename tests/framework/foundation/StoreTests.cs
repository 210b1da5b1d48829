/*
 * Exercises the saved key-value store, the record dictionary, the serializable dictionary,
 * preference arrays, line files and the list pool on top of a TestFramework. xUnit builds a new
 * instance of the class for each test, so each starts with its own app, and Dispose ends it. Tests
 * of saved data write, call app.Restart() and read again, so that what they compare has come
 * through storage.
 */
using static Zorv.ZorvGameEntryBase;
using static Zorv.ZorvPreferencesExtension;

namespace Zorv.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly TestFramework app = new();

    /// <summary>
    /// Looked up anew at each use, so after app.Restart() it yields the instance that is current
    /// then.
    /// </summary>
    private static ZorvDictionaryData Store => ZorvDictionaryData.Instance!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_default_once_read_is_stored_and_survives_a_restart()
    {
        Assert.Equal(1.5f, Store.GetFloat("speed", 1.5f));
        Store.SetValue("wins", 5, isAdd: true);
        Store.SetValue("wins", 2, isAdd: true);

        app.Restart();

        // The default of 9 would come back if the first read had not stored 1.5. The two additive
        // writes give 5 + 2 = 7.
        Assert.Equal((1.5f, 7L), (Store.GetFloat("speed", 9f), Store.GetLong("wins")));
        Assert.Equal(
            """{"mList":[{"mKey":"speed","mValue":"1.5"},{"mKey":"wins","mValue":"7"}]}""",
            Setting.GetString("ZorvDictionaryData"));
    }

    [Fact]
    public void A_refused_duplicate_leaves_stores_that_still_load()
    {
        var records = new ZorvDataDictionary<int, Medal>("medals");
        records.Add(new Medal { Id = 4 });
        Store.SetValue("key", "first");

        Assert.Throws<ArgumentException>(() => records.Add(new Medal { Id = 4 }));
        Assert.Throws<ArgumentException>(() => Store.AddData(new ZorvDictionary("key", "second")));
        // Both stores are saved after the refused adds, so a half-added entry would reach the
        // stored text and show up after the restart.
        records.SaveData();
        Store.SaveData();
        app.Restart();

        records = new ZorvDataDictionary<int, Medal>("medals");
        Assert.Equal((1, 4, "first"), (records.Count, records[4].Id, Store.GetValue("key")));
        records.CleanAlData(isRecycle: true);
        Assert.Equal(0, records.Count);
    }

    [Fact]
    public void A_stored_dictionary_pairs_its_lists_by_position()
    {
        var map = RecordJson.FromJson<ZorvSerializableDictionary<int, string>>(
            """{"_keys":[1,2,3],"_values":["a","b"]}""")!;

        // Key 3 has no value at its position and is dropped on loading, so removing key 1 leaves
        // just 2 with b.
        map.Remove(1);

        Assert.Equal("""{"_keys":[2],"_values":["b"]}""", RecordJson.ToJson(map));
    }

    [Fact]
    public void Preference_arrays_use_their_defaults_only_while_nothing_is_stored()
    {
        Assert.Equal([7, 7], GetIntArray("ints", 7, 2));
        Assert.True(SetIntArray("ints", 1, -2));
        Assert.Equal([1, -2], GetIntArrayDefaultInts("ints", [9], 1));
        // Storing no ints returns false yet replaces the old array, so the next read is empty, not
        // 7, 7. Storing no strings also returns false but keeps the old texts.
        Assert.False(SetIntArray("ints"));
        Assert.Empty(GetIntArray("ints", 7, 2));

        Assert.True(SetStringArray("texts", "a", "", "b"));
        Assert.False(SetStringArray("texts"));
        Assert.Equal(["a", "", "b"], GetStringArray("texts", "x", 1));
    }

    [Fact]
    public void Line_files_grow_by_appending()
    {
        var files = ZorvFilesDataManager.Instance;
        files.CreateFile("notes.txt", "one");
        files.CreateFile("notes.txt", "two");
        Assert.Equal(["one", "two"], files.LoadFile(app.Data.Root, "notes.txt"));

        files.DeleteFile(app.Data.Root, "notes.txt");
        Assert.Null(files.LoadFile(app.Data.Root, "notes.txt"));
    }

    [Fact]
    public void Pooled_lists_come_back_empty_last_first_and_only_once()
    {
        List<int> first = [1], second = [2];
        ZorvListPool.Despawn(first);
        ZorvListPool.Despawn(second);
        // The repeated Despawn must be ignored, or the second Spawn would hand out the same list
        // again.
        ZorvListPool.Despawn(second);

        Assert.Same(second, ZorvListPool.Spawn<int>());
        Assert.Same(first, ZorvListPool.Spawn<int>());
        Assert.Equal((0, 0), (first.Count, ZorvListPool<int>.Count));
    }

    private sealed class Medal : ZorvDataBase<int>;
}
