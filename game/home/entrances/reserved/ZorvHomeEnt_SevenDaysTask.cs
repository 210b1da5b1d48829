namespace Arrow;

/// <summary>The entrance reserved for a week of tasks, which the game does not have.</summary>
public sealed class ZorvHomeEnt_SevenDaysTask : ZorvCommonEntBase;
