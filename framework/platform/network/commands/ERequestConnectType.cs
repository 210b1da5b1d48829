namespace Zorv;

/// <summary>The transport that carries a command.</summary>
public enum ERequestConnectType
{
    RCT_NONE = 0,
    RCT_Http = 1,
    RCT_SocketIO = 2,
    RCT_WSocket = 3,
}
