/*
 * Tests the lobby's message handling without a server, and the lifetime of the daily missions'
 * container. LobbyMode is built by hand around RecordingClient, a proxy that notes each request it
 * is sent and keeps the subscribed handlers, so that a test can play the server by calling Hear
 * and then inspect Sent. MissionsProviderTests uses no such client: it compares the active
 * container before, during and after the provider's service lives.
 */
using System.Collections;
using System.Reflection;
using KorvaneLib;
using Korvane.SDK.Services.SmartFox;
using Quorrel.GameServer;
using Quorrel.Harness;
using Quorrel.Inventory;
using Quorrel.Client.Tests.Net;
using Quorrel.Lobby;

namespace Quorrel.Client.Tests.Lobby;

public sealed class LobbyModeTests
{
    /// <summary>
    /// The proxy answers GetPlayerKorvaneId with this id, so a message or argument carrying it
    /// concerns the local player.
    /// </summary>
    private const long Me = 42;

    [GameFact]
    public void The_lobby_mode_takes_back_a_windowed_login_bonus_and_asks_for_packs_and_payments_with_only_the_keys_it_has()
    {
        using var online = OnlineGame.LoggedIn();
        var client = RecordingClient.Create();
        var lobby = new LobbyMode(Bridge<ISmartFoxClient>(client), Bridge(ActiveContainer.Get<ISignalBus>()), Bridge(ActiveContainer.Get<IUsedPetsInfoProvider>()));
        // The proxy object both implements the interface and derives from RecordingClient. The
        // compiler sees only the interface, so the cast goes through object to reach Hear and
        // Sent.
        var recorder = (RecordingClient)(object)client;
        var wallet = GameClient.Get()!.Player.UserVariables;
        (wallet.Coins, wallet.Credits) = (1000, 30);
        var packs = new List<WireObject?>();
        lobby.CurrencyPacksReceived += packs.Add;

        lobby.RequestCurrencyPacks(1, "web", "", null);
        // The window type is matched whatever its case and the second entry is the amount: 1000
        // coins less 250 leave 750. The two credit windows, one lacking an amount and one with a
        // word for it, must leave the 30 credits alone.
        recorder.Hear("lobby.window", new WireObject { ["t"] = "LOGIN.EXTRACOINS", ["x"] = new[] { "a bonus", "250" } });
        recorder.Hear("lobby.window", new WireObject { ["t"] = "login.extracredits", ["x"] = new[] { "a bonus" } });
        recorder.Hear("lobby.window", new WireObject { ["t"] = "login.extracredits", ["x"] = new[] { "a bonus", "lots" } });
        // One answer has only a zone and the other a ct, and exactly one of the two may reach
        // CurrencyPacksReceived.
        recorder.Hear("currency.packs", new WireObject { ["zone"] = "shop" });
        recorder.Hear("currency.packs", new WireObject { ["ct"] = 1 });
        recorder.Hear("currency.onUserPayment", new WireObject { ["idReceiver"] = Me });

        Assert.Equal((750L, 30), (wallet.Coins, wallet.Credits));
        Assert.Single(packs);
        // The packs request was the first call made on the lobby, so being at index 0 also shows
        // that building LobbyMode sent nothing.
        var (command, parameters) = recorder.Sent[0];
        Assert.Equal(("currency.packs", "web", 1), (command, parameters!.GetString("pm"), parameters.GetInt("ct")));
        // The empty string and the null passed to RequestCurrencyPacks must add no key, not a key
        // with an empty value.
        Assert.Equal(["pm", "ct"], parameters.Keys.Cast<string>());
        var payments = recorder.Sent.Single(sent => sent.Command == "currency.userPayments").Parameters!;
        Assert.Equal(["firstResult", "maxResults"], payments.Keys.Cast<string>());
        Assert.Equal((0, 1), (payments.GetInt("firstResult"), payments.GetInt("maxResults")));
    }

    [GameTheory]
    [InlineData(-1, false)]
    [InlineData(Me, false)]
    [InlineData(7, true)]
    public void Any_id_but_none_and_the_local_players_is_another_player(long userId, bool other)
    {
        using var engine = new TestEngine();
        // The signal bus and pet bridges stay empty, since the comparison needs only the player's
        // id from the client.
        var lobby = new LobbyMode(Bridge<ISmartFoxClient>(RecordingClient.Create()), new ServiceBridge<ISignalBus>(), new ServiceBridge<IUsedPetsInfoProvider>());
        Assert.Equal(other, lobby.IsOtherPlayer(userId));
    }

    private static ServiceBridge<T> Bridge<T>(T service) where T : class, IService
    {
        var bridge = new ServiceBridge<T>();
        bridge.SetService(service);
        return bridge;
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it must stay unsealed and keep a
    /// parameterless constructor.
    /// </summary>
    public class RecordingClient : DispatchProxy
    {
        /// <summary>
        /// One handler is kept for each command, so a later subscription to the same command
        /// replaces the earlier one.
        /// </summary>
        private readonly Dictionary<string, Action<IServerCommand>> handlers = [];

        public List<(string Command, WireObject? Parameters)> Sent { get; } = [];

        public static ISmartFoxClient Create() => DispatchProxy.Create<ISmartFoxClient, RecordingClient>();

        /// <summary>
        /// Delivers a command as the server would, with its values under "params". A command that
        /// nobody subscribed to throws, so a lost subscription cannot pass unnoticed.
        /// </summary>
        public void Hear(string command, WireObject parameters) =>
            handlers[command](new ServerCommand(command, new ServerEvent(command, new Hashtable { ["params"] = parameters })));

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            switch (method?.Name)
            {
                case nameof(ISmartFoxClient.GetPlayerKorvaneId):
                    return Me;
                case nameof(ISmartFoxClient.SendRequest):
                    Sent.Add(((string)args![0]!, (WireObject?)args[1]));
                    return null;
                // Only the form with a command name and an IServerCommand handler is recorded;
                // other arguments fall through to the default case.
                case nameof(ISmartFoxClient.SubscribeToServerEvent) when args is [_, string name, Action<IServerCommand> handler]:
                    handlers[name] = handler;
                    return null;
                default:
                    return method?.ReturnType.IsValueType == true ? Activator.CreateInstance(method.ReturnType) : null;
            }
        }
    }
}

/// <summary>
/// Checks that starting the service twice and deleting it twice still ends with the root container
/// active and no service left.
/// </summary>
public sealed class MissionsProviderTests
{
    [GameFact]
    public void The_lobby_daily_missions_live_in_a_container_that_goes_with_them()
    {
        using var game = Game.Stage();
        game.StartServices();
        var root = ActiveContainer.Container;
        var provider = new DuroredMissionsProvider();

        provider.InitDailyMissionsService();
        var first = provider.DailyMissionsService;
        provider.InitDailyMissionsService();
        // Taken after the second start and before the first deletion, the only stretch in which
        // the provider's own container should be the active one.
        var inner = ActiveContainer.Container;
        provider.Delete();
        provider.Delete();

        Assert.NotNull(first);
        Assert.NotSame(root, inner);
        Assert.Same(root, ActiveContainer.Container);
        Assert.Null(provider.DailyMissionsService);
    }
}
