/*
 * Edits one line of text for the field that has the keyboard. Presses and keys move the caret,
 * while typing, pasting, deleting and setting Value all go through Replace, which filters the new
 * text, moves the caret, redraws and then raises the event. Text that an input method is still
 * composing stays apart from the value until OnText delivers it. The static _focused lets one
 * field at a time have the keyboard.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace MoxGame.Engine;

/// <summary>An editable line. It has the keyboard from a press until Enter or a press elsewhere.</summary>
public sealed partial class InputField : Selectable, IPointerDown, IKeyboardHandler
{
    private static InputField? _focused;

    private string _value = "";
    private string _composition = "";
    /// <summary>
    /// An index into _value in UTF-16 units, from 0 to its length.
    /// </summary>
    private int _caret;

    /// <summary>Raised by typing and by code alike.</summary>
    public event Action<string>? ValueChanged;

    [AllowNull]
    public string Value
    {
        get => _value;
        set => Replace(0, _value.Length, value ?? "");
    }

    /// <summary>The most characters that it takes; 0 for any number.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Takes only digits, and a minus sign in front of them.</summary>
    public bool IntegersOnly { get; set; }

    /// <summary>Shows a dot in place of each character, as for a password that someone nearby should not read.</summary>
    public bool Masked { get; set; }

    public bool IsFocused => _focused == this;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsUsable)
        {
            return;
        }

        // While composing, the label also shows text that is not in the value, so its indexes
        // would not match.
        if (_composition.Length == 0)
        {
            _caret = IndexAt(pointer.Position);
        }

        if (!IsFocused)
        {
            // The old field goes first, because its Blur ends the host's text entry and would
            // otherwise end the new one.
            _focused?.Blur();
            _focused = this;
            App.Host.SetTextEntry(Transform.WorldRect);
        }

        ShowValue();
    }

    public void OnText(string text)
    {
        if (IsFocused)
        {
            _composition = "";
            Replace(_caret, _caret, text);
        }
    }

    public void OnComposition(string text)
    {
        _composition = IsFocused ? text : "";
        ShowValue();
    }

    public void OnKey(Key key)
    {
        // While it composes, the keys are the input method's.
        if (!IsFocused || _composition.Length > 0)
        {
            return;
        }

        // Steps go by whole text elements, so an emoji made of several units is passed or deleted
        // at once. At the ends the steps are empty: next stays at the length, previous at 0.
        var next = _caret + StringInfo.GetNextTextElementLength(_value, _caret);
        var previous = StringInfo.ParseCombiningCharacters(_value[.._caret]).LastOrDefault();
        switch (key)
        {
            case Key.Backspace: Replace(previous, _caret, ""); break;
            case Key.Delete: Replace(_caret, next, ""); break;
            case Key.Paste: Replace(_caret, _caret, App.Host.Clipboard); break;
            case Key.Left: _caret = previous; break;
            case Key.Right: _caret = next; break;
            case Key.Home: _caret = 0; break;
            case Key.End: _caret = _value.Length; break;
            case Key.Enter: Blur(); break;
        }

        ShowValue();
    }

    protected override void OnEnable() => ShowValue();

    protected override void OnDisable() => Blur();

    private void Blur()
    {
        if (IsFocused)
        {
            // Cleared before ShowValue, which then scrolls back to the start. An unfinished
            // composition is dropped, not added to the value.
            _focused = null;
            _composition = "";
            App.Host.SetTextEntry(null);
            ShowValue();
        }
    }

    private void Replace(int start, int end, string text)
    {
        var (head, tail) = (new StringBuilder(_value[..start]), _value[end..]);
        foreach (var rune in text.EnumerateRunes())
        {
            // The tail counts too: with a limit of 5, pasting "xyz" behind "abcd" gives "abcdx".
            if (CharacterLimit > 0 && head.Length + rune.Utf16SequenceLength + tail.Length > CharacterLimit)
            {
                break;
            }

            if (Accepts(rune, head.Length, tail))
            {
                head.Append(rune.ToString());
            }
        }

        var before = _value;
        _caret = head.Length;
        _value = head.Append(tail).ToString();
        ShowValue();
        // Raised last, so listeners see the finished state, and one that sets the same value again
        // causes no further event.
        if (_value != before)
        {
            ValueChanged?.Invoke(_value);
        }
    }

    /// <summary>
    /// Nothing may go in front of an existing minus: in "-5" with the caret at 0, a 3 is refused.
    /// Otherwise control characters such as line breaks are left out, which keeps pasted text on
    /// one line.
    /// </summary>
    private bool Accepts(Rune rune, int index, string tail) => IntegersOnly
        ? !tail.StartsWith('-') && (rune.Value is >= '0' and <= '9' || (rune.Value == '-' && index == 0))
        : !Rune.IsControl(rune);
}
