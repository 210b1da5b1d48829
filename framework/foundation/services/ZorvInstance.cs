namespace Zorv;

/// <summary>
/// The base of every service: one instance a run, made through its non-public constructor at first use.
/// </summary>
public abstract class ZorvInstance<T> : ZorvInstanceInterface where T : ZorvInstance<T>
{
    /// <summary>Asked from within <see cref="InitData"/>, this answers the instance that is still setting up.</summary>
    public static T Instance => PerRun<SingleSlot<T>>.Value.Get(static service => service.InitData());

    /// <summary>One-time set-up. If it throws it is not tried again, and the service is lost for the run.</summary>
    public virtual void InitData()
    {
    }

    /// <summary>A hook for releasing what the service holds.</summary>
    public virtual void DoDestroy()
    {
    }
}
