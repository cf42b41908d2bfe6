namespace MoxGame;

/// <summary>The optional hooks of an object kept in a <see cref="HeapObjectPool{T}"/>.</summary>
public interface IHeapObjectInterface
{
    /// <summary>Once, when the pool makes the object.</summary>
    void OnInit();

    void OnPop();

    void OnPush();
}
