namespace Arrow;

/// <summary>The entrance to the seven-day check-in.</summary>
public sealed class ZorvHomeEnt_CheckIn : ZorvCommonEntBase;
