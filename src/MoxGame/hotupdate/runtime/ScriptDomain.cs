using System.Reflection;
using System.Runtime.Loader;

namespace MoxGame.Peltrix;

/// <summary>Runs a redirected member instead of the member itself.</summary>
public delegate object? ScriptRedirection(
    ScriptDomain domain, object? instance, Type[] typeArguments, object?[] arguments);

/// <summary>
/// The script runtime: one hot assembly in a collectible load context, and the adaptors, binders, delegates and
/// redirections through which hot code meets the app. Calls that hot code makes through the domain take a
/// redirection when one is registered for the member.
/// </summary>
public sealed class ScriptDomain
{
    private readonly HotLoadContext _context = new();
    private readonly Dictionary<MethodBase, ScriptRedirection> _redirections = [];
    private readonly List<CrossBindingAdaptor> _adaptors = [];
    private readonly Dictionary<Type, ValueTypeBinder> _binders = [];

    public Assembly? Assembly { get; private set; }

    public DelegateManager DelegateManager { get; } = new();

    /// <summary>What was registered, in order, by kind and name.</summary>
    public List<string> Registrations { get; } = [];

    /// <exception cref="BadImageFormatException">The bytes are not an assembly.</exception>
    public void LoadAssembly(byte[] dll, byte[]? pdb)
    {
        using var image = new MemoryStream(dll, writable: false);
        using var symbols = pdb is null ? null : new MemoryStream(pdb, writable: false);
        Assembly = _context.LoadFromStream(image, symbols);
    }

    public bool IsScriptType(Type type) => Assembly is not null && type.Assembly == Assembly;

    public void RegisterCrossBindingAdaptor(CrossBindingAdaptor adaptor)
    {
        _adaptors.Add(adaptor);
        Registrations.Add("adaptor " + adaptor.GetType().Name);
    }

    public void RegisterValueTypeBinder(Type type, ValueTypeBinder binder)
    {
        _binders[type] = binder;
        Registrations.Add("binder " + binder.GetType().Name);
        binder.RegisterRedirections(this);
    }

    public ValueTypeBinder? GetValueTypeBinder(Type type) => _binders.GetValueOrDefault(type);

    public void RegisterScriptRedirection(MethodBase member, ScriptRedirection redirection)
    {
        _redirections[member] = redirection;
        Registrations.Add("redirection " + member.DeclaringType?.Name + "." + member.Name);
    }

    public bool IsRedirected(MethodBase member) =>
        _redirections.ContainsKey(member is MethodInfo { IsGenericMethod: true } generic
            ? generic.GetGenericMethodDefinition()
            : member);

    /// <summary>Calls a static method of a hot type by name.</summary>
    /// <exception cref="TypeLoadException">No such type is loaded.</exception>
    public object? Invoke(string typeName, string methodName, object? instance, params object?[] arguments)
    {
        var type = Assembly?.GetType(typeName) ?? throw new TypeLoadException($"{typeName} is not loaded.");
        var method = type.GetMethod(methodName, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static
            | BindingFlags.Instance) ?? throw new MissingMethodException(typeName, methodName);
        return Invoke(method, instance, arguments);
    }

    public object? Invoke(MethodBase member, object? instance, params object?[] arguments)
    {
        if (_redirections.TryGetValue(member, out var redirection))
        {
            return redirection(this, instance, [], arguments);
        }

        return member is ConstructorInfo constructor
            ? constructor.Invoke(arguments)
            : member.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    /// <summary>Calls a generic method, which a redirection may take even for type arguments it does not allow.</summary>
    public object? InvokeGeneric(MethodInfo definition, Type[] typeArguments, object? instance, params object?[] arguments)
    {
        if (_redirections.TryGetValue(definition, out var redirection))
        {
            return redirection(this, instance, typeArguments, arguments);
        }

        return definition.MakeGenericMethod(typeArguments)
            .Invoke(instance, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    /// <summary>Adds a component of an app type, or a script component behind its proxy.</summary>
    public T? AddComponent<T>(SceneObject target) where T : class =>
        (T?)InvokeGeneric(SceneObjectMethod(nameof(SceneObject.AddComponent)), [typeof(T)], target);

    /// <summary>The first component of exactly a script type, or of an app type, on the object.</summary>
    public T? GetComponent<T>(SceneObject target) where T : class =>
        (T?)InvokeGeneric(SceneObjectMethod(nameof(SceneObject.GetComponent)), [typeof(T)], target);

    /// <summary>An app-side object that stands for a script object, made by the adaptor of that app type.</summary>
    public object CreateHostInstance(Type hostType, object scriptObject)
    {
        foreach (var adaptor in _adaptors)
        {
            if (adaptor.BaseHostType == hostType || adaptor.BaseHostTypes.Contains(hostType))
            {
                return adaptor.CreateHostInstance(this, scriptObject);
            }
        }

        throw new InvalidOperationException($"No adaptor is registered for {hostType.Name}.");
    }

    /// <summary>Lets the hot assembly go once nothing refers to it.</summary>
    public void Unload()
    {
        Assembly = null;
        _context.Unload();
    }

    internal static MethodInfo SceneObjectMethod(string name) => typeof(SceneObject).GetMethods().First(
        method => method.Name == name && method.IsGenericMethodDefinition && method.GetGenericArguments().Length == 1);

    /// <summary>Resolves the hot assembly's references to the app's own copies, wherever the app was loaded.</summary>
    private sealed class HotLoadContext() : AssemblyLoadContext("HotScript", isCollectible: true)
    {
        private readonly AssemblyLoadContext _app = GetLoadContext(typeof(ScriptDomain).Assembly) ?? Default;

        protected override Assembly? Load(AssemblyName name) =>
            _app.Assemblies.FirstOrDefault(assembly => AssemblyName.ReferenceMatchesDefinition(name, assembly.GetName()));
    }
}
