namespace Arrow;

/// <summary>The series that a level is taken from.</summary>
public enum GameModel
{
    /// <summary>The player's own progress.</summary>
    Ordinary = 0,

    /// <summary>A folder of its own, whose wins do not raise the player's level.</summary>
    DailyChallenges = 1,
}
