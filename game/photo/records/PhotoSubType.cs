namespace Arrow;

/// <summary>Which of a record's two media is meant.</summary>
public enum PhotoSubType
{
    None = -1,
    Image = 1,
    Video = 2,
}
