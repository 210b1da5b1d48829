namespace Arrow;

/// <summary>What the player is short of, as the shortage dialog is told.</summary>
public sealed class ShopInsufficientPropData(int demand, PropEnumType type, Action<bool>? back)
{
    public int DemandCount { get; set; } = demand;

    public PropEnumType PropEnumType { get; set; } = type;

    /// <summary>Hears true when the player bought something or now holds enough, false when they declined.</summary>
    public Action<bool>? CallBack { get; set; } = back;
}
