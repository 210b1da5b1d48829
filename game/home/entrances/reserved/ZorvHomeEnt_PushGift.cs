namespace Arrow;

/// <summary>The entrance reserved for a surprise gift, which the game does not have.</summary>
public sealed class ZorvHomeEnt_PushGift : ZorvCommonEntBase;
