/*
 * Hands a failed load's asset name, error text and user data, unchanged, to whoever receives the
 * event.
 */
namespace Pellory.Runtime;

/// <summary>A scene could not be loaded.</summary>
public sealed class SceneLoadFailed(string assetName, string errorMessage, object? userData)
    : TypedEvent<SceneLoadFailed>
{
    public string AssetName => assetName;

    public string ErrorMessage => errorMessage;

    public object? UserData => userData;
}
