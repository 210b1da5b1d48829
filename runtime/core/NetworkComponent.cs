namespace Pellory.Runtime;

/// <summary>Tells whether the device has a network. The traffic itself goes by web requests and downloads.</summary>
public sealed class NetworkComponent : RuntimeComponent
{
    public Reachability Reachability => Stage.Host.Reachability;
}
