namespace Quorrel.Backend.Storage;

/// <summary>
/// Applies every <c>Folder/Migrations/NNN-name.sql</c> that the database has not seen. Numbers order the scripts within one folder;
/// a script may refer to another folder's table, but must not alter it.
/// </summary>
internal static class Migrations
{
    public static Database Apply(Database database)
    {
        database.RunScript("CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY) STRICT");
        var applied = database.Query($"SELECT name FROM migrations", row => row.Text("name"));
        var pending = Catalogue.Files.Where(file => file.Contains("/Migrations/")).Except(applied);

        database.Transaction(() =>
        {
            foreach (var script in pending)
            {
                database.RunScript(Catalogue.ReadText(script));
                database.Execute($"INSERT INTO migrations (name) VALUES ({script})");
            }
        });
        return database;
    }
}
