/*
 * Turns the placing attributes of a template element into actions that are stored on its node and
 * can be run on any transform. The text is read once, when the attribute is added, and the actions
 * only assign the finished value. Alongside them the node collects flags that tell whether its
 * size was given and whether it stretches.
 */
using System.Xml.Linq;

namespace MoxGame.Engine;

/// <summary>The attributes that place a template's object in its parent.</summary>
internal static class PlacementAttributes
{
    /// <summary>
    /// Fractions of a rectangle with y upwards, so the top is 1 and the bottom 0.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Points = new()
    {
        ["top-left"] = new(0, 1),
        ["top"] = new(0.5f, 1),
        ["top-right"] = new(1, 1),
        ["left"] = new(0, 0.5f),
        ["center"] = new(0.5f, 0.5f),
        ["right"] = new(1, 0.5f),
        ["bottom-left"] = new(0, 0),
        ["bottom"] = new(0.5f, 0),
        ["bottom-right"] = new(1, 0),
    };

    /// <summary>Adds the attribute to the node's placement, when it is one of these.</summary>
    public static bool TryAdd(TemplateNode node, XAttribute attribute, TemplateValues values)
    {
        var name = attribute.Name.LocalName;
        Action<Transform>? place = name switch
        {
            "pos" => With<Vector2>((transform, position) => transform.AnchoredPosition = position),
            "size" => With<Vector2>((transform, size) => transform.SizeDelta = size, given => node.GivenSize = given),
            "scale" => With<Vector2>((transform, scale) => transform.Scale = scale),
            "rotation" => With<float>((transform, degrees) => transform.Rotation = degrees),
            "stretch" => With<Borders>(Stretch),
            "pivot" => WithPoint((transform, point) => transform.Pivot = point),
            "anchor" => WithPoint((transform, point) => transform.AnchorMin = transform.AnchorMax = point),
            "anchorMin" => WithPoint((transform, point) => transform.AnchorMin = point),
            "anchorMax" => WithPoint((transform, point) => transform.AnchorMax = point),
            _ => null,
        };
        // False leaves the attribute, and the node, untouched for the caller.
        if (place is null)
        {
            return false;
        }

        node.Placement.Add(place);
        // Flags gather over several attributes and are never cleared here. A plain "anchor" sets
        // neither, since both anchors then share one point and span nothing.
        node.IsSized |= name is "size" or "stretch" or "anchorMin" or "anchorMax";
        node.Stretches |= name is "stretch" or "anchorMin" or "anchorMax";
        return true;

        Action<Transform> With<T>(Action<Transform, T> set, Action<T>? keep = null)
        {
            var value = (T)values.Read(attribute, typeof(T));
            // Runs now, once for the node, unlike the returned action, which runs for each
            // transform.
            keep?.Invoke(value);
            return transform => set(transform, value);
        }

        // A named point such as "top" is tried first, and other text is read as a vector.
        Action<Transform> WithPoint(Action<Transform, Vector2> set) =>
            Points.TryGetValue(attribute.Value, out var point) ? transform => set(transform, point) : With(set);
    }

    private static void Stretch(Transform transform, Borders margins)
    {
        transform.Stretch();
        // Margins of left 10, right 20, top 5 and bottom 15 give a size delta of (-30, -20). With
        // a centred pivot the position is then (10, 15) + (-15, -10) = (-5, 5).
        transform.SizeDelta = -new Vector2(margins.Left + margins.Right, margins.Top + margins.Bottom);
        // Uses the size delta set just above and the pivot that the transform has at this moment.
        transform.AnchoredPosition = new Vector2(margins.Left, margins.Bottom) + transform.SizeDelta * transform.Pivot;
    }
}
