namespace Arrow;

/// <summary>The phases of the Winning event. The numbers are stored.</summary>
public enum WinningActivityStatus
{
    /// <summary>Open to join.</summary>
    None = 0,

    /// <summary>A run is under way.</summary>
    Playing = 1,

    /// <summary>Every round was won, and the event rests.</summary>
    End = 2,

    /// <summary>Knocked out or out of time, and cooling down.</summary>
    Fail = 3,

    /// <summary>A level of the run was lost, and the revive is on offer.</summary>
    Fail_revive = 4,
}
