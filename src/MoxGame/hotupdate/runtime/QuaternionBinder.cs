using System.Reflection;

namespace MoxGame.Peltrix;

/// <summary>Native rotations for hot code.</summary>
public sealed class QuaternionBinder : ValueTypeBinder
{
    private static readonly Type Q = typeof(Quaternion);

    public override Type ValueType => Q;

    public override IEnumerable<MethodBase> NativeMembers =>
    [
        Constructor(typeof(float), typeof(float), typeof(float), typeof(float)),
        Method("op_Multiply", Q, Q),
        typeof(Vector3).GetMethod(nameof(Vector3.Transform), [typeof(Vector3), Q])!,
        Method("op_Equality", Q, Q),
        Method("op_Inequality", Q, Q),
        Method(nameof(Quaternion.Dot), Q, Q),
        Method(nameof(Quaternion.CreateFromYawPitchRoll), typeof(float), typeof(float), typeof(float)),
        Getter(nameof(Quaternion.Identity)),
    ];
}
