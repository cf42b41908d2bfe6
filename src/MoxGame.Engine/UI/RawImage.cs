namespace MoxGame.Engine;

/// <summary>Shows a texture made or downloaded at run time, stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set => Set(ref field, value); }

    protected internal override void Draw(Painter painter)
    {
        if (Texture is not null)
        {
            painter.DrawTexture(Texture, Transform.Rect, Color);
        }
    }
}
