namespace Zorv;

/// <summary>The base of the application's events. They are pooled, so a handler must not keep one.</summary>
public abstract class ZorvGameEventArgs : RuntimeEvent, IPooled
{
    public abstract void Clear();
}
