namespace MoxGame;

/// <summary>A store that keeps one record in each file.</summary>
public interface IData
{
    /// <summary>The file's record, or nothing when it yields none.</summary>
    T? ReadData<T>(string path) where T : class;

    /// <summary>Replaces the file's record. A failure is logged and leaves the old one in place.</summary>
    void SaveData<T>(string path, T t) where T : class;

    /// <summary>Moves aside a file whose record proved damaged in use, so that no later save overwrites it.</summary>
    void SetAside(string path) => AtomicFile.SetAside(path);

    void DeleteData(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }
}
