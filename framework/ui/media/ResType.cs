namespace Zorv;

/// <summary>The kind of a remote media file.</summary>
public enum ResType
{
    None = 0,
    Image = 1,
    SpriteRenderer = 2,
    Audio = 3,
    Video = 4,
}
