using Dapper;
using Microsoft.Data.Sqlite;

namespace MoxGame.Server;

/// <summary>The one SQLite file, used by one transaction at a time.</summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "server.db";

    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;
    private readonly Tables _tables;

    /// <exception cref="InvalidDataException">The file is damaged; it was left as it was.</exception>
    /// <exception cref="IOException">The file cannot be opened or written; it was left as it was.</exception>
    public Database(string folder, long? pageLimit = null)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        if (Exists(path))
        {
            DatabaseCheck.Run(path);
        }

        _connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _tables = new Tables(_connection);
        try
        {
            _connection.Open();
            // A commit to the write-ahead log outlives a killed process without waiting for the disk.
            _connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            if (pageLimit is { } pages)
            {
                _connection.Execute($"PRAGMA max_page_count = {pages}");
            }

            using var transaction = _connection.BeginTransaction();
            // A file from an earlier version takes the later steps only.
            var version = _connection.ExecuteScalar<int>("PRAGMA user_version");
            if (version == 0)
            {
                _connection.Execute(EmbeddedText.Read("schema.sql"));
            }

            if (version < 2)
            {
                _connection.Execute(EmbeddedText.Read("schema-2.sql"));
            }

            if (version < 3)
            {
                _connection.Execute(EmbeddedText.Read("schema-3.sql"));
            }

            transaction.Commit();
        }
        catch (SqliteException error)
        {
            _connection.Dispose();
            throw new IOException($"Cannot open {path}: {error.Message}", error);
        }
    }

    /// <summary>Runs <paramref name="work"/> alone, and commits unless it throws.</summary>
    public T Transact<T>(Func<Tables, T> work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work(_tables);
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _connection.Dispose();
        }
    }

    // What a killed run may leave without the main file is still somebody's data, not a fresh start.
    private static bool Exists(string path) =>
        File.Exists(path) || File.Exists(path + "-wal") || File.Exists(path + "-journal");
}
