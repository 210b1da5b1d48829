namespace Zorv;

/// <summary>The hook by which a socket transport takes the command layer's socket commands.</summary>
public class ZorvSocketInterface
{
    /// <summary>The installed transport. Without one, socket commands are dropped.</summary>
    public static ZorvSocketInterface? Delegate
    {
        get => PerRun<Slot>.Value.Delegate;
        set => PerRun<Slot>.Value.Delegate = value;
    }

    public virtual void SendMsg(ZorvNetData netData)
    {
    }

    private sealed class Slot
    {
        public ZorvSocketInterface? Delegate { get; set; }
    }
}
