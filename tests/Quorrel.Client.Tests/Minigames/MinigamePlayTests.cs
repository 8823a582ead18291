/*
 * Runs the minigame clients, their screens and the request layer against scripted web answers. A
 * test logs in, registers answers by path, starts a client or a play and runs the game until the
 * callback or reward arrives; then it compares the recorded calls with what the player sees. Two
 * rules recur: a stake is checked and taken before the request is sent, and balance notifications
 * stay held from the play until its result has been shown or the screen is hidden. Errors a test
 * provokes on purpose are forgiven at its end.
 */
using Quorrel.Client.Tests.Net;
using Quorrel.Minigames;
using Api = KorvaneLib.REST.Minigames.Api;

namespace Quorrel.Client.Tests.Minigames;

public class MinigamePlayTests
{
    /// <summary>
    /// Three bets with 500 as the default. The second number of each pair is the currency, and 0
    /// stands for coins.
    /// </summary>
    private const string ThreeBets =
        "{\"minigameconfig\":{\"availableBets\":[[100,0],[500,0],[1000,1]],\"bet\":500},\"prizes\":[{\"description\":\"lobby.coins\",\"value\":9}]}";

    [GameFact]
    public void The_client_asks_for_every_bets_configuration_and_is_ready_once_all_have_come()
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer("/test/config", ThreeBets);
        var heard = new List<bool>();

        var client = new MinigameClient("test", heard.Add);
        online.Game.RunUntil(() => heard.Count > 0);
        // Runs on after the first callback, so that a second one would be caught by the check on
        // the list.
        online.Game.Run(0.5);

        // Seven is the length of "/config", so "/test/config?bet=500" becomes "?bet=500" and the
        // first call, which has no query, becomes empty.
        var calls = online.Web.CallsTo("/test/config").Select(call => call.Url[(call.Url.IndexOf("/config", StringComparison.Ordinal) + 7)..]).ToList();
        // The first answer names the bets; their configurations are then asked for together, so they may arrive in either order.
        Assert.Equal("", calls[0]);
        // Ordinal order puts 1000 before 500, because '1' sorts before '5'. Bet 100 is missing
        // since the first answer already serves as the configuration of the first bet; the default
        // bet is still asked for.
        Assert.Equal(["?bet=1000", "?bet=500"], calls.Skip(1).Order(StringComparer.Ordinal));
        Assert.Equal([true], heard);
        Assert.Equal(new AvailableBetWrapper(500, MinigameConfigWrapper.CurrencyType.COINS), client.DefaultBet);
        Assert.Equal([100L, 500, 1000], [.. Enumerable.Range(0, 3).Select(index => client.GetBenefitsForBetIndex(index)!.Bet)]);
        // An index past the last bet gives null and does not throw.
        Assert.Null(client.GetBenefitsForBetIndex(3));
    }

    [GameFact]
    public void A_failed_configuration_leaves_the_client_unready_for_good()
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer("/test/config", ThreeBets);
        // The answer registered with a query takes precedence for that one bet, so the first
        // request and the one for 500 still succeed.
        online.Web.Answer("/test/config?bet=1000", "{\"errorCode\":3,\"message\":\"boom\"}", 500);
        var heard = new List<bool>();

        _ = new MinigameClient("test", heard.Add);
        online.Game.Run(2);

        // One false and nothing after it: the success of the other bet neither reports again nor
        // makes the client ready.
        Assert.Equal([false], heard);
        online.Game.Forgive("boom");
        online.Game.Forgive("Error on GET request");
    }

    [GameFact]
    public void A_client_built_on_a_configuration_asks_only_for_the_other_bets()
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer("/test/config", ThreeBets);

        // The given configuration covers its own first bet. With 100 as the single bet nothing is
        // left to ask for; the second client lacks just 200, so both together make one call.
        _ = new MinigameClient("test", new ConfigMinigameResponseWrapper("{\"minigameconfig\":{\"availableBets\":[[100,0]]}}".FromJSONString()));
        _ = new MinigameClient("test", new ConfigMinigameResponseWrapper("{\"minigameconfig\":{\"availableBets\":[[100,0],[200,0]]}}".FromJSONString()));
        online.Game.Run(1);

        Assert.Equal("?bet=200", Assert.Single(online.Web.CallsTo("/test/config")).Url.Split("/config")[1]);
    }

    [GameFact]
    public void A_bet_the_wallet_cannot_cover_knocks_for_coins_sends_nothing_and_unlocks_the_screen()
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer("/test/config", "{\"minigameconfig\":{\"availableBets\":[[100,0],[500,0],[5,2]]}}");
        online.Web.Answer("/test/play", "{}");
        var (minigame, ui) = RecordingMinigameUi.Create("test");
        online.Game.RunUntil(() => minigame.Initialized);
        // 300 coins cover the bet at index 0 but not the 500 at index 1, which is tried first.
        GameClient.Current!.Player.UserVariables.Coins = 300;

        ui.Heard.Clear();
        ui.SelectBet(1);
        ui.Act();
        online.Game.Run(0.2);
        // Copied, because the list goes on growing while the game runs.
        var beforeUnlock = ui.Heard.ToList();
        online.Game.Run(0.5);

        Assert.Equal(["benefits 500", "stop auto play"], beforeUnlock);
        // Unlocking comes later than the refusal: these two entries are absent after 0.2 seconds
        // and present after another half second.
        Assert.Equal(["error visible False", "interactable True"], ui.Heard.Skip(2));
        Assert.Contains(online.Web.Calls, call => call.Url.Contains("/campaign/") && call.Url.Contains("NO_COINS"));

        ui.SelectBet(2);
        ui.Act();
        online.Game.Run(0.5);
        Assert.DoesNotContain(online.Web.Calls, call => call.Url.Contains("NO_CREDITS"));

        ui.SelectBet(0);
        ui.Act();
        // Read right after Act and before any answer, which shows that the stake leaves the
        // balance when the play is sent: 300 - 100 = 200.
        var coinsWhenSent = GameClient.Current.Player.UserVariables.Coins;
        online.Game.RunUntil(() => ui.LastReward is not null);

        Assert.Equal(200, coinsWhenSent);
        // A single play call in the whole test also proves that the two earlier attempts sent
        // nothing.
        Assert.Contains("?bet=100", Assert.Single(online.Web.CallsTo("/test/play")).Url);
        // An empty answer is a valid play without a win, and it yields the shared NO_REWARD
        // instance instead of null.
        Assert.Same(MinigameReward.NO_REWARD, ui.LastReward);
    }

    [GameFact]
    public void A_play_holds_the_balance_notifications_once_until_the_result_has_been_shown()
    {
        using var online = OnlineGame.LoggedIn();
        var player = GameClient.Current!.Player;
        var (minigame, ui) = RecordingMinigameUi.Create("extrabonus");
        online.Game.RunUntil(() => minigame.Initialized);

        ui.Act();
        // A second press during the play must not hold the notifications twice, or the one Shown
        // below would not release them.
        ui.Act();
        online.Game.RunUntil(() => ui.LastReward is not null);
        // Read after the reward has arrived but before it has been shown, when the balance must
        // not yet give the result away.
        var heldDuringPlay = player.NotifyVariablesUpdated;
        ui.Shown();

        Assert.False(heldDuringPlay);
        Assert.True(player.NotifyVariablesUpdated);
        Assert.NotNull(ui.LastReward!.Prize);

        ui.Act();
        online.Game.Run(0.1);
        // Hiding the screen in the middle of a play releases the hold too, without Shown being
        // called.
        minigame.SceneObject.SetActive(false);
        Assert.True(player.NotifyVariablesUpdated);
        online.Game.Run(2);
        online.Game.Forgive("next spin is not ready");
    }

    /// <summary>
    /// An empty room and an empty JSON object both count as nothing to send, so their parameters
    /// are left out altogether instead of being sent empty.
    /// </summary>
    [GameTheory]
    [InlineData("", "{}", "bet=7")]
    [InlineData("room1", "{\"a\":1}", "bet=7 extraInfo=%7B%22a%22%3A1%7D roomName=room1")]
    public void A_play_sends_its_room_and_extra_information_only_when_there_are_some(string room, string extra, string query)
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer("/x/play", "{}");
        (bool Success, PlayMinigameResponseWrapper? Reply)? heard = null;

        Api.PlayMinigame("x", 7, (success, reply) => heard = (success, reply), room, extra);
        online.Game.RunUntil(() => heard is not null);

        // Sorted before comparing, so the test does not depend on the order in which the query is
        // put together.
        var sent = Assert.Single(online.Web.CallsTo("/x/play")).Url.Split("/x/play?")[1].Split('&').Order(StringComparer.Ordinal);
        Assert.Equal(query, string.Join(' ', sent));
        Assert.Equal((true, false, false), (heard!.Value.Success, heard.Value.Reply!.HasPrize, heard.Value.Reply.HasSpin));
    }

    [GameFact]
    public void An_extra_bonus_request_that_fails_gives_a_record_at_its_defaults()
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer("/extrabonus", "{\"errorCode\":3,\"message\":\"down\"}", 500);

        var (success, state) = online.Game.Await(Api.GetExtrabonus());

        // The caller gets a usable record even on failure, with -1 as the next collection time, so
        // the success flag is what tells a failure from a real state.
        Assert.Equal((false, false, -1L), (success, state.CanCollect, state.NextCollect));
        online.Game.Forgive("Error on GET request");
    }

    [GameFact]
    public void A_tickets_configuration_comes_from_its_path_and_a_ticket_the_service_does_not_know_is_an_error()
    {
        using var online = OnlineGame.LoggedIn();
        ConfigMinigameResponseWrapper? config = null;
        string? error = null;

        // Each request is given just the callback it should reach, and the wait ends when both
        // have answered.
        MinigameApiRequests.GetMinigameConfigWithTicket(901, answer => config = answer, null);
        MinigameApiRequests.GetMinigameConfigWithTicket(1, null, failure => error = failure);
        online.Game.RunUntil(() => config is not null && error is not null);

        Assert.Equal(("roulette", ConfigMinigameResponseWrapper.MinigameType.WHEEL, 8), (config!.Uid, config.Type, config.Prizes.Count));
        Assert.NotEmpty(error!);
        online.Game.Forgive("Error on GET request");
    }

    [GameFact]
    public void A_slot_spin_the_service_refuses_holds_the_balance_notifications_until_the_machine_is_hidden()
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer("/slotstest/config", "{\"minigameconfig\":{\"bets\":[10],\"minBet\":1,\"maxBet\":100},\"extract\":{\"coins\":1000}}");
        online.Web.Answer("/slotstest/play", "{\"errorCode\":402,\"message\":\"short\"}", 402);
        var root = new SceneObject("Machine");
        var screen = root.Add<KorvaneLib.Minigames.MinigameSlotsUi>();
        var machine = root.Add(new KorvaneLib.Minigames.MinigameSlots { MinigameUid = "slotstest" });
        online.Game.RunUntil(() => machine.Initialized);

        screen.OnButtonManualSpinTouched();
        // A missing response alone would not show that the spin went out, so the call is counted
        // as well.
        online.Game.RunUntil(() => machine.Client!.PlayLastBetResponse is null && online.Web.CallsTo("/slotstest/play").Count == 1);
        online.Game.Run(1);

        // A refusal does not release the hold by itself; the notifications come back when the
        // machine is hidden.
        Assert.False(GameClient.Current!.Player.NotifyVariablesUpdated);
        root.SetActive(false);
        Assert.True(GameClient.Current.Player.NotifyVariablesUpdated);
        online.Game.Forgive("short");
        online.Game.Forgive("Error on POST request");
    }
}
