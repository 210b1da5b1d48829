/*
 * Walks up from the program's own folder, not the current directory, to the nearest one that holds
 * the solution file.
 */
namespace Pellory.Baker;

/// <summary>Finds the checkout that the running tool was built in.</summary>
public static class Repository
{
    private const string SolutionFile = "PelloryArrows.slnx";

    /// <summary>
    /// A failed search reaches callers wrapped in a TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile))) return folder.FullName;
        }

        throw new DirectoryNotFoundException($"No folder above {AppContext.BaseDirectory} holds {SolutionFile}.");
    }
}
