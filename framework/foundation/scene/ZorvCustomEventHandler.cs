/*
 * Receives seven kinds of pointer event through the listener interfaces and passes each, with its
 * event object, to one matching delegate field. An unset field means the event is dropped
 * silently. The fields are plain delegates, not events, so assigning with = replaces whatever was
 * attached, while += adds to it.
 */
namespace Zorv;

/// <summary>Hands its node's pointer events to whichever callbacks are set.</summary>
public class ZorvCustomEventHandler : Component,
    IClickListener, IEnterListener, IExitListener, IPressListener, IDragListener, IReleaseListener, IDragEndListener
{
    public Action<PointerEvent>? ActionDrag;
    public Action<PointerEvent>? ActionEndDrag;
    public Action<PointerEvent>? ActionPointerClick;
    public Action<PointerEvent>? ActionPointerDown;
    public Action<PointerEvent>? ActionPointerUp;
    public Action<PointerEvent>? ActionPointerEnter;
    public Action<PointerEvent>? ActionPointerExit;

    /// <summary>
    /// An override here or below that does not call the base keeps the matching callback from
    /// running.
    /// </summary>
    public virtual void OnClicked(PointerEvent pointer) => ActionPointerClick?.Invoke(pointer);

    public virtual void OnPointerEntered(PointerEvent pointer) => ActionPointerEnter?.Invoke(pointer);

    public virtual void OnPointerExited(PointerEvent pointer) => ActionPointerExit?.Invoke(pointer);

    public virtual void OnPressed(PointerEvent pointer) => ActionPointerDown?.Invoke(pointer);

    public virtual void OnDragged(PointerEvent pointer) => ActionDrag?.Invoke(pointer);

    public virtual void OnReleased(PointerEvent pointer) => ActionPointerUp?.Invoke(pointer);

    public virtual void OnDragEnded(PointerEvent pointer) => ActionEndDrag?.Invoke(pointer);
}
