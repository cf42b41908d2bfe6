/*
 * Input's dispatch feeds this state machine one report at a time and then updates the hover. A
 * press picks the object that takes the press and, separately, the one that may be dragged, and
 * both stay fixed until the release or the next press. Moving far enough turns the press into a
 * drag, which rules out a click. Handlers are reached through a search up the parents followed by
 * a send to the object found.
 */
namespace MoxGame.Engine;

/// <summary>Turns the pointer's movements into press, click, drag and hover events on scene objects.</summary>
internal sealed class PointerRouter
{
    public static readonly Vector2 Nowhere = new(-100_000);

    private const float DragThreshold = 16;

    private SceneObject? _hovered;
    private SceneObject? _pressed;
    private SceneObject? _dragged;
    private bool _isDragging;
    private PointerEvent _event = new(Nowhere, default, Nowhere);

    public Vector2 Position => _event.Position;

    public bool IsDown { get; private set; }

    public void Move(Vector2 position)
    {
        // A held pointer that leaves the window stays where it was last seen, or its return would be a huge leap.
        if (IsDown && position == Nowhere)
        {
            return;
        }

        // Position on the right still reads the old event, so the delta is the step since the last
        // one.
        _event = _event with { Position = position, Delta = position - Position };
        if (_dragged is null)
        {
            return;
        }

        // The distance must exceed 16: after a press at (100, 100), a move to (116, 100) starts
        // nothing, while (117, 100) sends both the begin and the first drag.
        if (!_isDragging && Vector2.Distance(position, _event.PressPosition) > DragThreshold)
        {
            _isDragging = true;
            if (_pressed != _dragged)
            {
                EndPress();
            }

            Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
        }

        if (_isDragging)
        {
            Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDrag(pointer));
        }
    }

    public void Press(Vector2 position)
    {
        // The release of the press before may never have been reported.
        EndPress();
        EndDrag();
        IsDown = true;
        _event = new PointerEvent(position, default, position);
        var hit = Reachable(position);
        if (hit is not null)
        {
            CanvasGroup.TakePress(hit.Transform);
        }

        Input.Selected = Nearest<Selectable>(hit);
        _pressed = Nearest<IPressHandler>(hit);
        _dragged = Nearest<IDragHandler>(hit);
        Send<IPointerDown>(_pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Release(Vector2 position)
    {
        // Moving first lets the release itself cross the threshold and start a drag, so the click
        // candidate is read only after it, and before the two calls that clear the state.
        Move(position);
        IsDown = false;
        var clicked = _isDragging ? null : _pressed;
        EndPress();
        EndDrag();
        if (clicked == Nearest<IPressHandler>(Reachable(position)))
        {
            Send<IPointerClick>(clicked, static (handler, pointer) => handler.OnPointerClick(pointer));
        }
    }

    public void Scroll(float notches) =>
        Nearest<IScrollHandler>(Reachable(Position))?.GetComponent<IScrollHandler>()?.OnScroll(notches);

    /// <summary>Runs every frame, since things also move under a resting pointer.</summary>
    public void UpdateHover()
    {
        // Unlike presses and scrolling, hovering skips the lock check, so objects in a locked
        // group still get enter and exit.
        var hovered = Nearest<IPointerHover>(HitTest.At(Position));
        if (hovered != _hovered)
        {
            Send<IPointerHover>(_hovered, static (handler, pointer) => handler.OnPointerExit(pointer));
            _hovered = hovered;
            Send<IPointerHover>(hovered, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    // A locked group still takes the hit, so that nothing beneath it is pressed in its place.
    private static SceneObject? Reachable(Vector2 position) =>
        HitTest.At(position) is { } hit && !CanvasGroup.Locks(hit.Transform) ? hit : null;

    /// <summary>
    /// Yields the object, not the component: one with only a click handler takes the whole press,
    /// and its ancestors hear nothing of it.
    /// </summary>
    private static SceneObject? Nearest<T>(SceneObject? start)
    {
        for (var each = start; each is not null; each = each.Transform.Parent?.Object)
        {
            foreach (var component in each.Components)
            {
                if (component is T && component.IsRunning)
                {
                    return each;
                }
            }
        }

        return null;
    }

    private void EndPress()
    {
        Send<IPointerUp>(_pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        _pressed = null;
    }

    private void EndDrag()
    {
        // The end is sent only if the drag had begun.
        Send<IDragHandler>(_isDragging ? _dragged : null, static (handler, pointer) => handler.OnEndDrag(pointer));
        (_dragged, _isDragging) = (null, false);
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEvent> send)
    {
        // A null target makes the comparison false, so nothing is sent. The count is read anew on
        // each pass, as handlers may change the list, and one that throws doesn't keep the rest
        // from being called.
        for (var i = 0; i < target?.Components.Count; i++)
        {
            try
            {
                if (target.Components[i] is T handler and Component { IsRunning: true })
                {
                    send(handler, _event);
                }
            }
            catch (Exception error)
            {
                Logger.Exception(error);
            }
        }
    }
}
