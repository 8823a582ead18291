using Microsoft.Data.Sqlite;

namespace Quorrel.Backend.Storage;

/// <summary>
/// The backend's one SQLite connection. Any thread may call it; callers take turns. Its write-ahead log is kept within bounds: it is
/// folded into the store every <see cref="LogPages"/> pages written, cut back to <see cref="LogBound"/> bytes as it starts again,
/// and folded and emptied whenever writes pause for a second, so that a burst of writes leaves no large file behind.
/// </summary>
public sealed class Database : IDisposable
{
    private const string FileName = "backend.db";

    /// <summary>Pages of 4 KB that the log takes before SQLite folds it into the store, its own default.</summary>
    public const int LogPages = 1000;

    /// <summary>What the log's file is cut back to, at most, once it has been folded into the store.</summary>
    public const long LogBound = 4 * 1024 * 1024;

    /// <summary>How often the log is looked at, and how long writes must have paused before it is folded and emptied.</summary>
    private static readonly TimeSpan FoldEvery = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    [Bounded("the actions of the transaction under way, let go when it ends")]
    private readonly List<Action> afterCommit = [];
    private readonly string? logPath;
    private readonly Timer? folding;
    private int depth;
    private int changesSeen;
    private bool isDisposed;

    /// <param name="folder">Where the file lives; without one, the data last as long as this object.</param>
    public Database(string? folder)
    {
        var source = folder is null ? ":memory:" : PrivateFile(folder);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        connection.Open();
        RunScript($"""
            PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;
            PRAGMA wal_autocheckpoint = {LogPages}; PRAGMA journal_size_limit = {LogBound};
            """);
        if (folder is not null)
        {
            // SQLite gives the journal files it makes the database's own mode; these may be left from a start before that was so.
            foreach (var journal in new[] { "-wal", "-shm" })
            {
                MakePrivate(source + journal, OwnerOnlyFile);
            }

            logPath = source + "-wal";
            folding = new Timer(_ => FoldLogOnPause(), null, FoldEvery, FoldEvery);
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
        folding?.Dispose();
        lock (gate)
        {
            isDisposed = true;
            connection.Dispose();
        }
    }

    /// <summary>
    /// Folds the log into the store and empties its file, once nothing has been written since the last look: a pause between
    /// bursts, never in the middle of one. A call that holds the connection is not waited for; the next look comes a second later.
    /// </summary>
    private void FoldLogOnPause()
    {
        if (!gate.TryEnter())
        {
            return;
        }

        try
        {
            if (isDisposed)
            {
                return;
            }

            var changes = SQLitePCL.raw.sqlite3_total_changes(connection.Handle);
            var quiet = changes == changesSeen;
            changesSeen = changes;
            if (quiet && depth == 0 && new FileInfo(logPath!) is { Exists: true, Length: > 0 })
            {
                RunScript("PRAGMA wal_checkpoint(TRUNCATE)");
            }
        }
        catch (SqliteException)
        {
            // A reader of another process holds the log; the next pause folds it.
        }
        finally
        {
            gate.Exit();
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
