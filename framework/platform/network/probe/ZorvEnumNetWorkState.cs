namespace Zorv;

/// <summary>How the device is connected. <see cref="AloneAPPNotNet"/>: to a network that leads nowhere.</summary>
public enum ZorvEnumNetWorkState
{
    None = -1,
    No = 0,
    Wifi = 1,
    Mobile = 2,
    AloneAPPNotNet = 3,
}
