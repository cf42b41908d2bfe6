using System.Reflection;
using System.Runtime.CompilerServices;

namespace MoxGame.Engine;

/// <summary>
/// Compiles the code of whole assemblies on other threads, so that what runs for the first time later, such as a
/// view on its first opening, finds its machine code ready. A precompiled build only binds what it already has.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Starts the work, leaving one core to the frames.</summary>
    public static Task<int> Compile(params Assembly[] assemblies) => Background.Run(() =>
    {
        var types = assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.ContainsGenericParameters);
        var compiled = 0;
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.ForEach(types, parallel, type => Interlocked.Add(ref compiled, CompileMethods(type)));
        return compiled;
    });

    private static int CompileMethods(Type type)
    {
        var compiled = 0;
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters)
            {
                continue;
            }

            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                compiled++;
            }
            catch (Exception error) when (error is ArgumentException or InvalidProgramException or TypeLoadException
                or BadImageFormatException or NotSupportedException or InvalidOperationException)
            {
                // What cannot be compiled ahead, such as a method only native code may call, compiles when called.
            }
        }

        return compiled;
    }
}
