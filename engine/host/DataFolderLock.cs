namespace Pellory.Engine;

/// <summary>Keeps a second game off a data folder, where the two would overwrite each other's saves.</summary>
public static class DataFolderLock
{
    // What the system reports for a file that another process holds: on Linux, on macOS and on Windows.
    private static readonly int[] HeldCodes = [11, 35, unchecked((int)0x80070020)];

    /// <summary>
    /// Claims the folder until the claim is disposed of or the process ends, however it ends. False if another game
    /// has it. A folder that cannot be written to needs no claim.
    /// </summary>
    public static bool TryClaim(string folder, out IDisposable? claim)
    {
        claim = null;
        try
        {
            Directory.CreateDirectory(folder);
            var marker = Path.Combine(folder, ".lock");
            claim = File.OpenHandle(marker, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return !HeldCodes.Contains(error.HResult);
        }
    }
}
