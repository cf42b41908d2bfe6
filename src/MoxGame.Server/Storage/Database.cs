using Dapper;
using Microsoft.Data.Sqlite;

namespace MoxGame.Server;

/// <summary>The one SQLite file, used by one transaction at a time.</summary>
internal sealed class Database : IDisposable
{
    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;
    private readonly Tables _tables;

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "server.db");
        _connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _tables = new Tables(_connection);
        try
        {
            _connection.Open();
            // A commit to the write-ahead log outlives a killed process without waiting for the disk.
            _connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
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
}
