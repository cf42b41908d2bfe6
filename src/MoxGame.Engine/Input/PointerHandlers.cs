namespace MoxGame.Engine;

/// <summary>Where the pointer is, how far it moved since the last event, and where it went down.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>
/// A component that takes presses. A press goes to the nearest such object at or above the one that was hit.
/// </summary>
public interface IPressHandler;

public interface IPointerDown : IPressHandler
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUp : IPressHandler
{
    /// <summary>The press ended, wherever the pointer is, or turned into a drag of something else.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClick : IPressHandler
{
    /// <summary>The press ended on the object on which it began.</summary>
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told when the pointer comes over the object or a descendant, and when it leaves.</summary>
public interface IPointerHover
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IScrollHandler
{
    /// <summary>The wheel turned by some notches; away from the player is positive.</summary>
    void OnScroll(float notches);
}

/// <summary>Lets the pointer through a part of its object and the object's descendants.</summary>
public interface IHitFilter
{
    bool AcceptsHit(Vector2 point);
}
