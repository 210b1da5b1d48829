using System.Collections.Concurrent;
using Pellory.Engine;

namespace Pellory.Baker;

/// <summary>A folder of baked files. Each is whole or absent at any moment, and written only if it differs.</summary>
public sealed class OutputFolder(string root) : IAssetFiles
{
    private readonly ConcurrentDictionary<string, bool> names = new();
    private int changedCount;

    /// <summary>How many files were written or removed.</summary>
    public int ChangedCount => changedCount;

    public bool Contains(string name) => names.ContainsKey(name);

    public string PathOf(string name) => Path.Combine(root, name);

    /// <summary>Finds only what this bake has written, never a leftover of an earlier one.</summary>
    public string? Locate(string path) => Contains(path) ? PathOf(path) : null;

    public void Write(string name, byte[] bytes)
    {
        if (!names.TryAdd(name, true)) throw new ContentException(name, 0, "Two sources are baked to this one file.");

        var file = new FileInfo(PathOf(name));
        if (file.Exists && file.Length == bytes.Length && File.ReadAllBytes(file.FullName).SequenceEqual(bytes)) return;

        WriteWhole(file.FullName, bytes);
        Interlocked.Increment(ref changedCount);
    }

    /// <summary>Removes what this bake did not write: files whose source is gone, and half-written ones.</summary>
    internal void RemoveLeftovers()
    {
        if (!Directory.Exists(root)) return;

        foreach (var leftover in SourceFile.Find(root, "*").Where(file => !Contains(file.Name)))
        {
            File.Delete(leftover.FullPath);
            changedCount++;
        }

        foreach (var folder in Directory.GetDirectories(root, "*", SearchOption.AllDirectories).OrderDescending())
        {
            if (!Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
        }
    }

    /// <summary>Writes beside the place and renames. The caller must be the path's only writer.</summary>
    internal static void WriteWhole(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var unfinished = path + ".unfinished";
        File.WriteAllBytes(unfinished, bytes);
        File.Move(unfinished, path, overwrite: true);
    }
}
