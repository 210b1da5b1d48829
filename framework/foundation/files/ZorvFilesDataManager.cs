namespace Zorv;

/// <summary>Appends lines to text files and reads them back.</summary>
public class ZorvFilesDataManager : ZorvInstance<ZorvFilesDataManager>
{
    public readonly string filepath = PathURL + "/my.xml";

    private ZorvFilesDataManager()
    {
    }

    /// <summary>The address prefix of the files packed inside a phone's app package.</summary>
    public static string PathURL => $"jar:file://{Stage.Host.Folders.Package}!/assets/";

    public void CreateFile(string name, string info) => CreateFile(Stage.Host.Folders.Data, name, info);

    /// <summary>Appends a line to the file, which is made if it is missing.</summary>
    public void CreateFile(string path, string name, string info)
    {
        ZorvDebug.Log(path, color: "FFCC00");
        File.AppendAllLines(FileIn(path, name), [info]);
    }

    /// <summary>The file's lines; null when it cannot be opened.</summary>
    public List<string>? LoadFile(string path, string name)
    {
        using var reader = TryOpen(FileIn(path, name));
        if (reader == null) return null;

        var lines = new List<string>();
        while (reader.ReadLine() is { } line) lines.Add(line);
        return lines;
    }

    public void DeleteFile(string path, string name) => File.Delete(FileIn(path, name));

    private static string FileIn(string path, string name) => $"{path}//{name}";

    private static StreamReader? TryOpen(string file)
    {
        try
        {
            return File.OpenText(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
