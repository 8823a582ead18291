/*
 * Wraps the reader that Database.Query advances, resolving each column name to its ordinal on
 * every read.
 */
using Microsoft.Data.Sqlite;

namespace Quorrel.Backend.Storage;

/// <summary>The current row of a query, read by column name. Valid only inside the query's callback.</summary>
public readonly struct Row(SqliteDataReader reader)
{
    public bool IsNull(string column) => reader.IsDBNull(reader.GetOrdinal(column));

    public long Long(string column) => reader.GetInt64(reader.GetOrdinal(column));

    public int Int(string column) => reader.GetInt32(reader.GetOrdinal(column));

    public double Double(string column) => reader.GetDouble(reader.GetOrdinal(column));

    public bool Bool(string column) => Long(column) != 0;

    public string Text(string column) => reader.GetString(reader.GetOrdinal(column));

    public string? TextOrNull(string column) => IsNull(column) ? null : Text(column);

    /// <summary>
    /// Reverses the milliseconds that Sql stores; the result has offset zero, whatever offset was
    /// written.
    /// </summary>
    public DateTimeOffset Instant(string column) => DateTimeOffset.FromUnixTimeMilliseconds(Long(column));

    /// <summary>
    /// Sql stores enumerations by name, so renaming a member makes rows with the old name throw
    /// here.
    /// </summary>
    public T Enum<T>(string column) where T : struct, Enum => System.Enum.Parse<T>(Text(column));
}
