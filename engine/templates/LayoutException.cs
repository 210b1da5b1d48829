namespace Pellory.Engine;

/// <summary>A fault in a layout, with the place where its author will find it.</summary>
public sealed class LayoutException(string file, int line, string problem) : Exception($"{file}({line}): {problem}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
