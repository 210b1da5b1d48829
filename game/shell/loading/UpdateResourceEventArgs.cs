namespace Arrow;

/// <summary>How far start-up has come.</summary>
public enum UpdateResourceEventType
{
    NotNetwork = 0,
    UpdateBuildInfo = 1,
    UpdateResourceFile = 2,
    CheckResourceFile = 3,
    UpdateResource = 4,
    LoadResource = 5,

    /// <summary>The first screen is ready to be seen.</summary>
    CloseLoading = 10,
}

/// <summary>The event by which start-up and the first screen talk to the loading layer.</summary>
public sealed class UpdateResourceEventArgs : StepEvent<UpdateResourceEventArgs, UpdateResourceEventType>;
