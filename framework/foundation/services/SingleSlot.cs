/*
 * Creates the object at the first Get and returns that same one afterwards, under a lock that its
 * own thread may enter again.
 */
using System.Runtime.ExceptionServices;

namespace Zorv;

/// <summary>Holds a singleton. Unlike <see cref="Lazy{T}"/>, it may be asked again during its own set-up.</summary>
internal sealed class SingleSlot<T> where T : class
{
    private readonly Lock mLock = new();
    private T? m_instance;
    private ExceptionDispatchInfo? mFailure;

    public T Get(Action<T>? setUp)
    {
        lock (mLock)
        {
            // Checked first, because a failed set-up leaves m_instance filled.
            mFailure?.Throw();
            return m_instance ?? Create(setUp);
        }
    }

    private T Create(Action<T>? setUp)
    {
        try
        {
            // Stored before set-up runs, so a nested Get finds it.
            m_instance = ZorvClassFactory.CreateDefault<T>();
            setUp?.Invoke(m_instance);
            return m_instance;
        }
        catch (Exception error)
        {
            mFailure = ExceptionDispatchInfo.Capture(error);
            throw;
        }
    }
}
