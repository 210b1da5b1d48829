namespace Pellory.Baker;

/// <summary>A fault in the content, with the place where its author can mend it.</summary>
public sealed class ContentException(string file, int line, string reason)
    : Exception(line > 0 ? $"{file}:{line}: {reason}" : $"{file}: {reason}")
{
    public string File => file;

    /// <summary>Counted from 1; 0 when the fault concerns the whole file.</summary>
    public int Line => line;

    public string Reason => reason;
}
