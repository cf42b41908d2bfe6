using System.Collections.Concurrent;

namespace MoxGame.Pack.Content;

/// <summary>
/// The built files, with a ledger beside their folder that says what each was made from. Only files in the ledger
/// are ever removed. One build at a time holds the folder; another waits for it.
/// </summary>
public sealed class OutputFolder : IDisposable
{
    private const string Unfinished = "-";
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(5);

    private readonly string _root;
    private readonly FileStream _ledger;
    private readonly ConcurrentDictionary<string, string> _fingerprints = new();

    public OutputFolder(string path)
    {
        _root = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(path).FullName);
        _ledger = OpenExclusively(_root + ".ledger");
        using var reader = new StreamReader(_ledger, leaveOpen: true);
        while (reader.ReadLine() is { } line)
        {
            if (line.Split(' ', 2) is [var fingerprint, var output])
            {
                _fingerprints[output] = fingerprint;
            }
        }
    }

    public bool IsUpToDate(ContentItem item) =>
        _fingerprints.GetValueOrDefault(item.Output) == item.Fingerprint() && File.Exists(PathOf(item.Output));

    /// <summary>Converts and writes the item; may be called from several threads.</summary>
    public void Write(ContentItem item)
    {
        var bytes = item.Convert(item.Input);
        var file = new FileInfo(PathOf(item.Output));
        file.Directory?.Create();

        // Noted first, so that a build killed in mid-write leaves a file that counts as outdated.
        lock (_ledger)
        {
            Append([new(item.Output, Unfinished)]);
        }

        File.WriteAllBytes(file.FullName, bytes);
        _fingerprints[item.Output] = item.Fingerprint();
    }

    public IReadOnlyList<string> RemoveAllBut(IEnumerable<string> wanted)
    {
        var stale = _fingerprints.Keys.Except(wanted).Order(StringComparer.Ordinal).ToList();
        foreach (var output in stale)
        {
            _fingerprints.TryRemove(output, out _);
            if (File.Exists(PathOf(output)))
            {
                File.Delete(PathOf(output));
            }
        }

        return stale;
    }

    public void SaveLedger()
    {
        _ledger.SetLength(0);
        Append(_fingerprints);
    }

    public void Dispose() => _ledger.Dispose();

    private string PathOf(string output) => Path.Combine(_root, output);

    private void Append(IEnumerable<KeyValuePair<string, string>> entries)
    {
        using var writer = new StreamWriter(_ledger, leaveOpen: true);
        foreach (var (output, fingerprint) in entries)
        {
            writer.WriteLine($"{fingerprint} {output}");
        }
    }

    private static FileStream OpenExclusively(string path)
    {
        var giveUpAt = DateTime.UtcNow + LockPatience;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < giveUpAt)
            {
                Thread.Sleep(50);
            }
        }
    }
}
