using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Pellory.Desktop.Tests;

/// <summary>The native program gives back the packed type data that only its start reads.</summary>
public sealed class StartOnlyDataTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int PageSize = 4096;
    private const long PresentPage = 1L << 63;

    private readonly VirtualDisplay display;
    private readonly TempFolder folder = new();

    public StartOnlyDataTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_native_program_has_packed_type_data_in_whole_pages_of_its_file()
    {
        var program = NativeProgramTests.FindProgram();
        using var file = File.OpenHandle(program);
        var range = Assert.Single(StartOnlyData.Find(file));

        Assert.Equal(0, range.Offset % PageSize);
        Assert.Equal(0, range.Length % PageSize);
        Assert.InRange(range.Length, 1024 * 1024, new FileInfo(program).Length - range.Offset);
    }

    [Theory]
    [InlineData("libSDL3.so")] // a native library, which has no table of the compiler's
    [InlineData("Pellory.Game.pdb")] // not a program at all
    [InlineData("PelloryArrows", 65536)] // cut short, before its tables
    [InlineData("PelloryArrows", 64)] // only the first header left
    public void A_file_laid_out_otherwise_has_none(string name, int keptBytes = int.MaxValue)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(NativeProgramTests.FindProgram())!, name));
        var copy = folder["copy"];
        File.WriteAllBytes(copy, bytes[..Math.Min(keptBytes, bytes.Length)]);
        using var file = File.OpenHandle(copy);

        Assert.Empty(StartOnlyData.Find(file));
    }

    [Fact]
    public void The_running_native_program_holds_none_of_its_packed_type_data()
    {
        var program = NativeProgramTests.FindProgram();
        StartOnlyData.Range range;
        using (var file = File.OpenHandle(program)) range = Assert.Single(StartOnlyData.Find(file));

        using var game = new RunningApp([program], folder.Root, $"DISPLAY={display.Name}", "PELLORY_SURFACE=cpu");
        game.WaitForLine("Check resources complete");
        var present = PresentPages(game.Id, program, range);
        Assert.Equal(0, game.End("TERM"));

        Assert.Equal(0, present);
    }

    // How many pages of the range the process has mapped, read from its page map.
    private static int PresentPages(int process, string program, StartOnlyData.Range range)
    {
        // The blocks wholly inside the data: a page touched beside it may map the pages of its own block.
        var address = MappedAddress(process, program, range.Offset);
        var first = (address + StartOnlyData.BlockSize - 1) / StartOnlyData.BlockSize * StartOnlyData.BlockSize;
        var last = (address + range.Length) / StartOnlyData.BlockSize * StartOnlyData.BlockSize;
        using var pages = File.OpenHandle($"/proc/{process}/pagemap");
        var entries = new byte[(last - first) / PageSize * 8];
        Assert.Equal(entries.Length, RandomAccess.Read(pages, entries, first / PageSize * 8));
        var present = 0;
        for (var at = 0; at < entries.Length; at += 8)
        {
            if ((BinaryPrimitives.ReadInt64LittleEndian(entries.AsSpan(at)) & PresentPage) != 0) present++;
        }

        return present;
    }

    // Where the process maps that place of the program's file.
    private static long MappedAddress(int process, string program, long offset)
    {
        var path = Path.GetFullPath(program);
        foreach (var line in File.ReadLines($"/proc/{process}/maps"))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6 || parts[5] != path) continue;

            var bounds = parts[0].Split('-');
            var (start, end) = (Convert.ToInt64(bounds[0], 16), Convert.ToInt64(bounds[1], 16));
            var mapped = Convert.ToInt64(parts[2], 16);
            if (offset >= mapped && offset < mapped + end - start) return start + offset - mapped;
        }

        throw new InvalidOperationException($"The process maps no page of {path} at {offset}.");
    }
}
