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
        Method("op_Addition", V, V),
        Method("op_Subtraction", V, V),
        Method("op_Multiply", V, typeof(float)),
        Method("op_Multiply", typeof(float), V),
        Method("op_Division", V, typeof(float)),
        Method("op_UnaryNegation", V),
        Method("op_Equality", V, V),
        Method("op_Inequality", V, V),
        Method(nameof(Vector3.Dot), V, V),
        Method(nameof(Vector3.Cross), V, V),
        Method(nameof(Vector3.Distance), V, V),
        Method(nameof(Vector3.Length)),
        Method(nameof(Vector3.LengthSquared)),
        Method(nameof(Vector3.Normalize), V),
        Getter(nameof(Vector3.One)),
        Getter(nameof(Vector3.Zero)),
    ];
}
