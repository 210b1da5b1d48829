namespace Arrow;

/// <summary>Where a video view stands.</summary>
public enum VideoState
{
    Loading = 1,
    PrepareForPlay = 2,
    Playing = 3,
    Stop = 4,
}
