/*
 * Parses one XML element into an array of keys in order of time, and tells which value or sprite
 * holds at a given moment. The constructor reads and checks the keys, so malformed ones fail there
 * and not during playback; the target is looked up only in Find, which throws if nothing suitable
 * is there. ValueAt and SpriteAt both pick their key through KeyAt. Nothing here applies a value:
 * Find hands out the channel for that, and the track's own state stays fixed after construction.
 */
using System.Xml.Linq;

namespace MoxGame.Engine;

/// <summary>The keyframes of one property of one object.</summary>
internal sealed class ClipTrack
{
    /// <summary>
    /// Activity travels as a number, like the other kinds: 1 or 0 going in, and anything above 0.5
    /// coming back switches the object on.
    /// </summary>
    private static readonly Channel Active = new(
        target => Channel.Pack(((Transform)target).Object.Active ? 1 : 0),
        (target, value) => ((Transform)target).Object.Active = value.X > 0.5f);

    private readonly XElement _element;
    private readonly string _path;
    private readonly Kind _kind;
    private readonly Ease _ease;
    private readonly (float Time, Vector4 Value, Sprite? Sprite)[] _keys;

    public ClipTrack(XElement element, TemplateValues values)
    {
        if (!Enum.TryParse(element.Name.LocalName, out _kind))
        {
            throw new TemplateException(element, $"There is no track \"{element.Name}\".");
        }

        AllowOnly(element, "path", "ease", "keys");
        // ReadKey uses both the element and the kind, so they must be set before the keys are
        // read.
        _element = element;
        _path = values.Read(element, "path", ".");
        _ease = values.Read(element, "ease", Ease.InOutSine);
        _keys = Array.ConvertAll(values.Read<string[]>(element, "keys"), key => ReadKey(key, values));
        // Equal times are allowed and make a jump, as the later key wins from that time on.
        // Duration and KeyAt rely on there being a key.
        if (_keys.Length == 0 || _keys.Zip(_keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
        {
            throw new TemplateException(element, "Keys in order of time are expected.");
        }
    }

    private enum Kind
    {
        Position,
        Rotation,
        Scale,
        Alpha,
        Sprite,
        Active,
    }

    public float Duration => _keys[^1].Time;

    /// <summary>Its values are offsets from the rest pose.</summary>
    public bool IsRelative => _kind is Kind.Position or Kind.Rotation;

    public static void AllowOnly(XElement element, params string[] names)
    {
        if (element.Attributes().FirstOrDefault(each => !names.Contains(each.Name.LocalName)) is { } unknown)
        {
            throw new TemplateException(unknown, $"A {element.Name} has no attribute \"{unknown.Name}\".");
        }
    }

    /// <summary>What the track animates below a root. A sprite track has no channel.</summary>
    public (object Target, Channel? Channel) Find(Transform root)
    {
        // The last two arms below are reached by Alpha alone, and there a CanvasGroup takes
        // precedence over a Graphic.
        var transform = root.Find(_path);
        (object? Target, Channel? Channel) found = _kind switch
        {
            Kind.Position => (transform, Channel.AnchoredPosition),
            Kind.Rotation => (transform, Channel.Rotation),
            Kind.Scale => (transform, Channel.Scale),
            Kind.Active => (transform, Active),
            Kind.Sprite => (transform?.GetComponent<Image>(), null),
            _ when transform?.GetComponent<CanvasGroup>() is { } group => (group, Channel.GroupAlpha),
            _ => (transform?.GetComponent<Graphic>(), Channel.Alpha),
        };
        return found.Target is null
            ? throw new TemplateException(_element, $"Nothing at \"{_path}\" can take a {_kind} track.")
            : (found.Target, found.Channel);
    }

    public Sprite? SpriteAt(float time) => _keys[KeyAt(time)].Sprite;

    public Vector4 ValueAt(float time)
    {
        var index = KeyAt(time);
        var from = _keys[index];
        if (_kind == Kind.Active || time <= from.Time || index == _keys.Length - 1)
        {
            return from.Value;
        }

        // KeyAt took the last key that is not after the time, so this one is strictly later and
        // the divisor is above zero. From 10 at 0 s to 30 at 2 s, time 1 gives a share of 0.5,
        // which InOutSine keeps, and so 20.
        var to = _keys[index + 1];
        return from.Value + (to.Value - from.Value) * _ease.Evaluate((time - from.Time) / (to.Time - from.Time));
    }

    /// <summary>
    /// Falls back to the first key when the time is before all of them.
    /// </summary>
    private int KeyAt(float time)
    {
        var index = 0;
        while (index + 1 < _keys.Length && _keys[index + 1].Time <= time)
        {
            index++;
        }

        return index;
    }

    private (float, Vector4, Sprite?) ReadKey(string key, TemplateValues values)
    {
        if (key.Split(':', StringSplitOptions.TrimEntries) is not [var time, var value])
        {
            throw new TemplateException(_element, $"\"{key}\" is not of the form \"time: value\".");
        }

        var numbers = _kind switch
        {
            Kind.Position or Kind.Scale => Channel.Pack(Read<Vector2>(value)),
            Kind.Active => Channel.Pack(Read<bool>(value) ? 1 : 0),
            Kind.Sprite => default,
            _ => Channel.Pack(Read<float>(value)),
        };
        return (Read<float>(time), numbers, _kind == Kind.Sprite ? Read<Sprite>(value) : null);

        T Read<T>(string text) => (T)values.Read(_element.Attribute("keys")!, text, typeof(T));
    }
}
