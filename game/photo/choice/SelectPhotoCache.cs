namespace Arrow;

/// <summary>The stored choice of the next level's picture.</summary>
public sealed class SelectPhotoCache
{
    /// <summary>The one swap that a choice allows has been used.</summary>
    public bool IsChanged;

    /// <summary>Encoded ids by <see cref="PicturePosIndex"/>; 0 is an empty slot.</summary>
    public List<int> SelectList = [];

    /// <summary>The picture that the next level reveals.</summary>
    public ZorvPhotoData? SelectData;
}
