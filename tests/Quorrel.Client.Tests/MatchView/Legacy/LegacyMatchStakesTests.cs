using Quorrel.Backend.Economy;
using DoubleOrNothingFeature = Quorrel.Backend.Match.DoubleOrNothingFeature;
using MatchDirector = Quorrel.Backend.Match.MatchDirector;
using MatchHall = Quorrel.Backend.Match.MatchHall;
using MatchScript = Quorrel.Backend.Match.MatchScript;
using Quorrel.Harness;
using Quorrel.MatchView.Legacy;

namespace Quorrel.Client.Tests.MatchView.Legacy;

/// <summary>
/// What a match on the older screen, started from the older lobby, can be played for: a raised bet, and after a win the prize on the
/// wheel.
/// </summary>
public sealed class LegacyMatchStakesTests
{
    [GameFact]
    public void A_raise_is_taken_or_refused_by_the_other_side_and_a_won_prize_rides_the_wheel_with_the_balance_kept_as_shown()
    {
        using var game = Game.Launch();
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var accountId = GameClient.Current!.Player.UserVariables.KorvaneId;
        var transport = (KorvaneLib.Services.SmartFoxService.BaseSmartfoxTransport)ActiveContainer.Get<ISmartFoxTransport>();
        var wallet = game.Backend.Get<Wallet>();
        var (raisesTaken, raisesRefused, wheelWins, wheelLosses) = (0, 0, 0, 0);
        for (var match = 0; raisesTaken == 0 || raisesRefused == 0 || wheelWins == 0 || wheelLosses == 0; match++)
        {
            Assert.True(match < 16, "The other side or the wheel kept giving the same answer.");

            // The guest's pawns stand a throw from the goal, so that each match ends in the guest's first turn.
            game.Backend.Get<MatchDirector>().Stage(new MatchScript { FirstZone = 0, Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] }, Dice = [1, 2] });
            if (match > 0)
            {
                game.Tap("ButtonBackToLobby");
                game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene && !Traveler.IsTraveling);
                game.Run(1);
            }

            // Each match starts by the older lobby's quick play, which leads to the older match screen, once the gifts that the
            // lobby's pong announces are collected, as a player collects them: the first pong of the session, and after a match the
            // one that the return to the lobby asks for.
            game.RunUntil(() => transport.LastPLayers > 0);
            game.Run(2);
            for (var gifts = 0; game.TapUnlessGone("CollectGiftPopup/Collect"); gifts++)
            {
                Assert.True(gifts < 10, "The gifts kept coming.");
                game.Run(1.5);
            }

            // The lobby offers the no-ads pack on the first return from a match, and only then; the player closes it.
            if (match == 1)
            {
                game.RunUntil(() => game.IsShown("PopupNoAds/ButtonClose"));
                game.Tap("PopupNoAds/ButtonClose");
                game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Store.PopupNoAds>() is []);
            }

            Assert.Empty(Quorrel.UI.Popup.FindPopups<Quorrel.Store.PopupNoAds>());
            game.Tap("ButtonPlayNow");
            LegacyMatchJourneyTests.WaitForLegacyMatch(game);
            if (Raise(game, accountId, wallet))
                raisesTaken++;
            else
                raisesRefused++;

            var player = new PointerPlayer(game, accountId, new Random(1));
            game.RunUntil(() => player.Act() is var _ && game.IsShown("ButtonBackToLobby"), limitSeconds: 600);
            game.RunUntil(() => game.IsShown("Ruleta"));
            while (game.IsShown("ButtonPlay"))
            {
                var (before, prize) = (wallet.Balance(accountId, Currency.Coins), game.Backend.Get<DoubleOrNothingFeature>().PrizeOf(accountId));
                Assert.Equal(prize.ToStringLocale(), game.TextOf("LabelPrize"));
                game.Tap("ButtonPlay");
                game.WaitUntilGone("ButtonPlay");
                game.RunUntil(() => game.IsShown("ButtonPlay") || game.IsShown("ButtonExit"), limitSeconds: 30);
                var won = game.IsShown("ButtonPlay");
                Assert.Equal(won ? "Win" : "Lose", SceneObject.FindFirst<Quorrel.Minigames.FlipperWidget>()!.prize!.Name);

                // Wherever the wheel came to rest, its "x2" labels read upright, those below the hub as well.
                Assert.All(SceneObject.FindFirst<DoubleOrNothingWheel>()!.Slots.Where(slot => slot.Name == "Win"),
                    slot => Assert.InRange(Math.Abs(Math.IEEERemainder(slot.Transform.Find("Label")!.Angle, 360)), 0, 0.01));
                var balance = wallet.Balance(accountId, Currency.Coins);
                Assert.Equal(won ? before + prize : before - prize, balance);
                Assert.Equal(balance, GameClient.Current!.Player.UserVariables.Coins);
                if (won)
                    Assert.Equal((2 * prize).ToStringLocale(), game.TextOf("LabelPrize"));
                else
                {
                    // A lost spin leaves the wheel at rest on the losing slot that the server's answer gave.
                    var wheel = SceneObject.FindFirst<DoubleOrNothingWheel>()!;
                    var angle = wheel.Transform.LocalAngle;
                    game.Run(3);
                    Assert.Equal(angle, wheel.Transform.LocalAngle, 0.01);
                    Assert.Equal("Lose", SceneObject.FindFirst<Quorrel.Minigames.FlipperWidget>()!.prize!.Name);
                    Assert.Equal(Locales.Get("PopupDoubleOrNothing.Lost"), game.TextOf("LabelPrize"));
                    Assert.False(game.IsShown("LabelDouble"));
                }
                (wheelWins, wheelLosses) = (wheelWins + (won ? 1 : 0), wheelLosses + (won ? 0 : 1));
            }

            game.Tap("ButtonExit");
            game.RunUntil(() => SceneObject.FindFirst<PopupDoubleOrNothing>() is null);

            // The balances held back while the wheel turned come now, and with them any new level, which the player closes first.
            game.Run(3);
            if (SceneObject.FindFirst<Quorrel.Rewards.PopupLevelUp>() is not null)
            {
                game.Tap("ButtonAccept");
                game.RunUntil(() => SceneObject.FindFirst<Quorrel.Rewards.PopupLevelUp>() is null);
            }
        }
    }

    /// <summary>
    /// The window's close box mid-match asks what the match's own Exit asks: a player who stays plays on, and one who leaves is out of
    /// the match with the stake spent before the game quits. The close comes twice, and asks once.
    /// </summary>
    [GameFact]
    public void Closing_the_game_mid_match_asks_as_the_exit_does_and_a_player_who_leaves_quits_with_the_stake_spent()
    {
        using var game = Game.Launch();
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var accountId = GameClient.Current!.Player.UserVariables.KorvaneId;
        PlayNow(game, (KorvaneLib.Services.SmartFoxService.BaseSmartfoxTransport)ActiveContainer.Get<ISmartFoxTransport>());
        var seat = game.Backend.Get<MatchHall>().MatchOf(accountId)!.Seats.Single(each => each.AccountId == accountId);
        var wallet = game.Backend.Get<Wallet>();
        var coins = wallet.Balance(accountId, Currency.Coins);

        AppRuntime.RequestQuit();
        AppRuntime.RequestQuit();
        game.RunUntil(() => game.IsTappable("ButtonNo"));
        Assert.Single(SceneObject.FindAll<PopupExitGame>());
        Assert.Equal(Locales.Get("PopupExitGame.Message"), game.TextOf("PopupExitGame/LabelText"));
        game.Tap("ButtonNo");
        game.WaitUntilGone("ButtonNo");
        game.Run(2);
        Assert.False(AppRuntime.IsQuitRequested);
        Assert.IsType<Quorrel.Scenes.Legacy.LegacyGameScene>(GameController.GetCurrentScene());
        Assert.False(seat.HasLeft);

        AppRuntime.RequestQuit();
        game.Tap("ButtonYes");
        game.RunUntil(() => AppRuntime.IsQuitRequested);
        Assert.True(seat.HasLeft);
        Assert.Equal(coins, wallet.Balance(accountId, Currency.Coins));
    }

    /// <summary>The close box asked over the match's information: a player who stays is back at the board, with the information gone.</summary>
    [GameFact]
    public void A_player_who_stays_at_the_close_boxs_question_over_the_matchs_information_is_back_at_the_board()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        LegacyMatchJourneyTests.EnterLegacyMatch(game);
        game.Tap("ButtonInfo");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupGameInfo>() is [{ IsOpening: false }]);

        AppRuntime.RequestQuit();
        game.RunUntil(() => game.IsTappable("ButtonNo"));
        game.Tap("ButtonNo");
        game.WaitUntilGone("ButtonNo");
        game.Run(1);
        Assert.Empty(Quorrel.UI.Popup.FindPopups<PopupGameInfo>());
        Assert.False(AppRuntime.IsQuitRequested);
        Assert.True(game.IsTappable("ButtonInfo"), "Something still covers the board.");
    }

    /// <summary>
    /// Starts the session's first match by the older lobby's quick play, which leads to the older match screen, once the gifts that
    /// the lobby's first pong announces are collected, as a player collects them.
    /// </summary>
    private static void PlayNow(Game game, KorvaneLib.Services.SmartFoxService.BaseSmartfoxTransport transport)
    {
        game.RunUntil(() => transport.LastPLayers > 0);
        game.Run(2);
        if (game.TapUnlessGone("CollectGiftPopup/Collect"))
            game.WaitUntilGone("CollectGiftPopup/Collect");
        game.Tap("ButtonPlayNow");
        LegacyMatchJourneyTests.WaitForLegacyMatch(game);
    }

    /// <summary>The guest raises once; the bot takes it or not at even odds, and the toast says which.</summary>
    private static bool Raise(Game game, long accountId, Wallet wallet)
    {
        var match = game.Backend.Get<MatchHall>().MatchOf(accountId)!;
        var (stake, balance) = (match.Stake, wallet.Balance(accountId, Currency.Coins));
        game.Tap("ButtonIncreaseBet");
        game.Tap("AcceptButton");
        game.RunUntil(() => GameClient.Current!.GetRoomVariables(Quorrel.GameServer.RoomVariableNames.IncreaseBet) is { } raise && !raise.GetBool("waiting", true));
        var taken = new KorvaneLib.IncreaseBetContainer(GameClient.Current!.GetRoomVariables(Quorrel.GameServer.RoomVariableNames.IncreaseBet)).Allowed;
        Assert.Equal(taken ? 2 * stake : stake, match.Stake);
        Assert.Equal(taken ? balance - stake : balance, wallet.Balance(accountId, Currency.Coins));
        Assert.Equal(taken ? 2 * stake : stake, GameClient.Current.GetRoomBetCoins());
        var bot = match.Seats.Single(seat => seat.AccountId != accountId).Player.Nickname;
        var nick = GameClient.Current.Player.UserVariables.NickName;
        string[] toasts = taken
            ? [Locales.Get("ToastIncreaseBet.AcceptedBet", stake.ToStringLocale(), nick), Locales.Get("ToastIncreaseBet.AcceptedBet", (2 * stake).ToStringLocale(), nick)]
            : [Locales.Get("ToastIncreaseBet.CanceledBet", (2 * stake).ToStringLocale(), bot)];
        game.RunUntil(() => game.Texts.Any(toasts.Contains));

        // The guest's plate follows the balance that the raise leaves.
        var plate = ((KorvaneLib.GameScene)GameController.GetCurrentScene()!).LocalPlayerBox()!;
        game.RunUntil(() => game.TextOf($"{plate.Name}/LabelCoins") == wallet.Balance(accountId, Currency.Coins).ToStringLocale());
        return taken;
    }
}
