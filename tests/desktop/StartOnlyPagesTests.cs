/*
 * Tests the giving back of memory in three ways: a running game's resident read-only pages must
 * shrink after its start, Skia must still draw once its pages are gone, and only the right
 * mappings may be picked from a made-up smaps file. The first two measure through Read, which sums
 * one file's resident bytes from /proc, either poll by poll or before and after. The third builds
 * its text with Mapping, so it depends on no real memory.
 */
using SkiaSharp;

namespace Pellory.Desktop.Tests;

/// <summary>The pages of the loaded libraries that the start read go back to the system, and only those.</summary>
public sealed class StartOnlyPagesTests : IClassFixture<VirtualDisplay>, IDisposable
{
    /// <summary>
    /// The leading slash makes Read match a whole file name at the end of a path, not the tail of a
    /// longer name.
    /// </summary>
    private const string Library = "/libSkiaSharp.so";

    private readonly VirtualDisplay display;
    private readonly TempFolder folder = new();

    public StartOnlyPagesTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_running_native_program_gives_back_its_code_s_pages_after_the_start_and_plays_on()
    {
        var program = NativeProgramTests.FindProgram();
        var name = "/" + Path.GetFileName(program);
        using var game = new RunningApp([program], folder.Root, $"DISPLAY={display.Name}", "PELLORY_SURFACE=cpu");

        // Without the giving back, the resident pages of the program's code and read-only data only ever grow. What
        // home reads again comes back within a frame, but the data that the start alone read stays away.
        long most = 0;
        // The highest reading so far is the yardstick, so the first poll can't pass: it compares a
        // reading with itself. After a peak of 30 MiB, say, the wait ends at the first reading
        // below 28 MiB.
        game.WaitUntil(() =>
        {
            var read = Read(game.Id.ToString(), name).ReadOnly;
            most = Math.Max(most, read);
            return read < most - 2 * 1024 * 1024;
        });

        game.WaitForLine("Check resources complete");
        Assert.Equal(0, game.End("TERM"));
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("[E", StringComparison.Ordinal));
    }

    [Fact]
    public void A_library_s_read_only_pages_go_and_it_goes_on_working()
    {
        // Drawing first brings Skia's code into memory, so that the reading below has something to
        // lose.
        Assert.Equal(SKColors.Red, Draw());
        var before = Read("self", Library);

        var given = StartOnlyPages.GiveBack();
        var after = Read("self", Library);

        Assert.True(given.Bytes > 0 && given.Mappings > 0);
        Assert.True(before.Code > 64 * 1024, $"Skia's code had only {before.Code} bytes resident.");
        Assert.True(after.Code < before.Code / 2, $"Skia's code went from {before.Code} to {after.Code} bytes.");
        // A written page has no equal in the file to be read again from, so giving one back would
        // lose data. This sum must not move.
        Assert.Equal(before.Written, after.Written);
        Assert.Equal(SKColors.Red, Draw());
    }

    [Fact]
    public void Only_private_unwritten_pages_of_a_file_are_given_back()
    {
        var maps = folder["smaps"];
        File.WriteAllText(maps, string.Join('\n',
            Mapping("1000-5000 r-xp 00000000 08:01 11 /usr/lib/libone.so", rss: 16), // the one to give back
            Mapping("5000-6000 r--p 00004000 08:01 11 /usr/lib/libone.so", rss: 4, anonymous: 4), // relocated
            Mapping("6000-7000 rw-p 00005000 08:01 11 /usr/lib/libone.so", rss: 4, dirty: 4), // writable
            Mapping("7000-8000 r--s 00000000 00:05 12 /SYSV00000000", rss: 4), // shared
            Mapping("8000-9000 r--p 00000000 00:01 13 /memfd:surface (deleted)", rss: 4),
            Mapping("9000-a000 r--p 00000000 08:01 14 /usr/lib/libgone.so (deleted)", rss: 4),
            Mapping("a000-b000 r--p 00000000 00:06 15 /dev/dri/card0", rss: 4),
            Mapping("b000-c000 r--p 00000000 00:00 0 ", rss: 4), // anonymous
            Mapping("c000-d000 r--p 00000000 08:01 16 /usr/lib/libtwo.so", rss: 0), // nothing resident
            Mapping("d000-f000 r--p 00000000 08:01 17 /usr/lib/libthree.so", rss: 8), // another to give back
            Mapping("f000-10000 r-xp 00000000 00:00 0 [vdso]", rss: 4),
            Mapping("10000-11000 r-xp 00000000 08:01 18 /opt/game/program", rss: 4, dirty: 4)) + '\n'); // just written
        var found = StartOnlyPages.ReadMappings(maps).Select(mapping => (mapping.Start, mapping.End, mapping.Path));

        // Three of the twelve mappings remain, in file order. The program's counts although 4 kB
        // of it are Private_Dirty, as its Anonymous is 0, while libone's second mapping falls out
        // for its 4 kB Anonymous.
        Assert.Equal(
            [(0x1000L, 0x5000L, "/usr/lib/libone.so"), (0xd000L, 0xf000L, "/usr/lib/libthree.so"),
                (0x10000L, 0x11000L, "/opt/game/program")],
            found);
    }

    private static string Mapping(string header, int rss, int anonymous = 0, int dirty = 0) =>
        $"{header}\nSize: 16 kB\nRss: {rss} kB\nShared_Dirty: 0 kB\nPrivate_Dirty: {dirty} kB\n" +
        $"Anonymous: {anonymous} kB\nVmFlags: rd mr mw me";

    private static SKColor Draw()
    {
        using var bitmap = new SKBitmap(8, 8);
        using (var canvas = new SKCanvas(bitmap)) canvas.Clear(SKColors.Red);

        return bitmap.GetPixel(4, 4);
    }

    // A file's resident bytes in a process: in its code, in its code and read-only data, and in its mappings that
    // may be written or hold pages written.
    private static (long Code, long ReadOnly, long Written) Read(string process, string file)
    {
        var mappings = new List<(string Access, long Resident, long Anonymous)>();
        var isLibrary = false;
        foreach (var line in File.ReadLines($"/proc/{process}/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A mapping's header has at least five fields, and a sixth when it has a path. A
            // VmFlags line can have as many, so the colon that ends its first field tells it
            // apart. Each header sets isLibrary anew, which keeps the next file's figures out of
            // the sums.
            if (fields.Length >= 5 && !fields[0].EndsWith(':'))
            {
                isLibrary = fields.Length >= 6 && fields[^1].EndsWith(file, StringComparison.Ordinal);
                if (isLibrary) mappings.Add((fields[1], 0, 0));
            }
            else if (isLibrary && fields is ["Rss:", var resident, ..])
            {
                mappings[^1] = mappings[^1] with { Resident = long.Parse(resident) * 1024 };
            }
            else if (isLibrary && fields is ["Anonymous:", var anonymous, ..])
            {
                mappings[^1] = mappings[^1] with { Anonymous = long.Parse(anonymous) * 1024 };
            }
        }

        var code = mappings.Where(mapping => mapping.Access == "r-xp").Sum(mapping => mapping.Resident);
        // The pattern's "or" binds before &&, so the Anonymous test holds for r-xp too. A code
        // mapping with a written page thus counts in Code and in Written, but not here.
        var readOnly = mappings.Where(mapping => mapping.Access is "r-xp" or "r--p" && mapping.Anonymous == 0)
            .Sum(mapping => mapping.Resident);
        var written = mappings.Where(mapping => mapping.Access[1] == 'w' || mapping.Anonymous > 0)
            .Sum(mapping => mapping.Resident);
        return (code, readOnly, written);
    }
}
