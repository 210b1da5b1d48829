namespace Arrow;

/// <summary>What the player did to a swiper.</summary>
public enum TriggerStatus
{
    ClickUp = 0,
    Drag = 1,
}
