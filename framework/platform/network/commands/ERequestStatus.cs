namespace Zorv;

/// <summary>Where a command stands. Only <see cref="RS_MYDATA"/> is sent.</summary>
public enum ERequestStatus
{
    RS_NONE = 0,
    RS_MYDATA = 1,
    RS_URL = 2,
    RS_END = 3,
}
