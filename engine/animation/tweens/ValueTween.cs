namespace Pellory.Engine;

/// <summary>Takes one value from where it stands when the tween starts along a course.</summary>
/// <param name="course">Gives the value from the starting value and the share of the way.</param>
internal sealed class ValueTween<T>(
    object? target, float seconds, Func<T> read, Action<T> write, Func<T, float, T> course)
    : Tween(target, seconds, Ease.OutQuad)
    where T : struct
{
    private T start;

    private protected override void Begin() => start = read();

    private protected override void Apply(float share) => write(course(start, share));
}
