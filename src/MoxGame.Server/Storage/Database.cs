using Dapper;
using Microsoft.Data.Sqlite;

namespace MoxGame.Server;

/// <summary>The one SQLite file, used by one transaction at a time.</summary>
internal sealed class Database : IDisposable
{
    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private readonly Tables tables;

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "server.db");
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        tables = new Tables(connection);
        try
        {
            connection.Open();
            // A commit to the write-ahead log outlives a killed process without waiting for the disk.
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            using var transaction = connection.BeginTransaction();
            if (connection.ExecuteScalar<int>("PRAGMA user_version") == 0)
                connection.Execute(EmbeddedText.Read("schema.sql"));
            transaction.Commit();
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            throw new IOException($"Cannot open {path}: {error.Message}", error);
        }
    }

    /// <summary>Runs <paramref name="work"/> alone, and commits unless it throws.</summary>
    public T Transact<T>(Func<Tables, T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work(tables);
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }
}
