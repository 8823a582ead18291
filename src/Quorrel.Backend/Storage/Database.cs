using Microsoft.Data.Sqlite;

namespace Quorrel.Backend.Storage;

/// <summary>The backend's one SQLite connection. Any thread may call it; callers take turns.</summary>
public sealed class Database : IDisposable
{
    private const string FileName = "backend.db";

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    [Bounded("the actions of the transaction under way, let go when it ends")]
    private readonly List<Action> afterCommit = [];
    private int depth;

    /// <param name="folder">Where the file lives; without one, the data last as long as this object.</param>
    public Database(string? folder)
    {
        var source = folder is null ? ":memory:" : PrivateFile(folder);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        connection.Open();
        RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;");
        if (folder is not null)
        {
            // SQLite gives the journal files it makes the database's own mode; these may be left from a start before that was so.
            foreach (var journal in new[] { "-wal", "-shm" })
            {
                MakePrivate(source + journal, OwnerOnlyFile);
            }
        }
    }

    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const UnixFileMode OwnerOnlyFolder = OwnerOnlyFile | UnixFileMode.UserExecute;

    /// <summary>
    /// The database's path in the folder, which only the user who runs the backend may open, nor read the file: it holds every
    /// player's standing and the key that the store signs receipts with.
    /// </summary>
    private static string PrivateFile(string folder)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        MakePrivate(Path.GetFullPath(folder), OwnerOnlyFolder);
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
        {
            // Made here, so that it is never readable by others for a moment, as SQLite would make it.
            new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnlyFile }).Dispose();
        }

        MakePrivate(path, OwnerOnlyFile);
        return path;
    }

    private static void MakePrivate(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows() && Path.Exists(path) && File.GetUnixFileMode(path) != mode)
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(Sql sql)
    {
        lock (gate)
        {
            using var command = sql.ToCommand(connection);
            return command.ExecuteNonQuery();
        }
    }

    /// <returns>The first column of the first row, or null without one.</returns>
    public long? Number(Sql sql) => Scalar(sql) as long?;

    /// <inheritdoc cref="Number"/>
    public string? Text(Sql sql) => Scalar(sql) as string;

    public List<T> Query<T>(Sql sql, Func<Row, T> read)
    {
        lock (gate)
        {
            using var command = sql.ToCommand(connection);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
            {
                rows.Add(read(new Row(reader)));
            }

            return rows;
        }
    }

    public T? Find<T>(Sql sql, Func<Row, T> read) where T : class => Query(sql, read).FirstOrDefault();

    /// <inheritdoc cref="Transaction{T}"/>
    public void Transaction(Action work) => Transaction(() =>
    {
        work();
        return true;
    });

    /// <summary>Keeps all of the work or, when it throws, none. Transactions nest: only the outermost one commits.</summary>
    public T Transaction<T>(Func<T> work)
    {
        T result;
        Action[] due = [];
        lock (gate)
        {
            result = RunInSavepoint(work);
            if (depth == 0)
            {
                due = [.. afterCommit];
                afterCommit.Clear();
            }
        }

        // Outside the lock, so that announcing a change can never deadlock with the game server asking for data.
        foreach (var action in due)
        {
            action();
        }

        return result;
    }

    /// <summary>Holds an announcement back until the running transaction commits, and drops it if that rolls back.</summary>
    public void AfterCommit(Action action) => Transaction(() => afterCommit.Add(action));

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
        }
    }

    internal void RunScript(string script)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = script;
            command.ExecuteNonQuery();
        }
    }

    private T RunInSavepoint<T>(Func<T> work)
    {
        var announcedBefore = afterCommit.Count;
        RunScript("SAVEPOINT work");
        depth++;
        try
        {
            var result = work();
            RunScript("RELEASE work");
            return result;
        }
        catch
        {
            afterCommit.RemoveRange(announcedBefore, afterCommit.Count - announcedBefore);
            RunScript("ROLLBACK TO work; RELEASE work");
            throw;
        }
        finally
        {
            depth--;
        }
    }

    private object? Scalar(Sql sql)
    {
        lock (gate)
        {
            using var command = sql.ToCommand(connection);
            return command.ExecuteScalar();
        }
    }
}
