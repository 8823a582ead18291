/*
 * Checks the messages pushed to a player's web socket: the house message with its promo, and the
 * notice of a new gift. Connect fetches a push token, opens the socket and waits until PushHub
 * knows it; Receive then reads one message as a pair of JSON documents. Redeem posts a promo path
 * and returns the status, which together with the Wallet balance shows whether it paid. A house
 * message is sent again on each new socket until its promo has been redeemed.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Rewards;
using Quorrel.GameServer;
using Quorrel.Testing;

namespace Quorrel.Backend.Tests.Rewards;

public sealed class InboxMessagesTests
{
    /// <summary>
    /// The path built from the first offer, to be compared with the one that the message itself
    /// carries.
    /// </summary>
    private static readonly string Promo = $"/web/game/{1}/promo/{InboxMessages.PromoPrefix}{InboxMessages.Offers[0].Id}";

    [Fact]
    public async Task The_house_message_reaches_an_online_player_in_his_language_and_its_promo_pays_once_and_only_him()
    {
        await using var backend = await TestBackend.Start(new BackendOptions { InboxMessages = true });
        var guest = await backend.SignInGuest(language: "es-ES");
        var stranger = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var before = wallet.Balance(guest.Id, Currency.Coins);
        // The stranger is turned away from an existing promo with another status than an unknown
        // promo gets at the end of the test.
        Assert.Equal("KO_INVALID_FILTER", await Redeem(stranger, Promo));

        // Connecting is enough to bring the message; the test asks for nothing more.
        using var socket = await Connect(backend, guest);
        var (meta, body) = await Receive(socket);

        Assert.Equal(WebRoutes.Push.CloudMessage, (string)meta["h"]!);
        var data = body["data"]!;
        Assert.Equal((guest.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "Un regalo de la casa", "true"),
            ((string)data["idUser"]!, (string)data["title"]!, (string)data["showOnOpen"]!));
        // Evaluated from left to right: the promo named in the message pays, then the same promo
        // through the constant path is found already granted.
        Assert.Equal(("OK", "KO_ALREADY_GRANTED"), (await Redeem(guest, "/web/game/1/promo/" + (string)data["kvPromo"]!), await Redeem(guest, Promo)));
        Assert.Equal(before + InboxMessages.Offers[0].Coins, wallet.Balance(guest.Id, Currency.Coins));
        Assert.Equal("KO_INVALID_PROMO", await Redeem(guest, "/web/game/1/promo/inbox.nothing"));
    }

    [Fact]
    public async Task A_message_left_uncollected_comes_again_with_the_next_socket_and_a_collected_one_does_not()
    {
        await using var backend = await TestBackend.Start(new BackendOptions { InboxMessages = true });
        var guest = await backend.SignInGuest();

        // Received but not redeemed, and closed before the second socket opens, so the message
        // stays pending.
        using (var first = await Connect(backend, guest))
            await Receive(first);
        using (var second = await Connect(backend, guest))
            Assert.Equal(WebRoutes.Push.CloudMessage, (string)(await Receive(second)).Meta["h"]!);

        await Redeem(guest, Promo);
        using var third = await Connect(backend, guest);
        // Asks for the pending messages outright, so that the silence that follows means there are
        // none and not that nobody looked.
        backend.Get<InboxMessages>().SendPending(guest.Id);
        using var timeout = new CancellationTokenSource(TimeSpan.FromMilliseconds(500));
        // Silence can only be shown by a receive that runs out of time. ThrowsAny also accepts
        // exceptions derived from OperationCanceledException.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => third.ReceiveAsync(new byte[256], timeout.Token));
    }

    [Fact]
    public async Task A_gift_of_a_level_is_told_to_the_online_player_and_the_one_his_own_look_at_his_gifts_brings_is_not()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest(language: "de-DE");
        using var socket = await Connect(backend, guest);
        var gifts = backend.Get<Gifts>();

        // The order matters: were the ServerReason gift announced as well, its message would
        // arrive first and the id compared below would not match.
        gifts.Give(guest.Id, new GiftOffer(Gifts.ServerReason, Gifts.CoinsId, 100));
        gifts.Give(guest.Id, new GiftOffer("give.levelUp", Gifts.CoinsId, 200));
        var (meta, body) = await Receive(socket);

        Assert.Equal(WebRoutes.Push.CloudMessage, (string)meta["h"]!);
        Assert.Equal(("Ein Geschenk für dich", "gift"), ((string)body["data"]!["title"]!, (string)body["data"]!["icon"]!));
        // The highest id belongs to the gift given last, the one for the level.
        var levelGift = backend.Get<Quorrel.Backend.Storage.Database>().Number($"SELECT max(id) FROM gifts WHERE account_id = {guest.Id}");
        Assert.Equal($"gift.{levelGift}", (string)body["messageId"]!);
    }

    /// <summary>
    /// Refusals carry a status in a JSON body too, so one helper serves both outcomes.
    /// </summary>
    private static async Task<string> Redeem(TestGuest guest, string path) => (string)(await guest.Post(path + "?giftForce=true"))["status"]!;

    private static async Task<ClientWebSocket> Connect(TestBackend backend, TestGuest guest)
    {
        var token = (string)(await guest.Post("/zr-push/access"))["token"]!;
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        // Replacing "http" also turns an https address into wss.
        await socket.ConnectAsync(new Uri($"{backend.Host.Url.Replace("http", "ws")}/zr-push/connect?token={token}"), default);

        // The socket is open on this side before the hub has taken it in; what is given before then waits for the next socket.
        var hub = backend.Get<Quorrel.Backend.Push.PushHub>();
        Assert.True(RealTime.SpinUntil(() => hub.IsConnected(guest.Id), TimeSpan.FromSeconds(30)), "The push hub never took the socket in.");
        return socket;
    }

    private static async Task<(JsonNode Meta, JsonNode Body)> Receive(WebSocket socket)
    {
        // Reads once, so a message has to fit into 4096 bytes and arrive in a single receive.
        var buffer = new byte[4096];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // The first newline parts the two documents; the limit of 2 keeps later newlines inside
        // the body.
        var text = Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, patience.Token)).Count).Split('\n', 2);
        return (JsonNode.Parse(text[0])!, JsonNode.Parse(text[1])!);
    }
}
