namespace Arrow;

/// <summary>The stored collection: the pictures waiting in the pools, then those of the album.</summary>
public sealed class PhotoLocalData
{
    public List<ZorvPhotoData> AllDataList = [];
    public ZorvSystemLanguagePic PhotoLanguage;

    /// <summary>Pictures saved to the gallery.</summary>
    public int DownImageNum;

    /// <summary>Videos saved to the gallery.</summary>
    public int DownVideoNum;
}
