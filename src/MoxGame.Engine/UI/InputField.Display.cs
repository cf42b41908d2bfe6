/*
 * Draws the field's value, caret and composition through a label and two marks made on first use.
 * ShowValue is the centre: it runs after each change of text, caret or focus, chooses which part
 * of the text fits the label, and then places the marks from the label's laid-out characters.
 * _hidden links the two index spaces: a label index plus _hidden is an index into the shown text.
 */
using System.Text;

namespace MoxGame.Engine;

public sealed partial class InputField
{
    private const float MarkThickness = 3;
    private const double BlinkSeconds = 1;
    private const char MaskCharacter = '●';

    private double _editedAt;

    // The part of the value that has scrolled out of the label on the left.
    private int _hidden;

    /// <summary>Shows the value; the child "Text" unless set.</summary>
    public Text Label { get => field ??= Transform.Require<Text>("Text"); set; }

    /// <summary>Shown while the field is empty; the child "Placeholder", if there is one, unless set.</summary>
    public Text? Placeholder { get => field ??= Transform.Find("Placeholder")?.GetComponent<Text>(); set; }

    private Image CaretMark => field ??= NewMark("Caret");

    private Image CompositionMark => field ??= NewMark("Composition");

    protected override void OnLateFrame()
    {
        if (IsFocused && (Input.Selected != Object || !IsUsable))
        {
            Blur();
        }

        // The caret shows for the first half second after an edit or move, then is off for half a
        // second, and so on.
        CaretMark.Enabled = IsFocused && (Time.UnscaledElapsed - _editedAt) % BlinkSeconds < BlinkSeconds / 2;
    }

    private void ShowValue()
    {
        if (!IsRunning)
        {
            return;
        }

        var text = _value.Insert(_caret, _composition);
        if (Masked)
        {
            // One dot for each UTF-16 unit keeps the length, so caret and scroll indexes hold for
            // the masked text too.
            text = new string(MaskCharacter, text.Length);
        }

        var caret = _caret + _composition.Length;
        // Scrolls no further than needed to keep the caret in view. With room for 10 equal
        // characters and the caret at 15, at least 5 are hidden; moving the caret to 3 lowers that
        // to 3.
        _hidden = IsFocused ? Math.Clamp(_hidden, StartFitting(text, caret), caret) : 0;
        // After a deletion this scrolls back, so that no room stays empty on the right while text
        // is hidden on the left.
        _hidden = Math.Min(_hidden, StartFitting(text, text.Length));
        (Label.RichText, Label.Wrap, Label.ShrinkToFit) = (false, false, false);
        Label.Value = text[_hidden..EndFitting(text, _hidden)];
        Placeholder?.Enabled = text.Length == 0;

        _editedAt = Time.UnscaledElapsed;
        var (left, right) = (XOf(_caret), XOf(caret));
        var (middle, height) = (Label.Transform.Rect.Center.Y, Label.FontSize * 1.1f);
        Place(CaretMark, Rect.Around(new Vector2(right, middle), new Vector2(MarkThickness, height)));
        Place(CompositionMark, new Rect(left, middle - height / 2 - MarkThickness, right - left, MarkThickness));
    }

    private int StartFitting(string text, int end)
    {
        for (var room = Label.Transform.Size.X; end > 0;)
        {
            Rune.DecodeLastFromUtf16(text.AsSpan(0, end), out var rune, out var length);
            if ((room -= WidthOf(rune)) < 0)
            {
                break;
            }

            end -= length;
        }

        return end;
    }

    private int EndFitting(string text, int start)
    {
        // The small extra absorbs rounding, as StartFitting adds the same widths in the opposite
        // order and the last character could otherwise drop out.
        var room = Label.Transform.Size.X + 0.01f;
        foreach (var rune in text.AsSpan(start).EnumerateRunes())
        {
            if ((room -= WidthOf(rune)) < 0)
            {
                break;
            }

            start += rune.Utf16SequenceLength;
        }

        return start;
    }

    private float WidthOf(Rune rune) => Fonts.GlyphOf(rune).Advance * Label.FontSize;

    /// <summary>Where the gap before a character lies in the label.</summary>
    private float XOf(int index)
    {
        var area = Label.Transform.Rect;
        // Without characters the caret stands where the alignment would put the text.
        var x = area.Min.X + area.Width * Label.Alignment.ToPivot().X;
        foreach (var character in Label.Characters)
        {
            if (_hidden + character.Index >= index)
            {
                return character.Box.Min.X;
            }

            x = character.Box.Max.X;
        }

        return x;
    }

    /// <summary>
    /// Compares with each character's middle, so a press on its right half puts the caret behind
    /// it.
    /// </summary>
    private int IndexAt(Vector2 point)
    {
        var x = Label.Transform.ToLocal(point).X;
        foreach (var character in Label.Characters)
        {
            if (x < character.Box.Center.X)
            {
                return _hidden + character.Index;
            }
        }

        return _hidden + Label.Value.Length;
    }

    private void Place(Image mark, Rect area) =>
        (mark.Color, mark.Transform.LocalPosition, mark.Transform.Size) = (Label.Color, area.Center, area.Size);

    private Image NewMark(string name)
    {
        var mark = new SceneObject(name, Label.Transform).AddComponent<Image>();
        (mark.Solid, mark.Hittable) = (true, false);
        return mark;
    }
}
