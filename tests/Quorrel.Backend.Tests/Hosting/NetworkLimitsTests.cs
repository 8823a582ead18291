using System.Net;
using Quorrel.Backend.Account;
using Quorrel.Backend.Hosting;
using Quorrel.Backend.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Hosting;

/// <summary>
/// Every limit that counts by address counts an IPv6 address by its network of 64 bits, which one home has whole and whose
/// addresses a machine there takes at will: many addresses of one home share one allowance, while another home has its own.
/// </summary>
public sealed class NetworkLimitsTests
{
    [Fact]
    public async Task Wrong_codes_and_waiting_sockets_from_many_addresses_of_one_home_count_as_from_one()
    {
        using var homes = await HomeNetworks.Open();
        await using var backend = await homes.StartBackend();

        // Three accounts on three machines of one home have the home's ten wrong codes between them, not five each.
        var answered = 0;
        for (var machine = 1; machine <= 3; machine++)
        {
            var guest = (await homes.SignInGuest(backend, HomeNetworks.Home(1, machine)))!;
            using var wire = await homes.Connect(backend, HomeNetworks.Home(1, machine), guest);
            while (ErrorOf(await wire.Ask(Commands.Room.JoinPrivateMatch, new WireObject { [Commands.Room.JoinPrivateMatchKeys.Code] = $"{answered:D6}" })) == 5)
            {
                answered++;
            }
        }

        Assert.Equal(CodeGuesses.PerAddress, answered);
        var neighbour = (await homes.SignInGuest(backend, HomeNetworks.Home(2, 1)))!;
        using (var next = await homes.Connect(backend, HomeNetworks.Home(2, 1), neighbour))
        {
            Assert.Equal(5, ErrorOf(await next.Ask(Commands.Room.JoinPrivateMatch, new WireObject { [Commands.Room.JoinPrivateMatchKeys.Code] = "999999" })));
        }

        // Silent sockets from as many machines of one home as it may hold waiting: the next one takes the place of the oldest, and
        // the other home's waiting socket stays.
        using var elsewhere = await homes.Connect(backend, HomeNetworks.Home(2, 2));
        var waiting = new List<GameServerSocket>();
        for (var machine = 0; machine <= SocketLimits.MaxWaitingPerAddress; machine++)
        {
            waiting.Add(await homes.Connect(backend, HomeNetworks.Home(1, 100 + machine)));
        }

        try
        {
            Assert.True(SpinWait.SpinUntil(waiting[0].IsClosed, TimeSpan.FromSeconds(30)), "The oldest waiting socket of the home was kept.");
            Assert.Equal([false, false], new[] { waiting[^1].IsClosed(), elsewhere.IsClosed() });
        }
        finally
        {
            waiting.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task Sign_ups_and_social_sign_in_starts_from_many_addresses_of_one_home_count_as_from_one()
    {
        using var homes = await HomeNetworks.Open();
        await using var backend = await homes.StartBackend(new BackendOptions { NewAccountsPerAddress = new SignUpLimit(3, TimeSpan.FromMinutes(1)) });

        var opened = new List<bool>();
        foreach (var address in new[] { HomeNetworks.Home(1, 1), HomeNetworks.Home(1, 2), HomeNetworks.Home(1, 3), HomeNetworks.Home(1, 4), HomeNetworks.Home(2, 1) })
        {
            opened.Add(await homes.SignInGuest(backend, address) is not null);
        }

        Assert.Equal([true, true, true, false, true], opened);

        // The sign-in's starts: ten at once from a home, however many machines they come from.
        var started = new List<HttpStatusCode>();
        for (var machine = 1; machine <= 11; machine++)
        {
            using var anonymous = homes.Client(backend, HomeNetworks.Home(1, 20 + machine));
            using var answer = await anonymous.PostAsync("/web/login/twitter/token", null);
            started.Add(answer.StatusCode);
        }

        using var neighbour = homes.Client(backend, HomeNetworks.Home(2, 20));
        using var theirs = await neighbour.PostAsync("/web/login/twitter/token", null);
        Assert.Equal(
            (10, HttpStatusCode.TooManyRequests, HttpStatusCode.OK),
            (started.Count(status => status == HttpStatusCode.OK), started[^1], theirs.StatusCode));
    }

    private static int? ErrorOf(WireObject answer) =>
        answer.ContainsKey(ServerEvents.ErrorKeys.Error) ? (answer[ServerEvents.ErrorKeys.Error] as WireObject ?? answer).GetInt(ServerEvents.ErrorKeys.Id) : null;
}
