namespace Zorv;

/// <summary>What an image or sprite renderer is waiting for: its newest request, and the loads still to come.</summary>
internal sealed class LoadObjectTask : IPooled
{
    public bool SetNativeSize { get; set; }

    /// <summary>The sprite wanted from the atlas; empty for a single sprite.</summary>
    public string AtlasImageName { get; set; } = "";

    /// <summary>The asset wanted: an atlas or a single sprite.</summary>
    public string ImageName { get; set; } = "";

    /// <summary>The loads that have not arrived, each as its asset name followed by its name in the atlas.</summary>
    public List<string> ReferencefilePath { get; } = [];

    /// <summary>Real seconds at the last request that needed a load.</summary>
    public double UseTimeStamp { get; set; }

    public Action<Sprite?>? ActionCallback { get; set; }

    public static LoadObjectTask Create() => ReferencePool.Take<LoadObjectTask>();

    public void Release() => ReferencePool.Return(this);

    public void Clear()
    {
        SetNativeSize = false;
        AtlasImageName = "";
        ImageName = "";
        ReferencefilePath.Clear();
        UseTimeStamp = Clock.RealTime;
        ActionCallback = null;
    }
}
