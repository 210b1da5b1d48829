namespace Pellory.Engine;

/// <summary>The time that a timer counts.</summary>
public enum TimeBase
{
    Real,
    Game,
}
