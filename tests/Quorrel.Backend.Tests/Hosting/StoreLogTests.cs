using System.Net;
using Microsoft.Data.Sqlite;
using Quorrel.Backend.Storage;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Hosting;

/// <summary>
/// The store's write-ahead log stays within bounds: a request that is refused, or only reads, writes nothing to it, and what a burst
/// of writes grows it by is folded into the store and cut away once writes pause.
/// </summary>
public sealed class StoreLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-store-").FullName;

    private string LogPath => Path.Combine(folder, "backend.db-wal");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A signed-in player's refused ad pages and his reads of the game server's address, hundreds of each over five minutes: no other reader of the
    /// store sees a commit, and the store's files do not grow.
    /// </summary>
    [Fact]
    public async Task Refused_and_reading_requests_of_a_signed_in_player_write_nothing_to_the_store()
    {
        await using var backend = await TestBackend.Start(new BackendOptions { DataFolder = folder });
        var guest = await backend.SignInGuest();
        await guest.Get($"/web{WebRoutes.Web.GameServer}");
        // What the sign-in wrote is folded into the store once writes pause, and the log emptied.
        Assert.True(SpinWait.SpinUntil(() => LogBytes() == 0, TimeSpan.FromSeconds(10)), $"The log still holds {LogBytes()} bytes.");
        using var reader = new SqliteConnection($"Data Source={Path.Combine(folder, "backend.db")};Mode=ReadOnly;Pooling=False");
        reader.Open();
        var (versionBefore, bytesBefore) = (DataVersion(reader), StoreBytes());

        var statuses = new HashSet<HttpStatusCode>();
        for (var call = 0; call < 300; call++)
        {
            // A clock that moves, as a real one does: a write of the moment would change the row every time.
            backend.Time.Advance(TimeSpan.FromSeconds(1));
            using var refused = await guest.Http.GetAsync($"/cdn/{WebRoutes.Ads.Page}?kind=rewarded&zone={new string('z', 6000)}");
            using var read = await guest.Http.GetAsync($"/web{WebRoutes.Web.GameServer}");
            statuses.Add(refused.StatusCode);
            statuses.Add(read.StatusCode);
        }

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.BadRequest], statuses.Order());
        Assert.Equal((versionBefore, bytesBefore), (DataVersion(reader), StoreBytes()));
    }

    /// <summary>
    /// Writes of many small transactions keep the log near the pages after which SQLite folds it; one large transaction grows it past
    /// that, and a pause folds it and empties its file, with every row kept in the store.
    /// </summary>
    [Fact]
    public void A_burst_of_writes_grows_the_log_only_until_writes_pause_and_small_writes_keep_it_within_its_bound()
    {
        using var database = new Database(folder);
        database.Execute($"CREATE TABLE filler (id INTEGER PRIMARY KEY, bytes BLOB NOT NULL)");
        var filler = new byte[2000];
        var largest = 0L;
        for (var row = 0; row < 10_000; row++)
        {
            database.Execute($"INSERT INTO filler (bytes) VALUES ({filler})");
            largest = Math.Max(largest, LogBytes());
        }

        Assert.InRange(largest, 1, 2 * Database.LogBound);

        database.Transaction(() =>
        {
            for (var row = 0; row < 10_000; row++)
            {
                database.Execute($"INSERT INTO filler (bytes) VALUES ({filler})");
            }
        });
        Assert.True(LogBytes() > 4 * Database.LogBound, $"The burst grew the log to {LogBytes()} bytes only.");

        Assert.True(SpinWait.SpinUntil(() => LogBytes() == 0, TimeSpan.FromSeconds(10)), $"The log still holds {LogBytes()} bytes.");
        Assert.Equal(20_000, database.Number($"SELECT count(*) FROM filler"));
    }

    private long LogBytes() => File.Exists(LogPath) ? new FileInfo(LogPath).Length : 0;

    private long StoreBytes() => Directory.GetFiles(folder, "backend.db*").Sum(path => new FileInfo(path).Length);

    private static long DataVersion(SqliteConnection reader)
    {
        using var command = reader.CreateCommand();
        command.CommandText = "PRAGMA data_version";
        return (long)command.ExecuteScalar()!;
    }
}
