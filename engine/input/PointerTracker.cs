/*
 * Keeps the state of one pointer between events. MoveTo or Hover must have stored a hit before
 * GoDown, which fixes the press, click and drag targets from it. MoveTo may then turn the press
 * into a drag through StartDrag, and GoUp sends what is due and forgets the targets. All callbacks
 * share one PointerEvent, so its fields must be right before each Send.
 */
using static Pellory.Engine.PointerEventKind;
using static Pellory.Engine.PointerTargets;

namespace Pellory.Engine;

/// <summary>Follows one pointer and turns what it does into hovers, presses, drags and clicks.</summary>
internal sealed class PointerTracker(long id)
{
    private readonly PointerEvent pointer = new() { PointerId = id };

    // The node under the pointer and its ancestors, innermost first.
    private List<SceneObject> hovered = [];
    private List<SceneObject> hoveredBefore = [];

    private SceneObject? pressTarget;
    private SceneObject? clickTarget;
    private SceneObject? dragTarget;

    public long Id => pointer.PointerId;

    public Vector2 Position => pointer.Position;

    public SceneObject? Hit => pointer.Hit;

    /// <summary>The movement since the frame began.</summary>
    public Vector2 FrameDelta { get; set; }

    public bool IsDown { get; private set; }

    public void MoveTo(Vector2 position, float dragThreshold)
    {
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        if (IsDown && pointer.Delta != Vector2.Zero)
        {
            FrameDelta += pointer.Delta;
            // Measured from the press, not from the last event: with a threshold of 10, two moves
            // of 6 the same way make 12, and the second starts the drag.
            var distance = Vector2.Distance(position, pointer.PressPosition);
            if (!pointer.IsDragging && dragTarget != null && distance >= dragThreshold) StartDrag(dragTarget);
            if (pointer.IsDragging) Send(dragTarget, Drag, pointer);
        }

        // Comes last, so drag callbacks still see the hit from before this move.
        Hover(HitAt(position));
    }

    public void GoDown()
    {
        if (IsDown) return;

        IsDown = true;
        pointer.Delta = Vector2.Zero;
        pointer.PressPosition = pointer.Position;
        pointer.PressHit = pointer.Hit;
        pointer.IsCancelled = false;
        // A node that listens only for clicks takes the press too, which keeps it from a parent
        // that listens for presses.
        pressTarget = Nearest(pointer.Hit, Press | Release | Click);
        clickTarget = Nearest(pointer.Hit, Click);
        dragTarget = Nearest(pointer.Hit, DragStart | Drag | DragEnd);

        // A gliding list stops under the pointer, even when a button on it takes the press.
        dragTarget?.Get<ScrollView>()?.StopMoving();
        Send(pressTarget, Press, pointer);
    }

    public void GoUp(bool mayClick)
    {
        if (!IsDown) return;

        IsDown = false;
        pointer.IsCancelled = !mayClick;
        // Decided before the release goes out, since its listeners may change the scene. Coming up
        // over another click target gives no click; if both are null, Send does nothing.
        var clicks = mayClick && clickTarget == Nearest(pointer.Hit, Click);
        Send(pressTarget, Release, pointer);
        if (clicks) Send(clickTarget, Click, pointer);
        if (pointer.IsDragging) Send(dragTarget, DragEnd, pointer);

        pointer.IsDragging = false;
        pressTarget = clickTarget = dragTarget = null;
    }

    public void TurnWheel(float notches)
    {
        pointer.Wheel = notches;
        Send(Nearest(pointer.Hit, Wheel), Wheel, pointer);
        pointer.Wheel = 0;
    }

    /// <summary>
    /// Exits go out before enters, and shared ancestors hear neither: from button A to button B in
    /// panel P, the chains are A, P and B, P, so A hears Exit and B hears Enter. A null hit makes
    /// the whole old chain exit.
    /// </summary>
    public void Hover(SceneObject? hit)
    {
        pointer.Hit = hit;
        (hovered, hoveredBefore) = (hoveredBefore, hovered);
        hovered.Clear();
        for (var node = hit; node != null; node = node.Parent) hovered.Add(node);

        foreach (var node in hoveredBefore)
        {
            if (!hovered.Contains(node)) Send(node, Exit, pointer);
        }

        foreach (var node in hovered)
        {
            if (!hoveredBefore.Contains(node)) Send(node, Enter, pointer);
        }
    }

    private void StartDrag(SceneObject target)
    {
        // A node that takes both drags and clicks can still be clicked after its own drag.
        if (clickTarget != target) clickTarget = null;
        if (pressTarget != target)
        {
            // The drag takes the press over, so that a list or pager can be pulled by the buttons on it.
            Send(pressTarget, Release, pointer);
            pressTarget = target;
            Send(target, Press, pointer);
        }

        pointer.IsDragging = true;
        Send(target, DragStart, pointer);
    }
}
