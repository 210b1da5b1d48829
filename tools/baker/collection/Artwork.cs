namespace Pellory.Baker;

/// <summary>A finished picture of the collection's size, and its video if it has one.</summary>
/// <param name="Name">Fit for a file name, without dots.</param>
internal sealed record Artwork(string Name, byte[] Jpeg, byte[]? Mp4);
