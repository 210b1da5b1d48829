namespace Pellory.Engine;

/// <summary>Something made from a file or by code that scene objects share: a picture, a sound, a layout.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>The file's name without its extension, unless the asset was given another.</summary>
    public string Name { get; set; } = "";

    public sealed override void Destroy()
    {
        if (!IsAlive) return;

        IsAlive = false;
        OnDestroyed();
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";

    /// <summary>Frees what the garbage collector does not see.</summary>
    protected virtual void OnDestroyed() { }
}
