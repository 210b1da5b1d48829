using static Zorv.ZorvEnginePathExtension;

namespace Zorv;

/// <summary>The framework's few file and folder operations.</summary>
public class ZorvFileUtils
{
    private const string KeepMarker = ".gitkeep";
    private const string SidecarExtension = ".meta";

    /// <summary>What stands for a phone's shared storage: a folder inside the app's data.</summary>
    public static string SharedStoragePath => Combine(Stage.Host.Folders.Data, "storage/emulated/0");

    private static string ReadWritePath => ZorvGameEntryBase.Resource.ReadWritePath;

    /// <summary>A folder in the shared storage, made if it is missing. The text ends with "/".</summary>
    public static string GetCustomPath(string path) => EnsureFolder(Combine(SharedStoragePath, path + "/"));

    /// <summary>A folder among the downloaded resources, made if it is missing. The text ends with "/".</summary>
    public static string GetReadWritePath(string path) => EnsureFolder(Combine(ReadWritePath, path + "/"));

    public static string GetFileInReadWritePath(string fileName) => Combine(ReadWritePath, fileName);

    public static bool IsExists(string fileName) => File.Exists(fileName);

    public static void IsNotExistsToCreateDirectory(string filePath)
    {
        try
        {
            Directory.CreateDirectory(filePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new RuntimeException("Failed to create target directory:" + error.Message, error);
        }
    }

    public static void CreateFile(string path, string contents)
    {
        File.WriteAllText(path, contents);
        ZorvDebug.Log("Create" + path);
    }

    public static void DeleteDirectory(string path, bool isReadWritePath)
    {
        var folder = isReadWritePath ? Combine(ReadWritePath, path + "/") : path;
        if (!Directory.Exists(folder)) return;

        Directory.Delete(folder, recursive: true);
        ZorvDebug.Log("Remove:" + folder);
    }

    /// <summary>Deletes every file below the folder but the keep markers, then the folders left empty.</summary>
    public static void RemoveEmptyDirectory(string sourcePath)
    {
        if (!Directory.Exists(sourcePath)) return;

        foreach (var file in AllFiles(sourcePath))
        {
            if (!Path.GetFullPath(file).Contains(KeepMarker)) File.Delete(file);
        }

        ZorvDebug.Log("Remove:" + sourcePath);
        RemoveIfEmpty(sourcePath);
    }

    /// <summary>The names of the files below a project folder, which is sought from the working folder.</summary>
    public static List<string> GetFiles(string path)
    {
        var folder = $"{ZorvAssetUtility.ProjectFolder}/{path}";
        if (!Directory.Exists(folder)) return [];

        var files = AllFiles(folder);
        ZorvDebug.Log0(files.Length);
        var names = files.Select(file => Path.GetFileName(file));
        return [.. names.Where(name => Path.GetExtension(name) != SidecarExtension)];
    }

    public static string GetPlatformPath() => Stage.Host.Device.Platform switch
    {
        DevicePlatform.IOS => "IOS",
        DevicePlatform.Android => "Android",
        _ => "Windows64",
    };

    private static string[] AllFiles(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories);

    private static string EnsureFolder(string folder)
    {
        IsNotExistsToCreateDirectory(folder);
        return folder;
    }

    private static void RemoveIfEmpty(string folder)
    {
        Array.ForEach(Directory.GetDirectories(folder), RemoveIfEmpty);
        if (!Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
    }
}
