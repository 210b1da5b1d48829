namespace Pellory.Runtime;

/// <summary>The order in which runtime components update within a frame. They shut down in reverse.</summary>
public enum UpdateOrder
{
    StateMachines,
    Events,
    Pools,
    WebRequests,
    Downloads,
    Resources,
    Sound,

    // After events and loads, so that whatever those ask to show is on screen in the same frame.
    Entities,
    Forms,
    Other,
}
