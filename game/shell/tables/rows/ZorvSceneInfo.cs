namespace Arrow;

/// <summary>A scene that the game can change to.</summary>
public sealed class ZorvSceneInfo : ZorvTableRow
{
    /// <summary>File name without extension.</summary>
    public string AssetName { get; set; } = "";

    /// <summary>A SoundInfo row.</summary>
    public int BackgroundMusicId { get; set; }
}
