namespace Arrow;

/// <summary>Where a level is in its life.</summary>
public enum GameStateEnum
{
    None = 0,

    /// <summary>The file is loading or the board is being built.</summary>
    Prepare = 1,
    Playing = 2,

    /// <summary>Never entered: nothing on the board runs against a clock.</summary>
    Pause = 3,
    Over = 4,
}
