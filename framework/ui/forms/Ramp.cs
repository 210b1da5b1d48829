using System.Collections;

namespace Zorv;

/// <summary>Routines that take a number along a straight line in game time.</summary>
public static class Ramp
{
    /// <summary>Reads the start and makes the first change in its first step, and ends exactly on the target.</summary>
    public static IEnumerator To(float target, float duration, Func<float> read, Action<float> write)
    {
        var start = read();
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Clock.Delta;
            write(start + Math.Clamp(elapsed / duration, 0, 1) * (target - start));
            yield return Wait.NextFrame;
        }

        write(target);
    }
}
