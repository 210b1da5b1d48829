namespace Pellory.Runtime;

/// <summary>The two ends of a load. Made once, it serves any number of loads, told apart by their user data.</summary>
public sealed record LoadAssetCallbacks(LoadAssetCallbacks.Loaded Success, LoadAssetCallbacks.Failed? Failure = null)
{
    public delegate void Loaded(string assetName, Asset asset, object? userData);

    public delegate void Failed(string assetName, string errorMessage, object? userData);
}
