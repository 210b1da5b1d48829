/*
 * Carries what LocalizationComponent.Load posts when its DataFile.Load callback receives a
 * non-null error; a null one posts DictionaryLoaded instead.
 */
namespace Pellory.Runtime;

/// <summary>A dictionary could not be read.</summary>
public sealed class DictionaryLoadFailed(string assetName, string errorMessage, object? userData)
    : TypedEvent<DictionaryLoadFailed>
{
    public string AssetName => assetName;

    public string ErrorMessage => errorMessage;

    public object? UserData => userData;
}
