namespace Pellory.Baker;

/// <summary>Names the state of a generator's code, so that changing it leaves its cached work behind.</summary>
public static class CodeVersion
{
    /// <summary>
    /// A hash of the sources under a folder of <c>tools/</c>. Unlike the assembly's identity, it is the same in
    /// every checkout and build configuration.
    /// </summary>
    public static string Of(string toolFolder)
    {
        var sources = SourceFile.Find(Path.Combine(Repository.Root, "tools", toolFolder), "*.cs");
        return BakeCache.Hash(sources.Select(source => source.ReadText()));
    }
}
