namespace Zorv;

/// <summary>The picture that an image or sprite renderer asked for last, so that older ones pass it by.</summary>
internal sealed class LoadResourceInfo : IPooled
{
    public string filePath { get; private set; } = "";

    /// <summary>The pictures it asked for that have not arrived.</summary>
    public HashSet<string> ReferencefilePath { get; } = [];

    /// <summary>Real seconds at which it last asked for another picture.</summary>
    public double UseTimeStamp { get; private set; }

    public static LoadResourceInfo Create() => ReferencePool.Take<LoadResourceInfo>();

    public void Want(string path)
    {
        if (filePath != path) UseTimeStamp = Clock.RealTime;
        filePath = path;
    }

    public bool CanRelease(float seconds) => UseTimeStamp + seconds < Clock.RealTime;

    public void Release() => ReferencePool.Return(this);

    public void Clear()
    {
        filePath = "";
        ReferencefilePath.Clear();
        UseTimeStamp = Clock.RealTime;
    }
}
