namespace MoxGame.Peltrix;

/// <summary>Lets script classes stand in for an app-side type, through a proxy of that type.</summary>
public abstract class CrossBindingAdaptor
{
    /// <summary>The app-side type that script classes may derive from; none when there are several.</summary>
    public abstract Type? BaseHostType { get; }

    public virtual Type[] BaseHostTypes => BaseHostType is { } type ? [type] : [];

    /// <summary>The proxy class that represents a script object on the app side.</summary>
    public abstract Type AdaptorType { get; }

    public abstract object CreateHostInstance(ScriptDomain domain, object scriptObject);
}
