namespace Zorv;

/// <summary>Hears how a request of the media loader ended.</summary>
/// <param name="status"><see cref="CallBackStatus.CALL_SUCCESS"/> or <see cref="CallBackStatus.CALL_FALIED"/>.</param>
/// <param name="data">The entry that holds the result; null when no target was served.</param>
public delegate void MediaLoadCallback(CallBackStatus status, string filePath, ZorvResourceLoaderCacheData? data);
