/*
 * Covers guest sign-in and what depends on it: stored accounts and tokens, the privacy of the data
 * folder, the limit on new accounts, the game server's login, profiles and device numbers. Each
 * test starts its own backend, and those about storage give it a temporary folder that they
 * inspect and delete themselves. Expiry and limits are reached by advancing the backend's clock,
 * never by waiting.
 */
using System.Net;
using System.Text;
using Quorrel.Backend.Account;
using Quorrel.Backend.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Account;

public sealed class LoginTests
{
    [Fact]
    public async Task A_restart_keeps_the_address_the_account_and_its_token_and_stores_no_secret()
    {
        var folder = Directory.CreateTempSubdirectory("quorrel-backend-");
        var secret = new string('B', 40);
        // Declared outside the block because its id, token and password are searched for after the
        // backend is disposed.
        TestGuest guest;
        await using (var backend = await TestBackend.Start(new BackendOptions { DataFolder = folder.FullName }))
        {
            guest = await backend.SignInGuest(secret);
            await backend.Restart();

            // This client still carries the token from before the restart, so the answer shows
            // that the token outlived it.
            Assert.Equal($"{guest.Id}", (string)(await guest.Post("/web/login/session/status"))["authData"]!["idUser"]!);
            Assert.Equal(guest.Id, (await backend.SignInGuest(secret)).Id);
            Assert.NotEqual(guest.Id, (await backend.SignInGuest()).Id);
        }

        // Latin-1 turns each byte into one character, so the binary database can be searched as
        // text without a decoding loss.
        var stored = string.Concat(folder.GetFiles().Select(file => File.ReadAllText(file.FullName, Encoding.Latin1)));
        folder.Delete(recursive: true);
        // Finding the guest's name proves that the search sees stored text; without it the next
        // check would also pass on empty files.
        Assert.Contains($"Guest{guest.Id}", stored);
        Assert.All([secret, guest.Token, guest.GameServerPassword], hidden => Assert.DoesNotContain(hidden, stored));
    }

    [Fact]
    public async Task The_data_folder_and_the_database_with_its_journals_are_the_owners_alone_also_when_they_were_not_before()
    {
        // Windows keeps a user's local application data to that user by itself.
        if (OperatingSystem.IsWindows())
        {
            // The Unix file mode calls below throw on Windows, so the test ends here and counts as
            // passed.
            return;
        }

        var folder = Directory.CreateTempSubdirectory("quorrel-backend-");
        // This is mode 644, and the folder gets 755 with the execute bits; both must shrink to the
        // owner's bits, 600 and 700.
        var open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(folder.FullName, open | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        try
        {
            await using var backend = await TestBackend.Start(new BackendOptions { DataFolder = folder.FullName });
            await backend.SignInGuest();
            var files = folder.GetFiles();
            // The -shm and -wal files belong to a database that is open, so this looks while the
            // backend runs. The names are sorted because GetFiles promises no order.
            Assert.Equal(["backend.db", "backend.db-shm", "backend.db-wal"], files.Select(file => file.Name).Order());
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder.FullName));
            Assert.All(files, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode));

            // Files left readable by an older start are made private again.
            await backend.Host.DisposeAsync();
            // Listed anew, since closing the database may have removed its journals.
            foreach (var file in folder.GetFiles())
            {
                File.SetUnixFileMode(file.FullName, open);
            }

            await backend.Restart();
            await backend.SignInGuest();
            Assert.All(folder.GetFiles(), file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode));
        }
        finally
        {
            // The backend is declared inside the try, so it is disposed before its folder goes.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task New_accounts_from_one_address_get_in_a_few_at_once_then_slowly_while_known_ones_always_do()
    {
        // Three places at once, then one more each minute. The three sign-ins below take them all,
        // so the next new secret is refused.
        var limit = new SignUpLimit(3, TimeSpan.FromMinutes(1));
        await using var backend = await TestBackend.Start(new BackendOptions { NewAccountsPerAddress = limit });
        var first = await backend.SignInGuest(new string('A', 40));
        await backend.SignInGuest();
        await backend.SignInGuest();

        using var anonymous = backend.Client();
        anonymous.DefaultRequestHeaders.AcceptLanguage.ParseAdd("de-DE");
        Task<HttpResponseMessage> Ask(string secret) =>
            anonymous.PostAsync("/web/login/guest/token", new MultipartFormDataContent { { new StringContent(secret), "secret" } });
        using var refused = await Ask(new string('C', 40));
        // A new account through another kind of sign-in draws on the same places as a guest's.
        using var social = await anonymous.PostAsync("/web/login/facebook/token",
            new MultipartFormDataContent { { new StringContent("test-facebook-" + new string('e', 64)), "token" } });
        Assert.Equal((HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests), (refused.StatusCode, social.StatusCode));
        Assert.Contains("Zu viele neue Spieler", await refused.Content.ReadAsStringAsync());

        // A player who has an account signs in however many new ones came before; a new one waits for the next place.
        Assert.Equal(first.Id, (await backend.SignInGuest(new string('A', 40))).Id);
        // One interval frees exactly one place: C takes it and D is refused. C then gets in again
        // with no place left, because its account now exists.
        backend.Time.Advance(limit.Every);
        using var admitted = await Ask(new string('C', 40));
        using var again = await Ask(new string('D', 40));
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.TooManyRequests), (admitted.StatusCode, again.StatusCode));
        using var known = await Ask(new string('C', 40));
        Assert.Equal(HttpStatusCode.OK, known.StatusCode);
    }

    [Fact]
    public async Task A_token_lives_while_it_is_used_and_expires_when_it_is_not()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var lifetime = Tokens.LifetimeOf(TokenKind.Login);

        // Pauses are fractions of the lifetime. The second request comes 1.8 lifetimes after
        // sign-in and still passes, so each use must renew the token; a full lifetime without use
        // is already too long.
        foreach (var (pause, expected) in new[] { (0.9, HttpStatusCode.OK), (0.9, HttpStatusCode.OK), (1.0, HttpStatusCode.Unauthorized) })
        {
            backend.Time.Advance(lifetime * pause);
            Assert.Equal(expected, (await guest.Http.GetAsync("/web/game/server")).StatusCode);
        }
    }

    [Fact]
    public async Task The_game_server_refuses_another_players_password()
    {
        await using var backend = await TestBackend.Start();
        var (victim, thief) = (await backend.SignInGuest(), await backend.SignInGuest());
        using var zone = new TestZoneClient(await thief.Get("/web/game/server"));

        // The password is a valid one, but the thief's own, so the refusal shows that it is tied
        // to its account's id.
        zone.LogIn($"{victim.Id}", thief.GameServerPassword);

        zone.TakeEvent(ServerEventType.LoginError);
    }

    [Fact]
    public async Task A_player_sees_the_profiles_of_others_and_of_bots_but_not_their_credits()
    {
        await using var backend = await TestBackend.Start();
        var other = await backend.SignInGuest();
        using var zone = await (await backend.SignInGuest()).EnterZone();
        var bot = BotRoster.All[1];

        // The zone text comes back unchanged in the answer, and the credits of another player read
        // 0.
        var profile = zone.Ask("lobby.profile", new WireObject { ["id"] = other.Id, ["zone"] = "cacheInfo" });
        Assert.Equal(($"Guest{other.Id}", "cacheInfo", 0), (profile.GetString("n"), profile.GetString("zone"), profile.GetInt("cr")));
        Assert.Equal(bot.Level, zone.Ask("lobby.profile", new WireObject { ["id"] = bot.AccountId }).GetLongArray("p")![1]);
        // An id that is neither a player's nor a bot's is answered with an error key.
        Assert.True(zone.Ask("lobby.profile", new WireObject { ["id"] = 5L }).ContainsKey("error"));
    }

    [Fact]
    public async Task A_device_keeps_its_number()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        Assert.Equal(await NumberOf("one"), await NumberOf("one"));
        Assert.NotEqual(await NumberOf("one"), await NumberOf("two"));

        // The same guest asks every time, so only the androidId can make the numbers differ.
        async Task<string> NumberOf(string androidId) =>
            (string)(await guest.Post("/web/device/refresh", new { deviceIds = new { androidId } }))["device"]!["id"]!;
    }
}
