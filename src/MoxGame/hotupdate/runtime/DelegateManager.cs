namespace MoxGame.Peltrix;

/// <summary>The delegate signatures that hot code may hand to the app, and how to convert them to app types.</summary>
public sealed class DelegateManager
{
    private readonly HashSet<Type> _signatures = [];
    private readonly Dictionary<Type, Func<Delegate, Delegate>> _convertors = [];

    public int MethodDelegateCount { get; private set; }

    public int FunctionDelegateCount { get; private set; }

    public int ConvertorCount => _convertors.Count;

    public void RegisterMethodDelegate<T>() => AddMethod(typeof(Action<T>));

    public void RegisterMethodDelegate<T1, T2>() => AddMethod(typeof(Action<T1, T2>));

    public void RegisterMethodDelegate<T1, T2, T3>() => AddMethod(typeof(Action<T1, T2, T3>));

    public void RegisterFunctionDelegate<TResult>() => AddFunction(typeof(Func<TResult>));

    public void RegisterFunctionDelegate<T, TResult>() => AddFunction(typeof(Func<T, TResult>));

    public void RegisterFunctionDelegate<T1, T2, TResult>() => AddFunction(typeof(Func<T1, T2, TResult>));

    public void RegisterFunctionDelegate<T1, T2, T3, TResult>() => AddFunction(typeof(Func<T1, T2, T3, TResult>));

    public void RegisterDelegateConvertor<TDelegate>(Func<Delegate, Delegate> convert) where TDelegate : Delegate =>
        _convertors[typeof(TDelegate)] = convert;

    public bool IsRegistered(Type signature) => _signatures.Contains(signature);

    /// <summary>The app-side delegate for one that hot code made.</summary>
    /// <exception cref="InvalidCastException">The signature was not registered, nor a convertor to the type.</exception>
    public TDelegate ConvertTo<TDelegate>(Delegate source) where TDelegate : Delegate
    {
        if (source is TDelegate same)
        {
            return same;
        }

        if (_signatures.Contains(source.GetType()) && _convertors.TryGetValue(typeof(TDelegate), out var convert))
        {
            return (TDelegate)convert(source);
        }

        throw new InvalidCastException($"No delegate convertor from {source.GetType().Name} to {typeof(TDelegate).Name}.");
    }

    private void AddMethod(Type signature)
    {
        if (_signatures.Add(signature))
        {
            MethodDelegateCount++;
        }
    }

    private void AddFunction(Type signature)
    {
        if (_signatures.Add(signature))
        {
            FunctionDelegateCount++;
        }
    }
}
