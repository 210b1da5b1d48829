using System.Xml;
using System.Xml.Linq;

namespace Pellory.Baker;

/// <summary>A file that the baker reads, and the maker of errors that point into it.</summary>
/// <param name="Name">The path below the folder that was searched, with forward slashes.</param>
public sealed record SourceFile(string FullPath, string Name)
{
    /// <summary>The file's own name without its extension.</summary>
    public string Stem => Path.GetFileNameWithoutExtension(Name);

    /// <summary>The matching files at any depth, less the hidden ones, in the same order on every machine.</summary>
    public static IReadOnlyList<SourceFile> Find(string folder, string pattern)
    {
        if (!Directory.Exists(folder)) return [];

        return Directory.EnumerateFiles(folder, pattern, new EnumerationOptions { RecurseSubdirectories = true })
            .Select(path => new SourceFile(path, Path.GetRelativePath(folder, path).Replace('\\', '/')))
            .OrderBy(source => source.Name, StringComparer.Ordinal)
            .ToList();
    }

    public byte[] ReadBytes() => File.ReadAllBytes(FullPath);

    public string ReadText() => File.ReadAllText(FullPath).ReplaceLineEndings("\n");

    /// <summary>The lines that are neither blank nor <c>#</c> comments, numbered from 1.</summary>
    public IEnumerable<(int Number, string Text)> ReadLines() => ReadText().Split('\n')
        .Select((text, index) => (Number: index + 1, Text: text))
        .Where(line => line.Text.AsSpan().TrimStart() is [not '#', ..]);

    /// <summary>Parses the file, or the text made from it, keeping line numbers.</summary>
    public XElement ReadXml(string? text = null)
    {
        try
        {
            return XElement.Parse(text ?? ReadText(), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw Error(error.LineNumber, error.Message);
        }
    }

    public ContentException Error(int line, string reason) => new(ShownPath(), line, reason);

    public ContentException Error(IXmlLineInfo place, string reason) => Error(place.LineNumber, reason);

    public string ShownPath()
    {
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, FullPath);
        return relative.StartsWith("..", StringComparison.Ordinal) ? FullPath : relative;
    }
}
