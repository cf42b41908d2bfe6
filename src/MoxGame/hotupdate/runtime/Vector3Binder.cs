/*
 * Adds to the shared vector members those particular to Vector3: construction from three floats or
 * from a Vector2 and a float, and the cross product.
 */
using System.Reflection;

namespace MoxGame.Peltrix;

/// <summary>Native 3D vectors for hot code.</summary>
public sealed class Vector3Binder : ValueTypeBinder
{
    private static readonly Type V = typeof(Vector3);

    public override Type ValueType => V;

    public override IEnumerable<MethodBase> NativeMembers =>
    [
        Constructor(typeof(float), typeof(float), typeof(float)),
        Constructor(typeof(Vector2), typeof(float)),
        Method(nameof(Vector3.Cross), V, V),
        .. VectorMembers(),
    ];
}
