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
        TestGuest guest;
        await using (var backend = await TestBackend.Start(new BackendOptions { DataFolder = folder.FullName }))
        {
            guest = await backend.SignInGuest(secret);
            await backend.Restart();

            Assert.Equal($"{guest.Id}", (string)(await guest.Post("/web/login/session/status"))["authData"]!["idUser"]!);
            Assert.Equal(guest.Id, (await backend.SignInGuest(secret)).Id);
            Assert.NotEqual(guest.Id, (await backend.SignInGuest()).Id);
        }

        var stored = string.Concat(folder.GetFiles().Select(file => File.ReadAllText(file.FullName, Encoding.Latin1)));
        folder.Delete(recursive: true);
        Assert.Contains($"Guest{guest.Id}", stored);
        Assert.All([secret, guest.Token, guest.GameServerPassword], hidden => Assert.DoesNotContain(hidden, stored));
    }

    [Fact]
    public async Task A_token_lives_while_it_is_used_and_expires_when_it_is_not()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var lifetime = Tokens.LifetimeOf(TokenKind.Login);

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

        var profile = zone.Ask("lobby.profile", new WireObject { ["id"] = other.Id, ["zone"] = "cacheInfo" });
        Assert.Equal(($"Guest{other.Id}", "cacheInfo", 0), (profile.GetString("n"), profile.GetString("zone"), profile.GetInt("cr")));
        Assert.Equal(bot.Level, zone.Ask("lobby.profile", new WireObject { ["id"] = bot.AccountId }).GetLongArray("p")![1]);
        Assert.True(zone.Ask("lobby.profile", new WireObject { ["id"] = 5L }).ContainsKey("error"));
    }

    [Fact]
    public async Task A_device_keeps_its_number()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        Assert.Equal(await NumberOf("one"), await NumberOf("one"));
        Assert.NotEqual(await NumberOf("one"), await NumberOf("two"));

        async Task<string> NumberOf(string androidId) =>
            (string)(await guest.Post("/web/device/refresh", new { deviceIds = new { androidId } }))["device"]!["id"]!;
    }
}
