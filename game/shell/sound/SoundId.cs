namespace Arrow;

/// <summary>The rows of the sound table.</summary>
public static class SoundId
{
    public const int FirstMusic = 1;
    public const int LastMusic = 5;
    public const int Click = 7;
    public const int Escape = 8;
    public const int Bump = 9;
    public const int Skip = 27;
    public const int Failure = 28;
    public const int HeartLost = 29;
    public const int PropClear = 30;
    public const int PropEraser = 31;
    public const int PropHint = 32;
    public const int PropLines = 33;
    public const int PiggyLanding = 37;
    public const int CoinLanding = 38;
    public const int Reward = 46;
    public const int Win = 47;

    /// <summary>Any one of the tracks, each as likely as the others.</summary>
    public static int RandomMusic() => Rng.Range(FirstMusic, LastMusic + 1);
}
