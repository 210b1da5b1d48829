/*
 * Tells the components of a collider's node when the pointer presses, drags and releases it. Step
 * drives it: a press casts a ray and remembers the node that was hit, and later frames send to
 * that node, wherever the pointer has moved, until the release. One node at most is held at a
 * time, in state kept per run.
 */
namespace Pellory.Engine;

/// <summary>Casts the main camera's ray for a press that the interface has not taken, and follows it.</summary>
internal static class ColliderPointer
{
    private static Held State => PerRun<Held>.Value;

    /// <summary>Runs once a frame, after the input of the frame has been replayed.</summary>
    public static void Step()
    {
        var state = State;
        if (state.Target is { } held)
        {
            // A new press while a node is held ends the old hold first, so its release is sent
            // before the next press.
            if (Input.IsHeld() && !Input.WasPressed()) Send(held, Stage.Dragged);
            else Release(state);
        }

        if (Input.WasPressed()) Press(state);
        // Catches a press that was let go within the same frame, which then sends both pressed and
        // released.
        if (state.Target is not null && !Input.IsHeld()) Release(state);
    }

    private static void Press(Held state)
    {
        var point = Input.PointerPosition;
        if (PointerTargets.HitAt(point) is not null || Camera.Main is not { } camera) return;
        if (!Casts.Ray(camera.ScreenToRay(point), out var hit, camera.FarDistance, camera.LayerMask)) return;

        state.Target = hit.Collider.Node;
        Send(state.Target, Stage.Pressed);
    }

    private static void Release(Held state)
    {
        var target = state.Target!;
        state.Target = null;
        Send(target, Stage.Released);
    }

    private static void Send(SceneObject node, Stage stage)
    {
        // The node may have died since the press; Release has cleared the target by then, so the
        // hold still ends.
        if (!node.IsAlive) return;

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IColliderPointerListener listener || !components[i].IsRunning) continue;

            // Caught per listener, so that one that throws does not keep the rest from hearing.
            try
            {
                if (stage == Stage.Pressed) listener.OnColliderPressed();
                else if (stage == Stage.Dragged) listener.OnColliderDragged();
                else listener.OnColliderReleased();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private enum Stage
    {
        Pressed,
        Dragged,
        Released,
    }

    private sealed class Held
    {
        public SceneObject? Target { get; set; }
    }
}
