using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Quorrel.Workbench;

/// <summary>
/// What a backend's store holds, read beside the running backend from its data folder: the rows of each table and the bytes of the
/// pages in use (those its journal holds too, and none it has freed), and the bytes of its files, so that a flood's figures say
/// what it left behind.
/// </summary>
internal sealed record StoreFigures(IReadOnlyDictionary<string, long> Rows, long Bytes, long FileBytes)
{
    private const string FileName = "backend.db";

    public static StoreFigures Read(string folder)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName), Mode = SqliteOpenMode.ReadOnly, Pooling = false,
        }.ToString());
        connection.Open();
        long Number(string sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }

        var tables = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite_%'";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                tables.Add(reader.GetString(0));
            }
        }

        var rows = tables.ToDictionary(table => table, table => Number($"SELECT count(*) FROM \"{table.Replace("\"", "\"\"", StringComparison.Ordinal)}\""));
        var used = (Number("PRAGMA page_count") - Number("PRAGMA freelist_count")) * Number("PRAGMA page_size");
        // The files as they lie on the disk: the store and its write-ahead log, which a write that keeps nothing still grows.
        var files = Directory.GetFiles(folder, FileName + "*").Sum(path => new FileInfo(path).Length);
        return new StoreFigures(rows, used, files);
    }

    /// <summary>Writes what was added since <paramref name="before"/>: rows and megabytes in all, and the rows of each table that grew.</summary>
    public void AddedSince(StoreFigures before, ConcurrentDictionary<string, double> figures)
    {
        var added = Rows.ToDictionary(table => table.Key, table => table.Value - before.Rows.GetValueOrDefault(table.Key));
        figures["store_rows_added"] = added.Values.Sum();
        figures["store_mb_added"] = (Bytes - before.Bytes) / (1024.0 * 1024);
        figures["store_files_mb_added"] = (FileBytes - before.FileBytes) / (1024.0 * 1024);
        foreach (var (table, rows) in added.Where(table => table.Value > 0))
        {
            figures[$"store_rows_added_{table}"] = rows;
        }
    }
}
