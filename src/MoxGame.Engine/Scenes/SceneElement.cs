using System.Diagnostics.CodeAnalysis;

namespace MoxGame.Engine;

/// <summary>A scene object or a component: something that can be destroyed while references to it remain.</summary>
public abstract class SceneElement
{
    /// <summary>True from the end of the frame in which <see cref="Destroy"/> was called.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Removes it at the end of this frame.</summary>
    public void Destroy() => Scenes.Condemn(this);

    internal abstract void DestroyNow();
}

public static class SceneElementExtensions
{
    /// <summary>False for nothing and for what has been destroyed, which counts as absent.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneElement? element) => element is { IsDestroyed: false };
}
