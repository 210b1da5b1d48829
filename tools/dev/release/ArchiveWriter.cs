using System.Formats.Tar;
using System.IO.Compression;

namespace Pellory.Dev;

/// <summary>A file of an archive, read from disk or made in memory.</summary>
/// <param name="Path">Its path in the archive, with forward slashes.</param>
internal sealed record ArchiveEntry(string Path, string? Source, byte[]? Bytes, bool IsExecutable = false)
{
    public static ArchiveEntry FromFile(string path, string source, bool isExecutable = false) =>
        new(path, source, null, isExecutable);

    public static ArchiveEntry FromText(string path, string text) =>
        new(path, null, System.Text.Encoding.UTF8.GetBytes(text.ReplaceLineEndings("\n")));

    public Stream Open() => Source != null ? File.OpenRead(Source) : new MemoryStream(Bytes!);
}

/// <summary>Writes a release's files as a .zip, or as a .tar.gz that keeps which files may be run.</summary>
internal static class ArchiveWriter
{
    private const UnixFileMode Runnable = (UnixFileMode)0b111_101_101;
    private const UnixFileMode Readable = (UnixFileMode)0b110_100_100;

    public static void Write(string file, IReadOnlyList<ArchiveEntry> entries)
    {
        using var output = File.Create(file);
        if (file.EndsWith(".zip", StringComparison.Ordinal)) WriteZip(output, entries);
        else WriteTarGz(output, entries);
    }

    private static void WriteZip(Stream output, IReadOnlyList<ArchiveEntry> entries)
    {
        using var zip = new ZipArchive(output, ZipArchiveMode.Create);
        foreach (var entry in entries)
        {
            var item = zip.CreateEntry(entry.Path, CompressionLevel.Fastest);
            using var source = entry.Open();
            using var target = item.Open();
            source.CopyTo(target);
        }
    }

    private static void WriteTarGz(Stream output, IReadOnlyList<ArchiveEntry> entries)
    {
        using var gzip = new GZipStream(output, CompressionLevel.Fastest);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        var folders = new HashSet<string>();
        foreach (var entry in entries)
        {
            WriteFolders(tar, folders, entry.Path);
            using var source = entry.Open();
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, entry.Path)
            {
                DataStream = source,
                Mode = entry.IsExecutable ? Runnable : Readable,
                ModificationTime = DateTimeOffset.UtcNow,
            });
        }
    }

    // Each folder gets an entry of its own before its first file, so that it unpacks open to all.
    private static void WriteFolders(TarWriter tar, HashSet<string> written, string path)
    {
        for (var end = path.IndexOf('/'); end > 0; end = path.IndexOf('/', end + 1))
        {
            var folder = path[..(end + 1)];
            if (!written.Add(folder)) continue;

            tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, folder)
            {
                Mode = Runnable,
                ModificationTime = DateTimeOffset.UtcNow,
            });
        }
    }
}
