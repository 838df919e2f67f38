/*
 * Compares the pointer with its last state on each Dispatch and sends the hover, press, drag,
 * click and scroll notices that follow. Press fixes the targets for the whole gesture, Move may
 * turn it into a drag, and Release ends it and forgets them. Nearest finds a target by walking up
 * from the object hit, and Send notifies the enabled handlers on it.
 */
namespace Engine;

/// <summary>Turns the pointer's frames into the notices described at <see cref="EventSystem"/>.</summary>
internal sealed class PointerDispatcher
{
    /// <summary>
    /// In screen pixels, measured straight from where the press began, not along the path.
    /// </summary>
    private const float DragThreshold = 10;

    private PointerEvent pointer;
    private SceneObject? hovered;
    private SceneObject? pressed;
    private SceneObject? clickable;
    private SceneObject? draggable;
    private bool isDragging;

    public Scene? SilencedScene { get; set; }

    public void Dispatch()
    {
        var position = Input.PointerPosition;
        // A press starts with no movement, so a touch far from the last position is not taken for
        // a jump.
        pointer = Input.PointerDown ? new PointerEvent(position, default, position) : pointer with { Position = position, Delta = position - pointer.Position };
        if (!EventSystem.Enabled)
        {
            // Ends a running press or drag without a click, since no object is under the pointer;
            // on later frames there is nothing left to end.
            Release(over: null);
            Hover(null);
            return;
        }

        // Spares the raycast. An object that slides under a resting pointer is therefore noticed
        // only at the next input.
        if (Input.Touches.IsEmpty && pointer.Delta == Vector2.Zero && Input.ScrollDelta == 0)
        {
            return;
        }

        var hit = EventSystem.Raycast(position);
        Hover(hit);
        if (Input.PointerDown)
        {
            Press(hit);
        }
        else if (pointer.Delta != Vector2.Zero)
        {
            Move();
        }

        // Tested apart from the press, so one that begins and ends in the same frame gets both
        // notices.
        if (Input.PointerUp)
        {
            Release(hit);
        }

        if (Input.ScrollDelta != 0)
        {
            Send<IScrollHandler>(Nearest<IScrollHandler>(hit), static (handler, e) => handler.OnScroll(e, Input.ScrollDelta));
        }
    }

    private static SceneObject? Nearest<T>(SceneObject? hit)
    {
        for (var node = hit?.Transform; node is not null; node = node.Parent)
        {
            var components = node.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T and Component { IsActiveAndEnabled: true })
                {
                    return node.SceneObject;
                }
            }
        }

        return null;
    }

    private void Hover(SceneObject? hit)
    {
        var target = Nearest<IHoverHandler>(hit);
        // Moving between children of one handler keeps the same target and sends nothing.
        if (!ReferenceEquals(target, hovered))
        {
            Send<IHoverHandler>(hovered, static (handler, e) => handler.OnPointerExit(e));
            Send<IHoverHandler>(hovered = target, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    /// <summary>
    /// The three targets are sought separately and may differ: a press on a button in a draggable
    /// list can click the one or drag the other.
    /// </summary>
    private void Press(SceneObject? hit)
    {
        (pressed, clickable, draggable) = (Nearest<IPressHandler>(hit), Nearest<IClickHandler>(hit), Nearest<IDragHandler>(hit));
        Send<IPressHandler>(pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    private void Move()
    {
        if (draggable && !isDragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold)
        {
            (isDragging, clickable) = (true, null);
            // An object that handles both keeps its press until the release; any other loses it to
            // the drag now.
            if (pressed != draggable)
            {
                EndPress();
            }

            Send<IDragHandler>(draggable, static (handler, e) => handler.OnBeginDrag(e));
        }

        if (isDragging)
        {
            Send<IDragHandler>(draggable, static (handler, e) => handler.OnDrag(e));
        }
    }

    private void Release(SceneObject? over)
    {
        EndPress();
        // A click needs the release to lead to the same handler as the press. After a drag
        // clickable is null, and Send ignores a null target.
        if (Nearest<IClickHandler>(over) == clickable)
        {
            Send<IClickHandler>(clickable, static (handler, e) => handler.OnPointerClick(e));
        }

        if (isDragging)
        {
            Send<IDragHandler>(draggable, static (handler, e) => handler.OnEndDrag(e));
        }

        (clickable, draggable, isDragging) = (null, null, false);
    }

    private void EndPress()
    {
        Send<IPressHandler>(pressed, static (handler, e) => handler.OnPointerUp(e));
        // Cleared so that the release after a drag does not send a second OnPointerUp.
        pressed = null;
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEvent> notify)
    {
        // The target and the count are read again on each turn, because a handler may change the
        // components or the object itself.
        for (var i = 0; target && i < target.Components.Count; i++)
        {
            if (target.Components[i] is { IsActiveAndEnabled: true } and T handler)
            {
                Host.Current.Guard(static call => call.notify(call.handler, call.pointer), (notify, handler, pointer), handler);
            }
        }
    }
}
