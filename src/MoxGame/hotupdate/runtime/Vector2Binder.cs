using System.Reflection;

namespace MoxGame.Peltrix;

/// <summary>Native 2D vectors for hot code.</summary>
public sealed class Vector2Binder : ValueTypeBinder
{
    private static readonly Type V = typeof(Vector2);

    public override Type ValueType => V;

    public override IEnumerable<MethodBase> NativeMembers =>
    [
        Constructor(typeof(float), typeof(float)),
        Method("op_Addition", V, V),
        Method("op_Subtraction", V, V),
        Method("op_Multiply", V, typeof(float)),
        Method("op_Multiply", typeof(float), V),
        Method("op_Division", V, typeof(float)),
        Method("op_UnaryNegation", V),
        Method("op_Equality", V, V),
        Method("op_Inequality", V, V),
        Method(nameof(Vector2.Dot), V, V),
        Method(nameof(Vector2.Distance), V, V),
        Method(nameof(Vector2.Length)),
        Method(nameof(Vector2.LengthSquared)),
        Method(nameof(Vector2.Normalize), V),
        Getter(nameof(Vector2.One)),
        Getter(nameof(Vector2.Zero)),
    ];
}
