namespace MoxGame;

/// <summary>A main-thread stack of parked objects of one type.</summary>
public static class HeapObjectPool<T> where T : new()
{
    private static readonly Stack<T> s_pool = new();

    public static T GetObject()
    {
        if (!s_pool.TryPop(out var item))
        {
            item = new T();
            (item as IHeapObjectInterface)?.OnInit();
        }

        (item as IHeapObjectInterface)?.OnPop();
        return item;
    }

    public static void PutObject(T item)
    {
        (item as IHeapObjectInterface)?.OnPush();
        s_pool.Push(item);
    }

    public static int GetCount() => s_pool.Count;
}

/// <summary>Pools dictionaries from string to object.</summary>
public static class HeapObjectPool
{
    public static Dictionary<string, object> GetSODict() => HeapObjectPool<Dictionary<string, object>>.GetObject();

    public static void PutSODict(Dictionary<string, object> dictionary)
    {
        dictionary.Clear();
        HeapObjectPool<Dictionary<string, object>>.PutObject(dictionary);
    }
}
