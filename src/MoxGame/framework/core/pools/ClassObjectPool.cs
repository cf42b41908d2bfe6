namespace MoxGame;

/// <summary>Parked plain objects, by type. Safe to use from any thread.</summary>
public sealed class ClassObjectPool : IDisposable
{
    private readonly Dictionary<Type, Queue<object>> m_ClassObjectPoolDic = [];
    private readonly Dictionary<Type, byte> ClassObjectCount = [];
    private readonly Lock _gate = new();

    /// <summary>Sets how many parked objects of the type a trim keeps.</summary>
    public void SetResideCount<T>(byte count) where T : class
    {
        lock (_gate)
        {
            ClassObjectCount[typeof(T)] = count;
        }
    }

    /// <summary>The object parked longest, or a new one.</summary>
    public T Dequeue<T>() where T : class, new()
    {
        lock (_gate)
        {
            if (!m_ClassObjectPoolDic.TryGetValue(typeof(T), out var parked))
            {
                m_ClassObjectPoolDic[typeof(T)] = parked = new();
            }

            return parked.TryDequeue(out var oldest) ? (T)oldest : new T();
        }
    }

    /// <summary>Parks the object, or drops it when nobody ever asked for its type.</summary>
    public void Enqueue(object item)
    {
        lock (_gate)
        {
            m_ClassObjectPoolDic.GetValueOrDefault(item.GetType())?.Enqueue(item);
        }
    }

    /// <summary>Trims every type to its resident count.</summary>
    public void Release()
    {
        lock (_gate)
        {
            foreach (var (type, parked) in m_ClassObjectPoolDic)
            {
                while (parked.Count > ClassObjectCount.GetValueOrDefault(type))
                {
                    parked.Dequeue();
                }
            }
        }

        GC.Collect();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            m_ClassObjectPoolDic.Clear();
        }
    }
}
