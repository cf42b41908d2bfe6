namespace MoxGame;

/// <summary>Base of pooled values that count their users.</summary>
public abstract class VariableBase
{
    public abstract Type Type { get; }

    public byte ReferenceCount { get; private set; }

    public void Retain() => ReferenceCount++;

    public void Release() => ReferenceCount--;
}
