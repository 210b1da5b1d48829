/*
 * Checks that settings reach the disk, come back after a restart, and aren't lost when a file is
 * damaged or a write fails. A test changes values through Setting, saves, and calls Restart, where
 * killed: true leaves out the save of an ordinary quit, so that what is read afterwards is what
 * had reached the disk. A copy beside the settings file serves to mend it. HeldDisk blocks writes
 * through AtomicFile.Swapping, while EveryFrameSaver, TwoSaves and QuitWatcher act from within
 * frames and the quit.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using static Zorv.ZorvGameEntryBase;

namespace Zorv.Tests;

public class SettingsTests
{
    /// <summary>
    /// Looked up anew on every use, so it follows the backend across a restart. The cast requires
    /// that the running backend is the file one.
    /// </summary>
    private static DefaultSettingHelper FileBackend => (DefaultSettingHelper)Setting.Backend;

    [Theory]
    [InlineData(typeof(DefaultSettingHelper))]
    [InlineData(typeof(DefaultSettingJsonHelper))]
    [InlineData(typeof(PreferencesSettingHelper))]
    [InlineData(typeof(PreferencesSettingJsonHelper))]
    public void What_was_saved_survives_a_kill_and_the_rest_does_not(Type backend)
    {
        // The backend type has to be set before the start, when the component creates its helper.
        using var app = new TestFramework(beforeStart: () => AppRuntime.Require<SettingComponent>().Helper = backend);
        // Nothing is stored yet, so this is a new Purse with its initial 3.
        Assert.Equal(3, Setting.GetObject<Purse>("purse").Gold);
        Setting.SetBool("flag", true);
        Setting.SetInt("count", -7);
        Setting.SetFloat("volume", 0.1f);
        Setting.SetString("name", "Zoë");
        Setting.SetObject("purse", new Purse { Gold = 9 });
        Setting.Save();
        // Set after the save, so the killed run must lose it.
        Setting.SetInt("late", 1);

        app.Restart(killed: true);

        Assert.IsType(backend, Setting.Backend);
        Assert.Equal(
            (true, -7, 0.1f, "Zoë"),
            (Setting.GetBool("flag"), Setting.GetInt("count"), Setting.GetFloat("volume"), Setting.GetString("name")));
        Assert.Equal(9, Setting.GetObject<Purse>("purse").Gold);
        // The defaults come back because "late" is gone, and for no other reason, as -7 and true
        // were read above.
        Assert.Equal((5, true), (Setting.GetInt("late", 5), Setting.GetBool("late", true)));
        Assert.Equal((true, false), (Setting.RemoveSetting("flag"), Setting.RemoveSetting("flag")));
    }

    [Fact]
    public void The_file_holds_names_in_ordinal_order_with_byte_lengths()
    {
        using var app = new TestFramework();
        // 128 is the smallest length that no longer fits in seven bits, so its prefix takes two
        // bytes, 0x80 and 0x01.
        var longText = new string('x', 128);
        Setting.SetString("b", longText);
        Setting.SetBool("B", true);
        // One character but two bytes in UTF-8, which tells a length in bytes from one in
        // characters.
        Setting.SetString("a", "é");

        Setting.Save();

        // After the signature come a version byte and the number of records, then name and value
        // by turns, each behind its length. Ordinal order puts B before a, and true is stored as
        // the text 1.
        byte[] expected =
        [
            .. "PAS"u8, 0, 3,
            1, .. "B"u8, 1, .. "1"u8,
            1, .. "a"u8, 2, .. "é"u8,
            1, .. "b"u8, 0x80, 0x01, .. longText.Select(letter => (byte)letter),
        ];
        Assert.Equal(expected, File.ReadAllBytes(FileBackend.FilePath));
    }

    /// <summary>
    /// The contents fail in turn on a missing signature, a wrong one, an unknown version, a value
    /// that promises five bytes and has one, and a name that occurs twice.
    /// </summary>
    [Theory]
    [InlineData("", "Header is invalid")]
    [InlineData("XAS\0\0", "Header is invalid, need 'PAS', current 'XAS'.")]
    [InlineData("PAS\u0001\0", "Deserialize callback '1' is not exist.")]
    [InlineData("PAS\0\u0001\u0001a\u0005x", "EndOfStream")]
    [InlineData("PAS\0\u0002\u0001a\0\u0001a\0", "same key")]
    public void An_unreadable_file_is_reported_and_never_overwritten(string content, string reason)
    {
        using var app = new TestFramework();
        var path = app.Data.Write(DefaultSettingHelper.FileName, content);

        // An ordinary restart would let the running app save over the content just written.
        app.Restart(killed: true);
        Setting.SetInt("level", 2);
        Setting.Save();

        Assert.True(FileBackend.IsUnreadable);
        // Settings go on working in memory even though they can't be written.
        Assert.Equal(2, Setting.GetInt("level"));
        Assert.Equal(["Load settings failure."], app.TakeErrors());
        Assert.Contains(app.Lines, line => line.Kind == LogKind.Warning && line.Message.Contains(reason));
        Assert.Equal(content, File.ReadAllText(path));
    }

    [Fact]
    public void A_stored_value_that_is_no_number_counts_as_absent_with_an_error()
    {
        using var app = new TestFramework();
        Setting.SetString("volume", "\"BuyCount\":0}");

        Assert.Equal(
            (5, 0.5f, true, 0),
            (Setting.GetInt("volume", 5), Setting.GetFloat("volume", 0.5f), Setting.GetBool("volume", true),
                Setting.GetInt("volume")));
        // Each of the four reads reports its own error; the first doesn't silence the others.
        var errors = app.TakeErrors();
        Assert.Equal(4, errors.Count);
        Assert.All(errors, error => Assert.StartsWith("Setting 'volume' can not be read, and counts as absent", error));
    }

    [Fact]
    public void A_save_swaps_the_file_in_instead_of_writing_into_the_old_one()
    {
        using var app = new TestFramework();
        Setting.Save();
        var before = File.ReadAllBytes(FileBackend.FilePath);
        // This handle stays on the old file. Sharing for deletion lets the save replace the file
        // where the system enforces such modes.
        using var old = File.Open(
            FileBackend.FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        Setting.SetInt("level", 2);
        Setting.Save();

        // Had the save written into the same file, the open handle would show the new length.
        Assert.Equal(before.Length, old.Length);
        Assert.True(new FileInfo(FileBackend.FilePath).Length > before.Length);
    }

    [Fact]
    public void A_failed_save_is_announced_and_the_next_one_may_succeed()
    {
        using var app = new TestFramework();
        var failures = 0;
        FileBackend.SaveFailed += () => failures++;
        // A folder in the file's place makes the write fail until it is deleted.
        var obstacle = Directory.CreateDirectory(FileBackend.FilePath);

        Assert.False(FileBackend.Save());
        Assert.True(FileBackend.HasSaveFailed);
        obstacle.Delete();

        Assert.True(FileBackend.Save());
        // The count stays at 1 and the flag is cleared by the save that succeeded.
        Assert.Equal((1, false), (failures, FileBackend.HasSaveFailed));
    }

    [Fact]
    public void Saves_of_frames_are_written_in_order_and_one_not_yet_begun_gives_way_to_a_newer_one()
    {
        using var app = new TestFramework();
        Stage.Root.Add<EveryFrameSaver>();
        using var disk = new HeldDisk(FileBackend.FilePath);

        // The first frame's write is held at its first swap while two more frames save.
        Stage.Current.Step(1.0 / 60);
        disk.WaitUntilHeld();
        // The save of 2 is waiting behind the held write of 1 when the save of 3 takes its place,
        // so the disk sees 1 and 3.
        Stage.Current.Step(1.0 / 60);
        Stage.Current.Step(1.0 / 60);
        disk.Release();
        FileBackend.WaitForWrites();

        // A pool worker that waits for the disk would make the pool start another for the frame's paintings.
        Assert.Equal(0, disk.SwapsOnWorkers);
        Assert.Equal([1, 3], disk.Files.Select(file => SavedCount(file)));
        Assert.Equal(3, SavedCount(File.ReadAllBytes(FileBackend.FilePath)));
        var copy = System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(FileBackend.CopyPath));
        // The copy also names the file that its save replaces, by the first 16 bytes of its
        // SHA-256 hash. Here that is the file with count 1, as 2 was never written.
        Assert.Contains("-\t" + Convert.ToHexString(SHA256.HashData(disk.Files.First())[..16]), copy);
        app.Restart(killed: true);
        Assert.Equal(3, Setting.GetInt("count"));
    }

    [Fact]
    public void Quitting_waits_for_the_write_under_way_and_then_writes_the_newest_save()
    {
        using var app = new TestFramework();
        var saver = Stage.Root.Add<EveryFrameSaver>();
        var path = FileBackend.FilePath;
        var watcher = new SceneObject("Late", Stage.Root).Add<QuitWatcher>();
        watcher.Path = path;
        using var disk = new HeldDisk(path);

        Stage.Current.Step(1.0 / 60);
        disk.WaitUntilHeld();
        Stage.Current.Step(1.0 / 60);
        // A further frame during the quit must not add a third save, or the expected counts would
        // change.
        saver.Enabled = false;

        // The held write goes on only once the quit has begun, which must then wait for it and the save behind it.
        Stage.AtEndOfFrame(disk.Release);
        Stage.Current.Quit();

        // The hook already finds the second save on the disk, so the quit had waited for both
        // writes before it got here.
        Assert.Equal(2, watcher.Found);
        Assert.Equal([1, 2], disk.Files.Select(file => SavedCount(file)));
        Assert.Empty(Directory.GetFiles(app.Data.Root, "*.tmp"));
        app.Restart(killed: true);
        Assert.Equal(2, Setting.GetInt("count"));
    }

    [Fact]
    public void A_save_of_a_frame_that_fails_is_announced_in_a_later_frame()
    {
        using var app = new TestFramework();
        var failures = 0;
        FileBackend.SaveFailed += () => failures++;
        var obstacle = Directory.CreateDirectory(FileBackend.FilePath);
        var saver = Stage.Root.Add<EveryFrameSaver>();

        app.Step(2);
        // The failure of a frame's save is told in a later frame. One more frame without a save
        // lets the second be told, which makes two failures for two saves.
        saver.Enabled = false;
        app.Step();

        Assert.Equal((2, true), (failures, FileBackend.HasSaveFailed));
        obstacle.Delete();
        Assert.True(FileBackend.Save());
        Assert.False(FileBackend.HasSaveFailed);
    }

    [Fact]
    public void After_a_failed_write_a_kill_between_the_next_copy_and_its_file_loads_the_older_file_untold()
    {
        using var app = new TestFramework();
        Stage.Root.Add<EveryFrameSaver>();
        app.Step();
        FileBackend.WaitForWrites();
        var first = File.ReadAllBytes(FileBackend.FilePath);
        File.Delete(FileBackend.CopyPath);
        // The folder in the copy's place fails the second save. The settings file keeps count 1,
        // since the copy is written before it.
        var obstacle = Directory.CreateDirectory(FileBackend.CopyPath);

        app.Step();
        FileBackend.WaitForWrites();
        Assert.True(FileBackend.HasSaveFailed);
        obstacle.Delete();
        app.Step();
        FileBackend.WaitForWrites();

        // The third save's copy must name the first file, which the failed second left on the disk.
        File.WriteAllBytes(FileBackend.FilePath, first);
        // Putting the first file back beside the third save's copy imitates a kill between the two
        // writes.
        app.Restart(killed: true);
        Assert.Equal(1, Setting.GetInt("count"));
        // The file matches the one that the copy names as its predecessor, so it counts as merely
        // older, not as damaged.
        Assert.False(FileBackend.IsRestored || FileBackend.IsUnreadable);
    }

    [Fact]
    public void The_mapper_backend_stores_lists_and_maps_but_reads_them_only_by_static_type()
    {
        using var app = new TestFramework();

        // JSON keys are texts, so 7 is stored as "7", and the list is wrapped in an object under
        // the name "list".
        Setting.SetObject("ids", new Dictionary<int, ZorvSerializableList<int>> { [7] = [1, 2] });

        Assert.Equal("""{"7":{"list":[1,2]}}""", Setting.GetString("ids"));
        Assert.Equal([1, 2], Setting.GetObject<Dictionary<int, ZorvSerializableList<int>>>("ids")[7]);
        // The generic call above knows the type at compile time; this one passes it as a value and
        // is refused.
        Assert.Throws<RuntimeException>(() => Setting.GetObject(typeof(Purse), "ids"));
    }

    [Fact]
    public void Pausing_and_quitting_save_but_resuming_does_not()
    {
        using var app = new TestFramework();
        Setting.SetInt("step", 1);
        Stage.Current.Pause(true);
        Setting.SetInt("step", 2);
        Stage.Current.Pause(false);
        // Killed, so neither a quit nor the resume has stored the 2, and the 1 saved by the pause
        // is found.
        app.Restart(killed: true);
        Assert.Equal(1, Setting.GetInt("step"));

        Setting.SetInt("step", 3);
        Tally.Instance.Wins = 4;
        // An ordinary restart quits first, and that stores both the setting and the Tally without
        // a call to Save.
        app.Restart();

        Assert.Equal((3, 4), (Setting.GetInt("step"), Tally.Instance.Wins));
    }

    [Fact]
    public void Saves_asked_for_during_a_frame_reach_the_disk_together_at_its_end()
    {
        using var app = new TestFramework();
        var saver = Stage.Root.Add<TwoSaves>();

        app.Step();

        // The first Save had returned by then, yet nothing of it was in the file.
        Assert.Equal(0, saver.OnDiskBetween);
        app.Restart(killed: true);
        Assert.Equal((1, 2), (Setting.GetInt("paid", 0), Setting.GetInt("delivered", 0)));
    }

    /// <summary>
    /// Bit 0x01 turns the brace into z and the 9 into 8, and 0x20 turns purse into Purse. The
    /// middle two leave a file that parses without complaint, so a check of the format alone
    /// wouldn't notice them.
    /// </summary>
    [Theory]
    [InlineData("{\"Gold\":9}", 0, 0x01)] // The record's opening brace: it no longer reads as a record.
    [InlineData("{\"Gold\":9}", 8, 0x01)] // Its number: it still reads, as 8.
    [InlineData("purse", 0, 0x20)] // Its name: the record seems gone.
    [InlineData("PAS", 1, 0x80)] // The signature: the file can't be read at all.
    public void Damage_in_the_file_is_mended_from_its_last_good_copy_and_the_player_is_told(
        string near, int offset, int bit)
    {
        using var app = new TestFramework();
        Setting.SetObject("purse", new Purse { Gold = 9 });
        Setting.SetInt("level", 12);
        Setting.Save();
        var path = FileBackend.FilePath;
        var good = File.ReadAllBytes(path);
        File.WriteAllBytes(path, Flipped(good, near, offset, bit));

        app.Restart(killed: true);

        Assert.Equal((true, false), (FileBackend.IsRestored, FileBackend.IsUnreadable));
        Assert.Equal((9, 12), (Setting.GetObject<Purse>("purse").Gold, Setting.GetInt("level", 0)));
        // The errors from the damage are expected here, so they are taken without being compared.
        app.TakeErrors();
        Setting.Save();
        // The first save after mending brings back the good file byte for byte, and the next start
        // has nothing left to restore.
        Assert.Equal(good, File.ReadAllBytes(path));
        app.Restart(killed: true);
        Assert.False(FileBackend.IsRestored);
    }

    [Fact]
    public void A_record_damaged_in_the_file_and_in_its_copy_is_read_as_it_can_be_and_nothing_is_written()
    {
        using var app = new TestFramework();
        Setting.SetObject("purse", new Purse { Gold = 9 });
        Setting.SetInt("level", 12);
        Setting.Save();
        // The same brace is spoilt in both files, so the copy can't mend this record, while level
        // is still whole in both.
        var damaged = Flipped(File.ReadAllBytes(FileBackend.FilePath), "{\"Gold", 0, 0x01);
        File.WriteAllBytes(FileBackend.FilePath, damaged);
        var copy = Flipped(File.ReadAllBytes(FileBackend.CopyPath), "{\"Gold", 0, 0x01);
        File.WriteAllBytes(FileBackend.CopyPath, copy);

        app.Restart(killed: true);
        // The purse falls back to its initial 3, and the records around it are still read.
        Assert.Equal((3, 12), (Setting.GetObject<Purse>("purse").Gold, Setting.GetInt("level", 0)));
        Setting.SetInt("level", 13);

        Assert.Equal((false, true), (FileBackend.IsRestored, FileBackend.IsUnreadable));
        // Saving is refused, because it would replace what is left of the purse with a default.
        Assert.False(FileBackend.Save());
        Assert.Equal(damaged, File.ReadAllBytes(FileBackend.FilePath));
        Assert.Equal(copy, File.ReadAllBytes(FileBackend.CopyPath));
        Assert.Contains(app.TakeErrors(), error => error.StartsWith("Setting 'purse' can not be read"));
    }

    [Fact]
    public void A_record_that_cannot_be_read_from_a_file_without_a_copy_is_never_overwritten_by_its_default()
    {
        using var app = new TestFramework();
        // The lengths are right, so the file loads: one record, a name of 5 bytes and a value of
        // 7. That value is no valid JSON, which comes to light when the purse is read.
        var path = app.Data.Write(DefaultSettingHelper.FileName, "PAS\0\u0001\u0005purse\u0007{Gold:9");

        app.Restart(killed: true);
        var found = 0;
        // Subscribing after the restart is early enough, as the record is first read in the next
        // line.
        FileBackend.FoundUnreadable += () => found++;
        // Reads the default and stores it straight back, which on a save would wipe out the
        // damaged record.
        Setting.SetObject("purse", Setting.GetObject<Purse>("purse"));
        Setting.Save();

        Assert.Equal((1, true), (found, FileBackend.IsUnreadable));
        Assert.Equal("PAS\0\u0001\u0005purse\u0007{Gold:9", File.ReadAllText(path));
        Assert.Single(app.TakeErrors());
    }

    /// <summary>
    /// Opening a pipe that nobody writes to can block, and the device never ends. The kind of file
    /// must therefore be checked before its content is read, or the start would hang.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("endless device")]
    public void A_settings_file_that_is_no_regular_file_is_unreadable_at_once(string kind)
    {
        using var app = new TestFramework();
        var path = FileBackend.FilePath;
        if (kind == "pipe")
        {
            using var mkfifo = Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
        }
        else
        {
            // Reached through a link, so the check has to look at the target and not at the link.
            File.CreateSymbolicLink(path, "/dev/zero");
        }

        app.Restart(killed: true);

        Assert.True(FileBackend.IsUnreadable);
        Assert.Equal(["Load settings failure."], app.TakeErrors());
    }

    [Fact]
    public void Drafts_that_a_killed_run_left_beside_the_file_are_removed_at_the_start()
    {
        using var app = new TestFramework();
        var left = app.Data.Write($"{DefaultSettingHelper.FileName}.999999999-1.tmp", "PAS");
        var copyLeft = app.Data.Write($"{DefaultSettingHelper.CopyFileName}.999999999-1.tmp", "PAS");
        // Its ending is the same but it belongs to another file, so the clean-up must leave it
        // alone.
        var other = app.Data.Write("Other.dat.999999999-1.tmp", "PAS");

        app.Restart(killed: true);

        Assert.Equal((false, false, true), (File.Exists(left), File.Exists(copyLeft), File.Exists(other)));
    }

    [Fact]
    public void The_key_value_store_stays_missing_when_touched_before_the_entry_starts()
    {
        // The early access finds nothing, and the assertion shows that the later start doesn't
        // make up for it.
        using var app = new TestFramework(beforeStart: () => _ = ZorvDictionaryData.Instance);

        Assert.Null(ZorvDictionaryData.Instance);
    }

    // The bytes with one bit flipped, at an offset from the first place where a text stands.
    private static byte[] Flipped(byte[] bytes, string near, int offset, int bit)
    {
        // The text must occur in the bytes: a search without a match gives -1 and would lead to a
        // wrong place.
        var at = bytes.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(near)) + offset;
        // Works on a copy, so the caller can still compare with the undamaged bytes.
        var flipped = bytes.ToArray();
        flipped[at] ^= (byte)bit;
        return flipped;
    }

    private sealed class TwoSaves : Component
    {
        /// <summary>
        /// Keeps later frames from saving again and overwriting what the first one observed.
        /// </summary>
        private bool mHasSaved;

        /// <summary>What the file held of the first change as the second was made.</summary>
        public int OnDiskBetween { get; private set; } = -1;

        protected override void OnFrame()
        {
            if (mHasSaved) return;

            mHasSaved = true;
            Setting.SetInt("paid", 1);
            Setting.Save();
            // Looks at the disk between the two saves: 1 if the first has arrived, 0 if not. The
            // initial -1 would show that no frame ran.
            OnDiskBetween = File.Exists(FileBackend.FilePath)
                && File.ReadAllText(FileBackend.FilePath).Contains("paid", StringComparison.Ordinal) ? 1 : 0;
            Setting.SetInt("delivered", 2);
            Setting.Save();
        }
    }

    // The count as a file that holds no other value of one digit under that name saves it.
    private static int SavedCount(byte[] file) => file[file.AsSpan().IndexOf("count"u8) + "count".Length + 1] - '0';

    // Holds the first write of the settings file at its swap until released, as a slow disk would, and keeps what each
    // swap of the file brought in.
    private sealed class HeldDisk : IDisposable
    {
        private readonly string path;
        /// <summary>
        /// Set when a swap has begun and its writer is about to wait.
        /// </summary>
        private readonly ManualResetEventSlim held = new();
        /// <summary>
        /// Stays set once released, so later swaps pass without a stop.
        /// </summary>
        private readonly ManualResetEventSlim released = new();
        /// <summary>
        /// The test itself may run on a pool thread, so the thread that made this object is left
        /// out of the count of workers.
        /// </summary>
        private readonly int mainThread = Environment.CurrentManagedThreadId;
        private int swapsOnWorkers;

        public HeldDisk(string path)
        {
            this.path = path;
            // The event is static and hears the swaps of other files too, so Dispose has to
            // unsubscribe.
            AtomicFile.Swapping += OnSwap;
        }

        public ConcurrentQueue<byte[]> Files { get; } = [];

        /// <summary>The swaps made on a pool thread other than the one that drives the stage.</summary>
        public int SwapsOnWorkers => swapsOnWorkers;

        /// <summary>
        /// The time limit turns a write that never begins into a failed test instead of a hanging
        /// one.
        /// </summary>
        public void WaitUntilHeld() => Assert.True(held.Wait(TimeSpan.FromSeconds(30)), "No write began.");

        public void Release() => released.Set();

        public void Dispose()
        {
            AtomicFile.Swapping -= OnSwap;
            // Lets a writer go on that is still waiting when a test ends early on a failed
            // assertion.
            released.Set();
        }

        /// <summary>
        /// Runs on the thread that writes, before the draft takes the place of the file, so
        /// blocking here holds up the write itself. The copy's swaps are held and counted as well,
        /// but only those of the settings file are kept.
        /// </summary>
        private void OnSwap(string file, string draft)
        {
            if (Thread.CurrentThread.IsThreadPoolThread && Environment.CurrentManagedThreadId != mainThread)
            {
                Interlocked.Increment(ref swapsOnWorkers);
            }

            // The draft holds the new content, while the file at this moment is still the old one
            // or missing.
            if (file == path) Files.Enqueue(File.ReadAllBytes(draft));
            held.Set();
            released.Wait();
        }
    }

    // The last quit hook of the scene, which reads the count that the settings file holds as the game ends.
    private sealed class QuitWatcher : Component
    {
        public string Path { get; set; } = "";

        public int Found { get; private set; } = -1;

        protected override void OnAppQuit() => Found = SavedCount(File.ReadAllBytes(Path));
    }

    private sealed class EveryFrameSaver : Component
    {
        /// <summary>
        /// Equals the number of frames that saved. Tests using SavedCount must stay below 10, since
        /// it reads a single digit.
        /// </summary>
        private int mCount;

        protected override void OnFrame()
        {
            Setting.SetInt("count", ++mCount);
            Setting.Save();
        }
    }

    private sealed class Purse
    {
        /// <summary>
        /// The 3 tells the tests that a purse was absent or unreadable, as the stored ones hold 9.
        /// </summary>
        public int Gold = 3;
    }

    /// <summary>
    /// Data kept outside Setting's own calls, to show that a quit saves it too.
    /// </summary>
    private sealed class Tally : Data<Tally>
    {
        public int Wins;

        public override string name => "Tally";
    }
}
