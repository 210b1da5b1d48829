namespace Zorv;

/// <summary>One instance a run, like <see cref="ZorvInstance{T}"/> but without a set-up step.</summary>
public abstract class ZorvSingleton<T> where T : class
{
    public static T Instance => PerRun<SingleSlot<T>>.Value.Get(setUp: null);
}
