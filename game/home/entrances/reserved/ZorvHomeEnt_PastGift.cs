namespace Arrow;

/// <summary>The entrance reserved for a pass, which the game does not have.</summary>
public sealed class ZorvHomeEnt_PastGift : ZorvCommonEntBase;
