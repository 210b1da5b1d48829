namespace Pellory.Runtime;

/// <summary>How the files on this machine compare with a version list.</summary>
/// <param name="MovedCount">Downloaded files that the package has now, whose copies were dropped.</param>
/// <param name="RemovedCount">Downloaded files that were damaged or are no longer listed, and were deleted.</param>
/// <param name="UpdateCount">Files still to download, of all groups.</param>
public sealed record ResourceCheck(
    int MovedCount, int RemovedCount, int UpdateCount, long UpdateLength, long UpdateCompressedLength);
