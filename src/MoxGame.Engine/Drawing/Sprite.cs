namespace MoxGame.Engine;

/// <summary>The widths of the four edges of a rectangle.</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom);

/// <summary>A named picture. With borders it is nine-sliced: its corners keep their shape at any size.</summary>
public sealed class Sprite(string name, Texture texture, Borders borders = default)
{
    public string Name => name;

    public Texture Texture => texture;

    public Borders Borders => borders;

    /// <summary>Whether it has borders, asked of every image in every frame.</summary>
    public bool IsSliced { get; } = borders != default;

    /// <summary>
    /// Where a nine-slice of it covers fully, learnt from the first copy drawn: how far in from each edge, in its own
    /// units, the rows and the columns through its middle become opaque; none when its middle is not.
    /// </summary>
    internal Borders? OpaqueFrom { get; set; }

    /// <summary>Whether <see cref="OpaqueFrom"/> has been learnt.</summary>
    internal bool IsOpacityKnown { get; set; }

    /// <summary>The native size in canvas units.</summary>
    public Vector2 Size => new(texture.Width, texture.Height);
}
