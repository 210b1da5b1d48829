namespace Zorv;

/// <summary>The group that a player falls into by the way the app was installed.</summary>
public enum UsereAttributes
{
    UNone = 0,
    UDefault = 1,
    USpecial1 = 2,
}
