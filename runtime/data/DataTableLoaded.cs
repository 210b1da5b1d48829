namespace Pellory.Runtime;

/// <summary>A data table has been read.</summary>
public sealed class DataTableLoaded(string assetName, object? userData) : TypedEvent<DataTableLoaded>
{
    public string AssetName => assetName;

    public object? UserData => userData;
}
