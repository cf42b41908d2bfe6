namespace MoxGame.Engine;

/// <summary>The edge from which a partly filled image grows.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>Shows a sprite, nine-sliced when it has borders. Without a sprite it is invisible unless solid.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set => Set(ref field, value); }

    /// <summary>Without a sprite, fills the rectangle with the colour.</summary>
    public bool Solid { get; set => Set(ref field, value); }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set => Set(ref field, value); }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public float FillAmount { get; set => Set(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    public FillOrigin FillOrigin { get; set => Set(ref field, value); }

    /// <summary>Shown in place of the sprite while the image's button is locked.</summary>
    internal Sprite? Override { get; set => Set(ref field, value); }

    protected internal override Rect Bounds
    {
        get
        {
            var area = Area;
            var filled = area.Size * (FillOrigin <= FillOrigin.Right ? new Vector2(FillAmount, 1) : new(1, FillAmount));
            return Sprite is null && !Solid
                ? default
                : new Rect(FillOrigin is FillOrigin.Left or FillOrigin.Bottom ? area.Min : area.Max - filled, filled);
        }
    }

    private Rect Area
    {
        get
        {
            var rect = Transform.Rect;
            return PreserveAspect && Sprite is { Size: var size }
                ? Rect.Around(rect.Center, size * MathF.Min(rect.Width / size.X, rect.Height / size.Y))
                : rect;
        }
    }

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize() => Transform.Size = Sprite?.Size ?? Transform.Size;

    protected internal override void Draw(Painter painter)
    {
        if ((Override ?? Sprite) is not { } sprite)
        {
            painter.LocalCanvas().DrawRect(Painter.Flip(Bounds), painter.Fill(Color));
        }
        else if (FillAmount < 1)
        {
            DrawPartly(painter, sprite);
        }
        else if (sprite.Borders != default)
        {
            painter.DrawSliced(sprite, Area, Color);
        }
        else
        {
            painter.DrawTexture(sprite.Texture, Area, Color);
        }
    }

    private void DrawPartly(Painter painter, Sprite sprite)
    {
        // A sliced bar is shortened rather than cut, so that its leading end stays round.
        if (sprite.Borders != default)
        {
            painter.DrawSliced(sprite, Bounds, Color);
            return;
        }

        var canvas = painter.LocalCanvas();
        canvas.Save();
        canvas.ClipRect(Painter.Flip(Bounds));
        painter.DrawTexture(sprite.Texture, Area, Color);
        canvas.Restore();
    }
}
