namespace Pellory.Baker;

/// <summary>How a bake ended.</summary>
/// <param name="ChangedFiles">How many baked files were written or removed.</param>
public sealed record BakeResult(
    int ChangedFiles, IReadOnlyList<ContentException> Errors, IReadOnlyList<string> Warnings)
{
    public bool Succeeded => Errors.Count == 0;

    /// <summary>Throws with every error's text unless the bake succeeded.</summary>
    public BakeResult EnsureSuccess() => Succeeded
        ? this
        : throw new InvalidDataException(string.Join('\n', Errors.Select(error => error.Message)));
}
