/*
 * Draws a solid image under each line of a text, as child objects that it creates and destroys
 * itself. Open and Close switch the component on and off and build or remove the images. OnFrame
 * rebuilds them when the character count differs from the one recorded at the last build.
 */
namespace MoxGame.UI;

/// <summary>Underlines every line of the text on its object.</summary>
public sealed class MultipleLink : Component
{
    private const float Lift = 4;

    private readonly List<SceneObject> _lines = [];
    private int _curCharacterCount;

    private Text _text => field ??= Object.Require<Text>();

    public void Open()
    {
        Enabled = true;
        CreateUnderLines();
    }

    public void Close()
    {
        Enabled = false;
        RemoveUnderLines();
    }

    protected override void OnFrame()
    {
        if (_text.Characters.Count != _curCharacterCount)
        {
            CreateUnderLines();
        }
    }

    private IEnumerable<UnderlineProperty> GetUnderlinePropertys()
    {
        var pivot = _text.Alignment.ToPivot();
        // The position is where the image's pivot goes: a box 200 wide with pivot X 0.5 gets its
        // minimum X plus 100. The thickness is a tenth of the font size, 3 for size 30, but at
        // least 1.
        return _text.Lines.Select(line => new UnderlineProperty(
            _text.Color,
            line.Box.Min + new Vector2(line.Box.Width * pivot.X, Lift),
            line.Box.Width,
            Math.Max(1, _text.FontSize / 10),
            pivot));
    }

    private void CreateUnderLines()
    {
        // Removing the old images first keeps a rebuild from stacking a second set on them.
        RemoveUnderLines();
        _curCharacterCount = _text.Characters.Count;
        foreach (var underline in GetUnderlinePropertys())
        {
            var image = new SceneObject("underline" + _lines.Count, Transform).AddComponent<Image>();
            (image.Solid, image.Hittable, image.Color) = (true, false, underline._color);
            image.Transform.Pivot = underline._privot;
            image.Transform.Size = new Vector2(underline._width, underline._height);
            image.Transform.LocalPosition = underline._position;
            _lines.Add(image.Object);
        }
    }

    private void RemoveUnderLines()
    {
        _lines.ForEach(line => line.Destroy());
        _lines.Clear();
    }
}
