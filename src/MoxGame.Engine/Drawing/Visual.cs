namespace MoxGame.Engine;

/// <summary>A component that takes part in drawing.</summary>
public abstract class Visual : Component
{
    /// <summary>What it may touch, in its object's space. Drawing beyond this leaves trails.</summary>
    protected internal virtual Rect Bounds => Transform.Rect;

    /// <summary>Whether it paints every pixel of its bounds fully, so that nothing beneath shows through.</summary>
    protected internal virtual bool IsOpaque => false;

    /// <summary>
    /// Two rectangles within the bounds, in its object's space, whose every pixel it paints fully, as a frame's wide
    /// and tall bands through its middle; empty when there are none. They matter only for a visual that is not
    /// <see cref="IsOpaque"/> as a whole.
    /// </summary>
    protected internal virtual (Rect Wide, Rect Tall) OpaqueParts => default;

    /// <summary>
    /// How many separate parts it draws, each within its own rectangle of <see cref="PartBounds"/>, so that a change
    /// marks the parts' pixels instead of all of its bounds; 0 when it draws as one.
    /// </summary>
    protected internal virtual int PartCount => 0;

    /// <summary>What one part may touch, in its object's space; within <see cref="Bounds"/>.</summary>
    protected internal virtual Rect PartBounds(int index) => Bounds;

    /// <summary>Whether, over the whole screen and at rest, it lets what lies beneath be drawn as it was.</summary>
    protected internal virtual bool IsVeil => false;

    /// <summary>
    /// Whether it draws only within the ellipse inside its bounds, so that turned, it touches no more than the rectangle
    /// around that ellipse, where the corners of its turned bounds would reach further.
    /// </summary>
    protected internal virtual bool IsRound => false;

    /// <summary>Whether it draws the same at any angle within a step of <see cref="TurnedCopies"/>.</summary>
    protected internal virtual bool TurnsInSteps => false;

    /// <summary>Grows with every change of appearance; the renderer compares it with what it drew last.</summary>
    internal int Revision { get; private set; }

    /// <summary>
    /// The display list that last listed it, by that listing's number, and where: the list after it finds the item
    /// before without looking it up.
    /// </summary>
    internal (int Listing, int Index) Listed { get; set; }

    /// <summary>Asks to be drawn again. Moving, resizing and fading are noticed without it.</summary>
    protected void Invalidate() => Revision++;

    /// <summary>Sets a field that affects the appearance, and tells whether it changed.</summary>
    protected bool Set<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
        {
            return false;
        }

        slot = value;
        Invalidate();
        return true;
    }

    /// <summary>Draws in the object's own space. It may be called several times a frame, or not at all.</summary>
    protected internal abstract void Draw(Painter painter);
}
