namespace Pellory.Engine;

/// <summary>Says where on disk an asset path leads. Worker threads ask too.</summary>
public interface IAssetFiles
{
    /// <summary>The full name of the asset's file, or null if there is none.</summary>
    string? Locate(string path);
}
