namespace Arrow;

/// <summary>What a won level is worth. The success screens show it and pay it.</summary>
public sealed class ZorvGameSuccessData
{
    public int GameGold { get; set; }

    public int GameStar { get; set; }

    /// <summary>Seconds; always 0, as levels have no time limit.</summary>
    public int GameSurplusTime { get; set; }

    public ZorvPhotoData? PhotoData { get; set; }

    /// <summary>The picture's name in analytics events.</summary>
    public string PhotoPic => PhotoData?.PhotoPic ?? "";

    /// <summary>Keeps the picture.</summary>
    public void Reset() => GameGold = GameStar = GameSurplusTime = 0;
}
