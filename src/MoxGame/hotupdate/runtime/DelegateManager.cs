namespace MoxGame.Peltrix;

/// <summary>The delegate signatures that hot code may hand to the app, and how to convert them to app types.</summary>
public sealed class DelegateManager
{
    private readonly HashSet<Type> _signatures = [];
    private readonly Dictionary<Type, Func<Delegate, Delegate>> _convertors = [];

    public void RegisterMethodDelegate<T>() => _signatures.Add(typeof(Action<T>));

    public void RegisterMethodDelegate<T1, T2>() => _signatures.Add(typeof(Action<T1, T2>));

    public void RegisterMethodDelegate<T1, T2, T3>() => _signatures.Add(typeof(Action<T1, T2, T3>));

    public void RegisterFunctionDelegate<TResult>() => _signatures.Add(typeof(Func<TResult>));

    public void RegisterFunctionDelegate<T, TResult>() => _signatures.Add(typeof(Func<T, TResult>));

    public void RegisterFunctionDelegate<T1, T2, TResult>() => _signatures.Add(typeof(Func<T1, T2, TResult>));

    public void RegisterFunctionDelegate<T1, T2, T3, TResult>() => _signatures.Add(typeof(Func<T1, T2, T3, TResult>));

    public void RegisterDelegateConvertor<TDelegate>(Func<Delegate, Delegate> convert) where TDelegate : Delegate =>
        _convertors[typeof(TDelegate)] = convert;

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
}
