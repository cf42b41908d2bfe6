using Dapper;
using Microsoft.Data.Sqlite;

namespace MoxGame.Server;

/// <summary>
/// Looks over a database that is already there, before anything writes to it: one that is damaged, empty or
/// read-only is refused as it is, because starting would either fail at every request or begin a new, empty server
/// over the players' data.
/// </summary>
internal static class DatabaseCheck
{
    private const string Unchanged = "nothing was changed";
    private const string TableNames = "SELECT name FROM sqlite_schema WHERE type = 'table'";

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    /// <exception cref="IOException">The file cannot be read or written.</exception>
    public static void Run(string path)
    {
        RequireWritable(path);
        if (FindDamage(path) is { } damage)
        {
            throw new InvalidDataException(
                $"{path} is damaged ({damage}); {Unchanged}. Restore it from a copy, or move it away to start afresh.");
        }
    }

    private static void RequireWritable(string path)
    {
        try
        {
            // Opening for writing changes nothing; the server must write to it at once.
            using var _ = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException($"{path} is read-only; {Unchanged}. Let the server write to it.", error);
        }
        catch (IOException error)
        {
            throw new IOException($"{path} cannot be opened for writing ({error.Message}); {Unchanged}.", error);
        }
    }

    private static string? FindDamage(string path)
    {
        var hasLog = File.Exists(path + "-wal");
        if (new FileInfo(path).Length == 0 && !hasLog)
        {
            return "it is empty";
        }

        try
        {
            // Without a log there is nothing to recover, and a file opened as unchanging gets no log or shared memory.
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = hasLog ? path : new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1",
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            var verdict = connection.Query<string>("PRAGMA quick_check(1)").FirstOrDefault();
            if (verdict != "ok")
            {
                return verdict?.ReplaceLineEndings(" ");
            }

            var version = connection.ExecuteScalar<int>("PRAGMA user_version");
            var missing = TablesOfVersion(version).Except(connection.Query<string>(TableNames)).ToList();
            return missing.Count == 0 ? null : "it lacks the tables " + string.Join(", ", missing);
        }
        catch (SqliteException error)
        {
            return error.Message;
        }
    }

    /// <summary>
    /// The tables that a file of <paramref name="version"/> has: its own, not this version's, since an earlier one
    /// gains the later tables when it is brought up to date.
    /// </summary>
    private static List<string> TablesOfVersion(int version)
    {
        using var blank = new SqliteConnection("Data Source=:memory:");
        blank.Open();
        for (var level = 1; level <= version && SchemaOf(level) is { } schema; level++)
        {
            blank.Execute(schema);
        }

        return blank.Query<string>(TableNames).ToList();
    }

    /// <summary>What brings a file up to <paramref name="version"/> from the one before; null past the last.</summary>
    private static string? SchemaOf(int version)
    {
        try
        {
            return EmbeddedText.Read(version == 1 ? "schema.sql" : $"schema-{version}.sql");
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }
}
