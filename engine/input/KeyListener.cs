namespace Pellory.Engine;

/// <summary>
/// A component that hears keys while a tap at the middle of its node would reach the node, so that a key acts only on
/// what the player could tap: a dialog on top takes the keys from what it covers.
/// </summary>
public abstract class KeyListener : Component
{
    /// <summary>Answers whether it took the key; a key goes to the first listener that takes it.</summary>
    protected abstract bool OnKey(Key key, bool isRepeat);

    protected override void OnEnabled() => PerRun<List<KeyListener>>.Value.Add(this);

    protected override void OnDisabled() => PerRun<List<KeyListener>>.Value.Remove(this);

    internal static void Deliver(Key key, bool isRepeat)
    {
        var listeners = PerRun<List<KeyListener>>.Value;
        for (var i = 0; i < listeners.Count; i++)
        {
            // Taking the key may open or close forms, and so change the list: nothing more is read from it then.
            if (listeners[i].IsReachable && listeners[i].OnKey(key, isRepeat)) return;
        }
    }

    private bool IsReachable
    {
        get
        {
            var middle = Node.WorldRect.Center;
            return Screen.Bounds.Contains(middle) && PointerTargets.HitAt(middle)?.IsWithin(Node) == true;
        }
    }
}
