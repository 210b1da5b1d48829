namespace Arrow;

/// <summary>The coins and the pictures, if any, that a won run was granted.</summary>
public sealed record WinningEndRewardData(int CoinCount, List<ZorvPhotoData> list);
