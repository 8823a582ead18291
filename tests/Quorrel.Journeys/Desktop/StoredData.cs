using Microsoft.Data.Sqlite;

namespace Quorrel.Journeys;

/// <summary>What a running backend has stored in its data folder, read beside it.</summary>
internal sealed class StoredData(string folder) : IDisposable
{
    private SqliteConnection? connection;

    /// <summary>The first column of the first row; 0 while the backend has not made its file yet.</summary>
    public long Number(string query)
    {
        if (connection is null)
        {
            var file = Path.Combine(folder, "backend.db");
            if (!File.Exists(file))
            {
                return 0;
            }

            connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
            connection.Open();
        }

        using var command = connection.CreateCommand();
        command.CommandText = query;
        try
        {
            return Convert.ToInt64(command.ExecuteScalar() ?? 0L);
        }
        catch (SqliteException)
        {
            // The tables are still being made.
            return 0;
        }
    }

    /// <summary>The first column of every row, as text.</summary>
    public IReadOnlyList<string> Texts(string query)
    {
        Assert.True(Number("SELECT 1") == 1, "The backend has made no file yet.");
        using var command = connection!.CreateCommand();
        command.CommandText = query;
        using var reader = command.ExecuteReader();
        List<string> texts = [];
        while (reader.Read())
        {
            texts.Add(reader.GetString(0));
        }

        return texts;
    }

    public void Dispose() => connection?.Dispose();
}
