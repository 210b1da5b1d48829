namespace Arrow;

/// <summary>How a level ended.</summary>
public enum GameOverEnum
{
    None = 0,
    Success = 1,
    Fail = 2,
}
