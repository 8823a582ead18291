/*
 * Checks what happens from the moment the match results arrive until the player leaves the
 * end-game popup. The constructor puts a match container over the staged game and starts an
 * EndGamePopUpHandler. A test seats the players, publishes results through Winners and waits in
 * OpenPopup. Outcomes are read from the popup, the sounds, the FinishedGameSignal list and the
 * parameters the view was opened with. Seats must be in place before the results go out, since
 * partners and names are looked up from them.
 */
using System.Collections;
using Quorrel.Application.DataProviders;
using Quorrel.Application.Shouter;
using Quorrel.Application.Signals;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Fx;
using Quorrel.Harness;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.UI;
using static Quorrel.MatchView.EndGamePopUpHandler;
using MatchResult = Quorrel.Domain.Models.MatchResult;

namespace Quorrel.Client.Tests.MatchView;

public sealed class EndGameTests : IDisposable
{
    /// <summary>
    /// The scripted server reports this id as the player's own, so a result that carries it is the
    /// local one.
    /// </summary>
    private const long Local = 11;
    private readonly Game game = Game.Stage().StartServices();
    /// <summary>
    /// Holds the services replaced for a match: the server with its pairs setting, a sound manager
    /// that records, and an exit request answered by hand.
    /// </summary>
    private readonly DisposableDependencyContainer match = DependencyContainer.Create<DisposableDependencyContainer>(new BucketBuilder()
        .Add<IGameService, Server>()
        .Add<ISoundManager, BoardStage.Heard>()
        .Add<Application.ServerRequests.IExitGameRequest, ExitRequest>()
        .Create());

    private readonly Server server;
    private readonly BoardStage.Heard sounds;
    private readonly List<FinishedGameSignal> finished = [];
    private readonly EndGamePopUpHandler handler;

    /// <summary>
    /// The match container is pushed before the server and sounds are fetched, as the casts need
    /// its versions, and the handler comes last so that it starts with them in place. The avatar
    /// endpoint points to the local machine, which keeps picture requests off the network.
    /// </summary>
    public EndGameTests()
    {
        ActiveContainer.Get<IServerSettingsManager>();
        BackendServiceEndpointSettings.Instance.Deserialize(new Hashtable { ["zr-avatar"] = "http://127.0.0.1:9/zr-avatar" });
        ActiveContainer.Push(match);
        server = (Server)ActiveContainer.Get<IGameService>();
        sounds = (BoardStage.Heard)ActiveContainer.Get<ISoundManager>();
        ActiveContainer.Get<ISignalBus>().Subscribe<FinishedGameSignal>(finished.Add);
        handler = new EndGamePopUpHandler();
    }

    /// <summary>
    /// Taken down in reverse: the handler goes while its container is still there, and the game
    /// goes last.
    /// </summary>
    public void Dispose()
    {
        handler.Dispose();
        ActiveContainer.Remove(match);
        game.Dispose();
    }

    /// <summary>
    /// The wait depends on the effect of the last move: 3.3 seconds for a kill, 1.3 for reaching
    /// safety, none without a last move. Nothing may be finished 0.1 seconds before that, and the
    /// next second must bring the results.
    /// </summary>
    [GameTheory]
    [InlineData("KILL_ENEMY", 3.3)]
    [InlineData("MOVE_TO_SAFE", 1.3)]
    [InlineData(null, 0)]
    public void The_results_wait_for_the_last_move_to_play_then_open_with_the_local_players_rewards(string? lastEffect, double wait)
    {
        Seat((Local, 0, -1), (12, 1, -1));
        if (lastEffect is not null)
        {
            Finish(lastEffect);
        }

        Winners(Result(Local, winner: true, coins: 250), Result(12, winner: false, coins: 0));
        if (wait > 0)
        {
            game.Run(wait - 0.1);
            Assert.Empty(finished);
        }

        game.Run(1);
        var popup = OpenPopup();
        Assert.Single(finished);
        Assert.Equal([DuroredShouterKeys.Victory], sounds.Sounds);
        Assert.True(popup.IsWinner);
        Assert.Equal("250", popup.rewardsPanel.GetComponentInChildren<EndGameRewardIcon>()!.totalAmount.Text);
        // The local winner's own prize panel is hidden, which the helper reports as an empty text;
        // the loser's panel is shown with 0.
        Assert.Equal(("", "0"), (Avatar(popup.winnerAvatars[0]).Prize, Avatar(popup.loserAvatars[0]).Prize));
        Assert.Equal((true, false), (popup.winnerAvatars[0]!.youTag!.ActiveSelf, popup.loserAvatars[0]!.youTag!.ActiveSelf));
    }

    [GameFact]
    public void After_the_tutorials_skip_the_next_results_open_nothing_and_the_one_after_opens()
    {
        Seat((Local, 0, -1), (12, 1, -1));
        // The skip is used up by one set of results. The match still counts as finished then, but
        // without popup or sound, and the same results sent again open normally.
        ActiveContainer.Get<ISignalBus>().Publish(new AvoidEndGamePopupSignal());

        Winners(Result(Local, winner: false, coins: 0), Result(12, winner: true, coins: 90));
        game.Run(1);
        Assert.Single(finished);
        Assert.False(ActiveContainer.Get<IUIViewService>().IsViewOpen<EndGamePopup>());
        Assert.Empty(sounds.Sounds);

        Winners(Result(Local, winner: false, coins: 0), Result(12, winner: true, coins: 90));
        var popup = OpenPopup();
        Assert.Equal([DuroredShouterKeys.Defeat], sounds.Sounds);
        Assert.True(popup.noRewardsPanel.ActiveSelf);
        Assert.Equal("90", Avatar(popup.winnerAvatars[0]).Prize);
    }

    /// <summary>
    /// Team A is the pair that holds zone 0. In the first case the local player sits in zone 2 with
    /// a partner in 0, so it is A; in the second the pair is 1 and 3, so it is B.
    /// </summary>
    [GameTheory]
    [InlineData(2, 0, PairTeam.A)]
    [InlineData(1, 3, PairTeam.B)]
    public void In_pairs_the_partners_win_together_and_the_local_team_follows_the_pair_of_zone_zero(int localZone, int partnerZone, PairTeam team)
    {
        // The two zones left over form the other pair, 1 and 3 in the first case and 0 and 2 in
        // the second.
        var others = Enumerable.Range(0, 4).Except([localZone, partnerZone]).ToArray();
        Seat((Local, localZone, partnerZone), (12, partnerZone, localZone), (13, others[0], others[1]), (14, others[1], others[0]));
        server.Pairs = true;

        // Has to listen before the results are published, as the parameters are taken when the
        // view opens.
        var parameters = CaptureParameters();
        // The local result says lost and the partner's says won, yet both must end up among the
        // winners.
        Winners(Result(Local, winner: false, coins: 0), Result(12, winner: true, coins: 0), Result(13, false, 0), Result(14, false, 0));
        var popup = OpenPopup();

        Assert.Equal(team, parameters()[TEAM]);
        var partners = (Dictionary<long, MatchResult?>)parameters()[PARTNER_RESULT]!;
        // Partners are listed in the order of the results: 11, 12, 13 and 14 get 12, 11, 14 and
        // 13.
        Assert.Equal([12L, Local, 14L, 13L], partners.Values.Select(partner => partner!.IdUser));
        Assert.Equal(["You", "Mate"], popup.winnerAvatars.Select(avatar => Avatar(avatar).Name));
    }

    [GameFact]
    public void Outside_pairs_no_one_has_a_partner_and_there_is_no_team()
    {
        // The two zones name each other as partners, but the server's pairs setting stays false,
        // and that decides.
        Seat((Local, 0, 2), (12, 2, 0));
        var parameters = CaptureParameters();

        Winners(Result(Local, winner: true, coins: 0), Result(12, winner: false, coins: 0));
        OpenPopup();

        Assert.Equal(PairTeam.None, parameters()[TEAM]);
        Assert.All(((Dictionary<long, MatchResult?>)parameters()[PARTNER_RESULT]!).Values, Assert.Null);
    }

    /// <summary>A list the server got wrong must still end the match on the results, with what can be shown.</summary>
    [GameTheory]
    [InlineData("repeated", "twice")]
    [InlineData("unseated", "has no seat")]
    [InlineData("partnerless", "has no record")]
    public void A_broken_result_list_is_logged_and_still_opens_the_results(string fault, string logged)
    {
        // The pairs are 11 with 13 and 12 with 14; the faults below disturb one of them or add a
        // stranger.
        Seat((Local, 0, 2), (12, 1, 3), (13, 2, 0), (14, 3, 1));
        server.Pairs = true;
        var parameters = CaptureParameters();
        // Repeated sends a second, contrary result for the local player, unseated adds id 77
        // without a seat, and the last case leaves out 13, the local player's partner.
        WireObject[] results = fault switch
        {
            "repeated" => [Result(Local, true, 10), Result(12, false, 0), Result(Local, false, 99), Result(13, true, 0), Result(14, false, 0)],
            "unseated" => [Result(Local, true, 10), Result(12, false, 0), Result(13, true, 0), Result(14, false, 0), Result(77, false, 0)],
            _ => [Result(Local, true, 10), Result(12, false, 0), Result(14, false, 0)],
        };

        Winners(results);
        var popup = OpenPopup();

        game.ExpectError(logged);
        var partners = (Dictionary<long, MatchResult?>)parameters()[PARTNER_RESULT]!;
        Assert.True(popup.IsWinner);
        // In the repeated case this shows that the first result stands: 10 and not the later 99.
        Assert.Equal("10", popup.rewardsPanel.GetComponentInChildren<EndGameRewardIcon>()!.totalAmount.Text);
        switch (fault)
        {
            case "repeated":
                Assert.Equal(4, partners.Count);
                break;
            case "unseated":
                Assert.Null(partners[77]);
                break;
            default:
                // Without a record for 13 the local player has no partner, and so no team either.
                Assert.Null(partners[Local]);
                Assert.Equal(PairTeam.None, parameters()[TEAM]);
                break;
        }
    }

    /// <summary>
    /// The coin bonus of 20 and the 15 coins the pet gathered make one icon of 35. GENERIC_2 has no
    /// match reward to join and gets its own icon of 30. NOPE gets no icon, but the signal still
    /// lists it among the pet's rewards.
    /// </summary>
    [GameFact]
    public void A_pet_bonus_adds_what_the_pet_earned_in_its_currency_and_other_earnings_get_icons_of_their_own()
    {
        Seat((Local, 0, -1), (12, 1, -1));
        ActiveContainer.Get<IPetStatusProvider>().UpdatePetStatus(new Quorrel.Pets.PetStatusRoomVariable(WireObject.FromJson(
            "{\"" + Local + "\":" + """{"accumulatedPetRewards":[{"currencyType":"COINS","value":15},{"currencyType":"GENERIC_2","value":30},{"currencyType":"NOPE","value":1}]}}""")));
        EndGameRewardsDrawnSignal? drawn = null;
        ActiveContainer.Get<ISignalBus>().Subscribe<EndGameRewardsDrawnSignal>(signal => drawn = signal);
        var local = Result(Local, winner: true, coins: 100);
        ((WireObject)((WireArray)local["rewards"]!)[0]!)["bonus"] = WireArray.Of([new WireObject { ["id"] = "PET_EMBER", ["absolute"] = 20.0 }]);

        Winners(local, Result(12, winner: false, coins: 0));
        var popup = OpenPopup();

        Assert.Equal(["100"], popup.rewardsPanel.GetComponentsInChildren<EndGameRewardIcon>().Select(icon => icon.totalAmount.Text));
        Assert.Equal(["35", "30"], popup.rewardsPanel.GetComponentsInChildren<BonusEndGameRewardIcon>().Select(icon => icon.totalAmount.Text));
        Assert.True(drawn!.HasPetBonuses);
        Assert.Equal(["GENERIC_2", "NOPE"], drawn.AcummulatedPetRewards.Select(reward => reward.CurrencyName));
    }

    [GameFact]
    public void A_win_with_the_pet_s_share_of_the_coins_and_the_points_keeps_every_amount_readable_on_its_one_line()
    {
        Seat((Local, 0, -1), (12, 1, -1));
        var local = Result(Local, winner: true, coins: 2000);
        ((WireArray)local["rewards"]!).Add(new WireObject { ["currency"] = "POINTS", ["base"] = 60L, ["total"] = 66.0 });
        foreach (var reward in ((WireArray)local["rewards"]!).OfType<WireObject>())
        {
            // Worked out before the total is changed. Coins have base and total 2000, so the bonus
            // is 0 and the total is raised by 10 to 2010; points already hold a bonus of 6, from
            // 60 to 66, and keep their total.
            var bonus = (double)reward["total"]! - Convert.ToDouble(reward["base"]);
            reward["total"] = (double)reward["total"]! + (bonus == 0 ? 10 : 0);
            reward["bonus"] = WireArray.Of([new WireObject { ["id"] = "PET_EMBER", ["absolute"] = bonus == 0 ? 10.0 : bonus }]);
        }

        Winners(local, Result(12, winner: false, coins: 0));
        var popup = OpenPopup();
        game.Run(1);

        var amounts = popup.rewardsPanel.GetComponentsInChildren<EndGameRewardIcon>().Select(icon => icon.totalAmount)
            .Concat(popup.rewardsPanel.GetComponentsInChildren<BonusEndGameRewardIcon>().Select(icon => icon.totalAmount)).ToList();
        // Two currencies, each with a main and a bonus amount. All four must fit at a rendered
        // size of at least 30 and no larger than the size set on the text.
        Assert.Equal(4, amounts.Count);
        Assert.All(amounts, amount => Assert.InRange(amount.Layout.RenderedFontSize, 30, amount.FontSize));
    }

    [GameFact]
    public void A_lost_match_shows_what_the_pet_earned_in_it_and_says_no_rewards_only_when_nothing_was_earned()
    {
        Seat((Local, 0, -1), (12, 1, -1));
        ActiveContainer.Get<IPetStatusProvider>().UpdatePetStatus(new Quorrel.Pets.PetStatusRoomVariable(WireObject.FromJson(
            "{\"" + Local + "\":" + """{"accumulatedPetRewards":[{"currencyType":"COINS","value":15}]}}""")));

        Winners(Result(Local, winner: false, coins: 0), Result(12, winner: true, coins: 90));
        var popup = OpenPopup();

        // The match itself paid nothing, so the 15 coins from the pet are what keeps the rewards
        // panel up and the other one hidden.
        Assert.Equal(["15"], popup.rewardsPanel.GetComponentsInChildren<BonusEndGameRewardIcon>().Select(icon => icon.totalAmount.Text));
        Assert.True(popup.rewardsPanel.ActiveSelf);
        Assert.False(popup.noRewardsPanel.ActiveSelf);
    }

    [GameFact]
    public void Leaving_asks_the_server_once_and_a_refusal_lets_the_player_try_again()
    {
        Seat((Local, 0, -1), (12, 1, -1));
        var exit = (ExitRequest)ActiveContainer.Get<Application.ServerRequests.IExitGameRequest>();
        Winners(Result(Local, winner: true, coins: 0), Result(12, winner: false, coins: 0));
        var popup = OpenPopup();

        popup.lobbyButton.Click();
        // The first request is still open at this point, since its answer is given further down;
        // this click must not send another.
        popup.lobbyButton.Click();
        Assert.Equal([false], exit.Sent);
        Assert.False(popup.lobbyButton.Interactable);

        exit.Answer.TrySetResult(false);
        // The popup needs a step to take in the answer before the button can be checked.
        game.Step();
        Assert.True(popup.lobbyButton.Interactable);
    }

    /// <summary>
    /// An inactive prize panel reads as an empty text, so a hidden prize and a shown 0 stay apart.
    /// </summary>
    private static (string Name, string Prize) Avatar(MatchResultAvatar? avatar) =>
        (avatar!.userNickname.Text ?? "", avatar.prizePanel.ActiveSelf ? avatar.prizeText.Text : "");

    /// <summary>
    /// Zero coins give an empty reward list, not a reward of zero. Base is a whole number and total
    /// a double, and the tests that edit rewards cast them accordingly.
    /// </summary>
    private static WireObject Result(long id, bool winner, long coins) => new()
    {
        ["idUser"] = id,
        ["isWinner"] = winner,
        ["rewards"] = coins == 0 ? new WireArray() : WireArray.Of([new WireObject { ["currency"] = "COINS", ["base"] = coins, ["total"] = (double)coins }]),
    };

    private void Winners(params WireObject[] results) =>
        ActiveContainer.Get<ISignalBus>().Publish(new WinnersReceivedSignal { MatchResults = WireArray.Of(results) });

    /// <summary>
    /// Feeds both sources: one ties ids to positions and nicknames, the other ties zones to partner
    /// zones, where -1 stands for no partner. Names go by argument order, so the first seat is
    /// "You", and more than four seats would run past the list.
    /// </summary>
    private void Seat(params (long Id, int Zone, int Partner)[] seats)
    {
        string[] names = ["You", "Mate", "Rival", "Foe"];
        ActiveContainer.Get<IPlayerStatusProvider>().OnPlayerStatusReceived(new PlayerStatus(new Hashtable
        {
            ["players"] = new ArrayList(seats.Select((seat, i) => new Hashtable
            {
                ["kvId"] = seat.Id, ["position"] = (byte)seat.Zone, ["nickname"] = names[i],
            }).ToArray()),
        }));
        ActiveContainer.Get<IPlayersProvider>().OnPlayersReceived(
            [.. seats.Select(seat => (IPlayer)new Domain.Models.Player(new Hashtable { ["zone"] = seat.Zone, ["partnerZone"] = seat.Partner }))], 0, GameActionType.MOVE);
    }

    /// <summary>
    /// Reports the match as finished with a single last move carrying the given effect, which sets
    /// how long the results wait.
    /// </summary>
    private void Finish(string effect) => ActiveContainer.Get<IStatusProvider>().OnStatusReceived(new GameStatus(
        $$$"""{"state":"FINISH","lastMovement":{"pawn":{"pawnId":{"id":0,"zone":1}},"movements":[{"rollValues":[3],"sideEffects":["{{{effect}}}"]}]}}"""));

    /// <summary>
    /// Gives back a function because the parameters do not exist until a view opens; calling it
    /// earlier returns null. The first view opened after this call is kept and later ones are
    /// ignored.
    /// </summary>
    private Func<Dictionary<string, object?>> CaptureParameters()
    {
        Dictionary<string, object?>? captured = null;
        ActiveContainer.Get<IUIViewService>().OnViewOpenEvent.AddListener(request => captured ??= request.GetViewParameters());
        return () => captured!;
    }

    /// <summary>
    /// Runs the game until the view service reports the popup open, then searches the whole scene
    /// for its component.
    /// </summary>
    private EndGamePopup OpenPopup()
    {
        var views = ActiveContainer.Get<IUIViewService>();
        game.RunUntil(() => views.IsViewOpen<EndGamePopup>());
        return SceneObject.All().Select(item => item.GetComponent<EndGamePopup>()).First(popup => popup is not null)!;
    }

    internal sealed class Server : IGameService
    {
        public bool Pairs { get; set; }

        public IRoomVariables? RoomVariables => null;

        /// <summary>
        /// Answers the one variable named r and builds it anew on every call, so a test can set
        /// Pairs after the match has started.
        /// </summary>
        public WireObject? GetRoomVariables(string name) => name == "r" ? new WireObject { ["pairs"] = Pairs } : null;

        public long GetPlayerKorvaneId() => Local;

        public string GetPlayerNickName() => "You";
    }

    internal sealed class ExitRequest : Application.ServerRequests.IExitGameRequest
    {
        public List<bool> Sent { get; } = [];

        /// <summary>
        /// One source serves all requests: they stay pending until a test sets the result, and
        /// after that further requests get the same answer at once.
        /// </summary>
        public FrameTaskSource<bool> Answer { get; } = new();

        public FrameTask<bool> SendAsync(bool data)
        {
            Sent.Add(data);
            return Answer.Task;
        }

        public void CancelAllPending()
        {
        }

        public void Dispose()
        {
        }
    }
}
