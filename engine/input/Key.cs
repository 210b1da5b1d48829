namespace Pellory.Engine;

/// <summary>The keys that an app may answer, apart from what is typed into a field.</summary>
public enum Key
{
    Escape,
    Plus,
    Minus,
}
