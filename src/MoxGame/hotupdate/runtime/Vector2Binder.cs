/*
 * Lists the two-float constructor and the shared vector members of Vector2 for the base class to
 * register.
 */
using System.Reflection;

namespace MoxGame.Peltrix;

/// <summary>Native 2D vectors for hot code.</summary>
public sealed class Vector2Binder : ValueTypeBinder
{
    public override Type ValueType => typeof(Vector2);

    public override IEnumerable<MethodBase> NativeMembers => [Constructor(typeof(float), typeof(float)), .. VectorMembers()];
}
