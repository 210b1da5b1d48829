/*
 * Routes pointer events to the components that can hear them. Callers take the topmost node from
 * HitAt, climb with Nearest to one that listens for the wanted kinds, and hand that node to Send.
 * Search and delivery both ask KindsHeardBy, so a node is chosen by the same test that later picks
 * its components. Nothing is kept between calls.
 */
using static Pellory.Engine.PointerEventKind;

namespace Pellory.Engine;

/// <summary>Finds the node that a pointer event is for, and delivers it to every listener there.</summary>
public static class PointerTargets
{
    /// <summary>The node that a tap at this point would click.</summary>
    public static SceneObject? ClickTargetAt(Vector2 point) => Nearest(HitAt(point), Click);

    public static bool TakesClicks(SceneObject node) => Listens(node, Click);

    internal static SceneObject? HitAt(Vector2 point) => SceneQuery.TopHitAt(point)?.Node;

    /// <summary>The node itself, or else its closest ancestor, that listens for any of these events.</summary>
    internal static SceneObject? Nearest(SceneObject? node, PointerEventKind kinds)
    {
        while (node != null && !Listens(node, kinds)) node = node.Parent;
        return node == null ? null : node;
    }

    internal static bool Listens(SceneObject node, PointerEventKind kinds)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if ((KindsHeardBy(node.Components[i]) & kinds) != 0) return true;
        }

        return false;
    }

    /// <summary>
    /// No node means nothing to do, so the result of Nearest can be passed in unchecked. The count
    /// is read anew on each pass, as a listener may add or remove components.
    /// </summary>
    internal static void Send(SceneObject? node, PointerEventKind kind, PointerEvent pointer)
    {
        for (var i = 0; node != null && i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            if ((KindsHeardBy(component) & kind) == 0) continue;

            try
            {
                Deliver(component, kind, pointer);
            }
            catch (Exception exception)
            {
                // Caught per component, so that one listener's failure neither silences the next
                // nor breaks off a caller such as PointerTracker.GoUp, which still has targets to
                // clear.
                Log.Exception(exception);
            }
        }
    }

    private static PointerEventKind KindsHeardBy(Component component)
    {
        // A stopped component hears nothing, so Nearest climbs past a node that has no other
        // listener.
        if (!component.IsRunning) return None;
        if (component is PointerTrigger trigger) return trigger.Kinds;

        return (component is IPressListener ? Press : None)
            | (component is IReleaseListener ? Release : None)
            | (component is IClickListener ? Click : None)
            | (component is IEnterListener ? Enter : None)
            | (component is IExitListener ? Exit : None)
            | (component is IDragStartListener ? DragStart : None)
            | (component is IDragListener ? Drag : None)
            | (component is IDragEndListener ? DragEnd : None)
            | (component is IWheelListener ? Wheel : None);
    }

    /// <summary>
    /// The kind must be a single flag, since the branches test for equality: Press | Release would
    /// match none and end in the wheel cast. The casts rely on the check that Send makes first.
    /// </summary>
    private static void Deliver(Component component, PointerEventKind kind, PointerEvent pointer)
    {
        if (component is PointerTrigger trigger) trigger.Raise(kind, pointer);
        else if (kind == Press) ((IPressListener)component).OnPressed(pointer);
        else if (kind == Release) ((IReleaseListener)component).OnReleased(pointer);
        else if (kind == Click) ((IClickListener)component).OnClicked(pointer);
        else if (kind == Enter) ((IEnterListener)component).OnPointerEntered(pointer);
        else if (kind == Exit) ((IExitListener)component).OnPointerExited(pointer);
        else if (kind == DragStart) ((IDragStartListener)component).OnDragStarted(pointer);
        else if (kind == Drag) ((IDragListener)component).OnDragged(pointer);
        else if (kind == DragEnd) ((IDragEndListener)component).OnDragEnded(pointer);
        else ((IWheelListener)component).OnWheelTurned(pointer);
    }
}
