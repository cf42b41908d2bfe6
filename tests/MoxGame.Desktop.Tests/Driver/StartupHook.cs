using System.Runtime.Loader;
using MoxGame.Desktop.Tests;

/// <summary>The runtime calls this, by this very name, in a game whose DOTNET_STARTUP_HOOKS names the tests.</summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        var folder = Path.GetDirectoryName(typeof(StartupHook).Assembly.Location)!;
        AssemblyLoadContext.Default.Resolving += (context, name) =>
            Path.Combine(folder, name.Name + ".dll") is var path && File.Exists(path)
                ? context.LoadFromAssemblyPath(path)
                : null;
        Inspector.Attach();
    }
}
