using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quorrel.Backend.Storage;

/// <summary>A statement written as <c>$"... WHERE id = {id}"</c>. Every hole becomes a parameter, so no value can alter it.</summary>
[InterpolatedStringHandler]
public readonly struct Sql(int literalLength, int formattedCount)
{
    private readonly StringBuilder text = new(literalLength + formattedCount * 4);
    private readonly List<object> values = new(formattedCount);

    public void AppendLiteral(string literal) => text.Append(literal);

    /// <summary>Enumerations are stored by name and instants as Unix milliseconds.</summary>
    public void AppendFormatted<T>(T value)
    {
        text.Append("$p").Append(values.Count);
        values.Add(value switch
        {
            null => DBNull.Value,
            Enum name => name.ToString(),
            DateTimeOffset instant => instant.ToUnixTimeMilliseconds(),
            _ => value,
        });
    }

    internal SqliteCommand ToCommand(SqliteConnection connection)
    {
        var command = connection.CreateCommand();
        command.CommandText = text.ToString();
        for (var i = 0; i < values.Count; i++)
        {
            command.Parameters.AddWithValue($"$p{i}", values[i]);
        }

        return command;
    }
}
