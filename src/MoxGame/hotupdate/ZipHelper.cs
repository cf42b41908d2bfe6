using System.IO.Compression;

namespace MoxGame;

/// <summary>Unpacks a zip archive on a worker thread; the main thread polls its progress once a frame.</summary>
public class ZipHelper
{
    private const int BufferSize = 2048;

    private float _progress;
    private volatile bool _isDone;
    private volatile string? _error;
    private string? _zipFile;
    private string _targetDir = "";
    private byte[]? _zipBytes;
    private string? _allowedDir;

    /// <summary>Files written out of the archive's entries; 1 when finished.</summary>
    public float progress => Volatile.Read(ref _progress);

    /// <summary>Set when the worker has finished, with or without an error.</summary>
    public bool isDone => _isDone;

    /// <summary>Why the unpack failed, for the player; published before <see cref="isDone"/>.</summary>
    public string? error => _error;

    /// <summary>The failure's own message, for the log.</summary>
    public string? errorDetail { get; private set; }

    /// <param name="allowedDir">A folder that every entry must stay inside; the target folder when none.</param>
    public void UnZip(string zipFile, string targetDir, string? allowedDir = null)
    {
        _zipFile = zipFile;
        UnZip(targetDir, allowedDir);
    }

    /// <inheritdoc cref="UnZip(string, string, string?)"/>
    public void UnZip(byte[] zipBytes, string targetDir, string? allowedDir = null)
    {
        _zipBytes = zipBytes;
        UnZip(targetDir, allowedDir);
    }

    /// <summary>Starts the worker and returns at once. Entry paths are appended to the folder, which ends in "/".</summary>
    public void UnZip(string targetDir, string? allowedDir = null)
    {
        _targetDir = targetDir;
        _allowedDir = allowedDir ?? targetDir;
        new Thread(ProcessUnZip) { IsBackground = true, Name = "UnZip" }.Start();
    }

    public Stream? GetNewStream() =>
        _zipBytes is not null ? new MemoryStream(_zipBytes, writable: false)
        : _zipFile is not null ? File.OpenRead(_zipFile)
        : null;

    private void ProcessUnZip()
    {
        try
        {
            int entries;
            using (var archive = Open())
            {
                entries = archive.Entries.Count;

                // Checked before anything is written, so that a package with one bad name changes nothing.
                foreach (var entry in archive.Entries)
                {
                    if (!IsAllowed(entry.FullName))
                    {
                        _error = "压缩包条目越界：" + entry.FullName;
                        return;
                    }
                }
            }

            Directory.CreateDirectory(_targetDir);
            var written = 0;
            var buffer = new byte[BufferSize];
            using (var archive = Open())
            {
                foreach (var entry in archive.Entries)
                {
                    var path = _targetDir + entry.FullName;
                    if (entry.FullName.EndsWith('/'))
                    {
                        Directory.CreateDirectory(path);
                        continue;
                    }

                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    using (var source = entry.Open())
                    using (var target = File.Create(path))
                    {
                        int count;
                        while ((count = source.Read(buffer, 0, buffer.Length)) > 0)
                        {
                            target.Write(buffer, 0, count);
                        }
                    }

                    written++;
                    Volatile.Write(ref _progress, written / (float)entries);
                }
            }
        }
        catch (Exception failure)
        {
            _error = failure switch
            {
                InvalidDataException => "压缩包已损坏",
                IOException or UnauthorizedAccessException => "文件无法写入",
                _ => "解压出错",
            };
            errorDetail = failure.Message;
        }
        finally
        {
            Volatile.Write(ref _progress, 1);
            _isDone = true;
        }
    }

    private ZipArchive Open() =>
        new(GetNewStream() ?? throw new InvalidOperationException("Nothing to unpack."), ZipArchiveMode.Read);

    private bool IsAllowed(string name)
    {
        if (name.Length == 0 || Path.IsPathRooted(name) || name.Contains('\\') || name.Contains(':'))
        {
            return false;
        }

        var root = Path.GetFullPath(_allowedDir!);
        root = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return Path.GetFullPath(_targetDir + name).StartsWith(root, StringComparison.Ordinal);
    }
}
