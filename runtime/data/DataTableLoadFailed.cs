namespace Pellory.Runtime;

/// <summary>A data table could not be read.</summary>
public sealed class DataTableLoadFailed(string assetName, string errorMessage, object? userData)
    : TypedEvent<DataTableLoadFailed>
{
    public string AssetName => assetName;

    public string ErrorMessage => errorMessage;

    public object? UserData => userData;
}
