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

    /// <summary>
    /// The level that reveals the picture has been credited, and the picture is still to be collected. It is stored
    /// with the credit, so that a kill before the reveal leaves the picture owed rather than lost.
    /// </summary>
    public bool IsWon;
}
