using Arrow;
using Pellory.Runtime;

namespace Pellory.Driver;

/// <summary>Notes the steps that start-up announces to the loading layer. Make it before the first frame.</summary>
public sealed class StartUpSteps
{
    public StartUpSteps() => AppRuntime.Require<EventComponent>().Subscribe(UpdateResourceEventArgs.EventId, Note);

    /// <summary>The number of each step's "CheckVersion.Tips" text, in order: "23456" when all goes well.</summary>
    public string Tips { get; private set; } = "";

    /// <summary>Whether the host was asked to hurry its frames at every step announced.</summary>
    public bool WereHurried { get; private set; } = true;

    private void Note(object? sender, RuntimeEvent e)
    {
        var step = ((UpdateResourceEventArgs)e).EventType;
        if (step == UpdateResourceEventType.CloseLoading) return;

        Tips += (int)step + 1;
        WereHurried &= Screen.IsHurried;
    }
}
