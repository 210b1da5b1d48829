namespace Zorv;

/// <summary>Tells the host which analytics services get an event.</summary>
public enum TrackType
{
    FB = 1,
    SS = 2,
    DT = 3,
    AF = 4,
    TD = 5,
    BP = 6,
    FB_SS_DT = 7,
    SS_DT = 8,
}
