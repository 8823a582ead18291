using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Scenes.Legacy;
using Currency = Quorrel.Backend.Economy.Currency;
using MatchDirector = Quorrel.Backend.Match.MatchDirector;
using MatchHall = Quorrel.Backend.Match.MatchHall;
using MatchScript = Quorrel.Backend.Match.MatchScript;
using Wallet = Quorrel.Backend.Economy.Wallet;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>
/// The owner of a table alone in its waiting room taps its leave, once or twice in a row, early or a moment before the bots are
/// due to sit down: he comes back to the older lobby with his bet, and no match is played in his seat.
/// </summary>
public sealed class LeavingTheWaitingRoomTests
{
    private const double FillSeconds = 12;

    [GameTheory]
    [InlineData(1, 6.0)]
    [InlineData(2, 6.0)]
    [InlineData(1, 0.05)]
    [InlineData(2, 0.05)]
    public void A_leave_tapped_before_the_bots_sit_brings_the_owner_back_to_the_older_lobby_with_his_bet(int taps, double secondsBeforeFill)
    {
        using var game = Game.Launch();
        var (match, me, coins) = OpenATableAlone(game);

        game.RunUntil(() => (game.Wall.GetUtcNow() - match.Opened).TotalSeconds >= FillSeconds - secondsBeforeFill);
        Assert.True(match.Room.IsSeating);
        for (var tap = 0; tap < taps && game.IsTappable("PopupWaitingUsers/ButtonClose"); tap++)
            game.Tap("PopupWaitingUsers/ButtonClose");
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene { IsSceneReady: true } && !Traveler.IsTraveling, limitSeconds: 120);
        game.Run(3);

        Assert.True(GameController.GetCurrentScene() is KorvaneLib.LobbyScene);
        Assert.Null(game.Backend.Get<MatchHall>().MatchOf(me));
        Assert.Equal(coins, game.Backend.Get<Wallet>().Balance(me, Currency.Coins));
    }

    /// <summary>
    /// Once the bots have sat down the table is full and its match begins: the waiting room goes away in the same frame, so that a
    /// leave reached for then is no longer offered and the player sees the match begin with his bet on the table.
    /// </summary>
    [GameFact]
    public void When_the_bots_sit_down_the_waiting_room_gives_way_to_the_match_at_once()
    {
        using var game = Game.Launch();
        var (match, me, coins) = OpenATableAlone(game);

        game.RunUntil(() => !match.Room.IsSeating, limitSeconds: 60);
        Assert.True(Quorrel.UI.Popup.FindPopups<PopupWaitingUsers>() is [] or [{ IsClosing: true }]);
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupWaitingUsers>() is [], limitSeconds: 1);
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene scene && scene.IsGameStarted(), limitSeconds: 60);
        Assert.Same(match.Room, game.Backend.Get<MatchHall>().MatchOf(me));
        Assert.Equal(coins - match.Room.Terms.Stake, game.Backend.Get<Wallet>().Balance(me, Currency.Coins));
    }

    /// <summary>Opens a table of two at the offered bet, with its bots due after <see cref="FillSeconds"/>, and waits in its waiting room.</summary>
    private static (Table Match, long Me, long Coins) OpenATableAlone(Game game)
    {
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var coins = game.Backend.Get<Wallet>().Balance(me, Currency.Coins);
        game.Backend.Get<MatchDirector>().Stage(new MatchScript { BotFillSeconds = FillSeconds });
        LegacyLobbyJourneyTests.OpenCreateGame(game);
        game.Run(1);
        game.Tap("ButtonCreate");
        var hall = game.Backend.Get<MatchHall>();
        game.RunUntil(() => hall.MatchOf(me) is not null);
        var table = new Table(hall.MatchOf(me)!, game.Wall.GetUtcNow());
        BeginGameQuestionTests.WaitForWaitingRoom(game);
        return (table, me, coins);
    }

    private sealed record Table(Quorrel.Backend.Match.MatchRoom Room, DateTimeOffset Opened);
}
