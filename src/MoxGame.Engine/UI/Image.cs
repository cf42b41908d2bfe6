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

    /// <summary>
    /// A solid veil over the whole screen, under a dialog: once it rests, what lies beneath it is drawn as it was then,
    /// so that the farm's movement behind the dialog costs no drawing.
    /// </summary>
    public bool Veil { get; set => Set(ref field, value); }

    /// <summary>The sprite shows nothing outside the ellipse inside the rectangle, as a wheel of sails does not.</summary>
    public bool Round { get; set => Set(ref field, value); }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set => Set(ref field, value); }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public float FillAmount { get; set => Set(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    public FillOrigin FillOrigin { get; set => Set(ref field, value); }

    /// <summary>Light that the picture gives off: it is added once more, in this colour. Black is none.</summary>
    public Color Emission { get; set => Set(ref field, value); } = Color.Black;

    /// <summary>How many times in a whole turn the sprite looks as it does unturned, as a wheel of four sails does four.</summary>
    public int Symmetry { get; set => Set(ref field, Math.Max(1, value)); } = 1;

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

    protected internal override bool IsRound => Round;

    protected internal override bool IsVeil => Veil && Solid && Sprite is null && Override is null && FillAmount >= 1;

    protected internal override bool IsOpaque =>
        Color.A >= 1 && FillAmount >= 1 && (Override ?? Sprite) is { Texture.IsOpaque: true, IsSliced: false };

    protected internal override (Rect Wide, Rect Tall) OpaqueParts
    {
        get
        {
            if (Color.A < 1 || FillAmount < 1
                || (Override ?? Sprite) is not { OpaqueFrom: { } from, Borders: var borders } sprite)
            {
                return default;
            }

            // The borders shrink as the painter shrinks them, when the rectangle is lower than they are together; a
            // rectangle narrower than they are squeezes them in a way not followed here.
            var area = Area;
            var fixedHeight = borders.Top + borders.Bottom;
            var zoom = fixedHeight > 0 ? MathF.Min(1, area.Height / fixedHeight) : area.Height / sprite.Size.Y;
            if (area.Width < (borders.Left + borders.Right) * zoom)
            {
                return default;
            }

            var wide = Rect.Between(
                area.Min + (new Vector2(from.Left, borders.Bottom) * zoom),
                area.Max - (new Vector2(from.Right, borders.Top) * zoom));
            var tall = Rect.Between(
                area.Min + (new Vector2(borders.Left, from.Bottom) * zoom),
                area.Max - (new Vector2(borders.Right, from.Top) * zoom));
            return (wide, tall);
        }
    }

    protected internal override bool TurnsInSteps => (Override ?? Sprite) is { IsSliced: false };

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
        Draw(painter, Color);
        var brightness = MathF.Max(Emission.R, MathF.Max(Emission.G, Emission.B));
        if (brightness > 0)
        {
            // With the brightness carried by the alpha, a pulsing emission keeps one tint, and so one colour filter.
            var hue = new Color(Emission.R / brightness, Emission.G / brightness, Emission.B / brightness);
            painter.IsAdditive = true;
            Draw(painter, hue with { A = brightness * Alpha });
        }
    }

    private void Draw(Painter painter, Color tint)
    {
        if ((Override ?? Sprite) is not { } sprite)
        {
            painter.LocalCanvas().DrawRect(Painter.Flip(Bounds), painter.Fill(tint));
        }
        else if (FillAmount < 1)
        {
            DrawPartly(painter, sprite, tint);
        }
        else if (sprite.IsSliced)
        {
            painter.DrawSliced(sprite, Area, tint);
        }
        else
        {
            painter.DrawTexture(sprite.Texture, Area, tint, Symmetry);
        }
    }

    private void DrawPartly(Painter painter, Sprite sprite, Color tint)
    {
        // A sliced bar is shortened rather than cut, so that its leading end stays round.
        if (sprite.IsSliced)
        {
            painter.DrawSliced(sprite, Bounds, tint);
            return;
        }

        var canvas = painter.LocalCanvas();
        canvas.Save();
        canvas.ClipRect(Painter.Flip(Bounds));
        painter.DrawTexture(sprite.Texture, Area, tint);
        canvas.Restore();
    }
}
