/*
 * Plays private matches through the lobby's own controls and checks them against the backend's
 * match and wallet. The host's game runs in the test's copy and the friend's in a guest copy, so
 * ActiveContainer means the host's services here and the friend's inside guest.Do and guest.Ask.
 * The long test stages the board, lets the friend join by code, has a PointerPlayer act for each
 * side until both see the end, and then compares the coins.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.Lobby;
using Quorrel.Match;
using Quorrel.Pawns;
using Quorrel.UI;
using Game = Quorrel.Harness.Game;
using GameScene = Quorrel.Scenes.Game.GameScene;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Journeys.Match;

/// <summary>Two players' games on one backend, each played by pointer as its player would.</summary>
public sealed class PrivateMatchTests
{
    /// <summary>
    /// The zones the two players are seated in, which also index their pawns in the script and in
    /// the match.
    /// </summary>
    private const int Owner = 0;
    private const int Friend = 2;

    /// <summary>
    /// Each case gives the buttons to tap, then what the backend must have made of them: a quick
    /// Ludo match has turns of 15 s, a master Vevodiziv match turns of 10 s.
    /// </summary>
    [GameTheory]
    [InlineData("Ludo", BoardGame.Ludo, "Quick", "quick", 15)]
    [InlineData("Vevodiziv", BoardGame.Vevodiziv, "Master", "master", 10)]
    public void The_owner_chooses_a_game_and_a_mode_which_the_match_is_played_in_and_the_waiting_room_names(
        string gameButton, BoardGame game, string button, string mode, int turnSeconds)
    {
        using var host = Game.Launch();
        PointerMatch.EnterLobby(host);
        PointerMatch.OpenPrivateMatches(host);
        host.Tap($"Games/{gameButton}");
        host.Tap($"Modes/{button}");
        host.Tap("Actions/Create");
        // The popup shows that the match has been created, so it can be looked up in the hall
        // below.
        host.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());

        Assert.StartsWith($"{gameButton} · {button}", host.TextOf("StartFriendlyBattlePopup/Modifiers"));
        var match = host.Backend.Get<MatchHall>().MatchOf(ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId())!;
        Assert.Equal((game, mode), (match.Terms.Game, match.Terms.Mode));
        Assert.Equal(turnSeconds, match.Terms.TurnSeconds(MatchTimings.Shared));
    }

    [GameFact]
    public void Two_players_meet_by_a_code_greet_each_other_and_finish_a_turbo_vip_match()
    {
        using var host = Game.Launch();
        // A second game on the host's backend, with its own account.
        var guest = host.LaunchGuest();
        PointerMatch.EnterLobby(host);
        guest.Do(PointerMatch.EnterLobby);
        var layout = BoardLayout.Vevodiziv;

        // Both crowned pawns are a few squares from the goal, and the owner's first roll can take it there.
        host.Backend.Get<MatchDirector>().Stage(new MatchScript
        {
            FirstZone = Owner,
            Seed = 7,
            Dice = [1, 2],
            Pawns = new Dictionary<int, int[]> { [Owner] = [layout.Goal - 3], [Friend] = [layout.Goal - 4] },
        });
        // The script is staged by now, before the match is created. The owner's pawn is 3 squares
        // from the goal, which the dice 1 and 2 add up to; the friend's is 4 away.
        PointerMatch.OpenPrivateMatches(host);
        host.Tap("Turbo/Toggle");
        host.Tap("Vip/Toggle");
        host.Tap("Actions/Create");
        host.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
        // Read from the host's copy and typed by the friend, as a code passed between two people
        // would be.
        var code = ActiveContainer.Get<IPrivateMatchDataHolder>().PrivateMatchModel!.Id;

        guest.Do(game =>
        {
            PointerMatch.OpenPrivateMatches(game);
            game.Tap("Actions/Join");
            game.Tap("CodeRow/Code");
            game.Type(code);
            game.Tap("Panel/Join");
            game.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
        });
        // The match is started only once the host's own screen counts the friend in.
        host.RunUntil(() => host.Texts.Any(text => text.Contains("2/4", StringComparison.Ordinal)));
        host.Tap("HostLayout/Start");
        host.Tap("Actions/Start");
        // Both games must have arrived, since the checks and taps below use both boards.
        host.RunUntil(() => InMatch() && guest.Ask(_ => InMatch()));

        var (ownerId, friendId) = (ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId(), guest.Ask(_ => ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId()));
        var match = host.Backend.Get<MatchHall>().MatchOf(ownerId)!;
        // Looking up either account must give the same object, so the friend joined this match and
        // not another.
        Assert.Same(match, host.Backend.Get<MatchHall>().MatchOf(friendId));
        Assert.Equal((code, true, true), (match.Terms.Code, match.Terms.Turbo, match.Terms.Vip));

        // Turbo starts each player with a pawn out of its home, and VIP crowns the first.
        Assert.Equal(0, match.Game.Position[new PawnRef(Owner, 3)]);
        // The server's match is ahead of the drawing, so the views are awaited before they are
        // inspected.
        host.RunUntil(() => Drawn(Owner, 3) is not null && Drawn(Owner, 0) is not null);
        Assert.Equal(layout.SquareAt(Owner, 0).Position, Drawn(Owner, 3)!.Pawn.SquareId.ZonePosition);
        Assert.Equal("cat", SkinOf(Drawn(Owner, 0)!));
        // Pawn 3 left its home through turbo but is not crowned, so it must not wear the crowned
        // pawn's skin.
        Assert.NotEqual("cat", SkinOf(Drawn(Owner, 3)!));

        // A quick message rises over the sender's seat on the other player's screen.
        host.Tap("QuickChatButton");
        host.Tap("QuickText");
        guest.Do(game =>
        {
            game.WaitFor("TextBubble");
            // The bubble must be over the sender's seat, not over this box.
            Assert.False(game.IsShown("PlayerBox0/TextBubble"));
        });

        // A fixed seed makes the player's random choices the same in each run.
        var owner = new PointerPlayer(host, ownerId, new Random(1));
        host.RunUntil(
            () =>
            {
                // Each try lets both sides act once and compares both boards with the server, so a
                // board out of step fails at once and not at the end of the match. The loop ends
                // only when both screens offer the way back to the lobby.
                owner.Act();
                Assert.Null(owner.CheckAtRest());
                Assert.Null(guest.Ask(game => FriendSide.Play(game, friendId)));
                return host.IsShown("EndGamePopup/Lobby") && guest.Ask(game => game.IsShown("EndGamePopup/Lobby"));
            },
            600);

        // The crown decided it: far fewer than all four pawns are in the goal.
        var winner = Assert.Single(match.Game.Winners);
        Assert.Equal(layout.Goal, match.Game.Position[new PawnRef(winner, 0)]);
        // Had the win come from bringing all pawns home, this count would equal PawnsPerZone.
        Assert.True(match.Game.Position.CountInGoal(winner) < BoardLayout.PawnsPerZone);

        host.Tap("EndGamePopup/Lobby");
        guest.Do(game => game.Tap("EndGamePopup/Lobby"));
        host.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling && guest.Ask(_ => InLobby()));
        var wallet = host.Backend.Get<Wallet>();
        var (ownerCoins, friendCoins) = (wallet.Balance(ownerId, Currency.Coins), wallet.Balance(friendId, Currency.Coins));
        // The winner ends 100 up and the loser 100 down; either may win, so the expected order
        // follows the winner's zone.
        Assert.Equal(winner == Owner ? [10100, 9900] : new long[] { 9900, 10100 }, new[] { ownerCoins, friendCoins });
        // The games show their own copy of the balance, which may reach them later than the wallet
        // changes.
        host.RunUntil(() => GameClient.Get()!.Player.UserVariables.Coins == ownerCoins && guest.Ask(_ => GameClient.Get()!.Player.UserVariables.Coins) == friendCoins, 10);
    }

    /// <summary>
    /// The state machine's service may not be registered yet, so its presence is checked before Get
    /// asks for it.
    /// </summary>
    private static bool InMatch() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling
        && ActiveContainer.ContainsService(typeof(IGameStateMachine)) && ActiveContainer.Get<IGameStateMachine>().StateMachine.CurrentState is not null;

    private static bool InLobby() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling;

    /// <summary>
    /// Null while the pawn has no active view. Views that are switched off are passed over.
    /// </summary>
    private static PawnView? Drawn(int zone, int id) => SceneObject.All().Select(item => item.GetComponent<PawnView>()).OfType<PawnView>()
        .FirstOrDefault(view => view.SceneObject.ActiveInHierarchy && view.Pawn.PawnId.Zone == zone && view.Pawn.PawnId.Id == id);

    private static string? SkinOf(PawnView view) => view.meshRenderer.Skeleton.Skin?.Name;

    /// <summary>The friend's player, kept in the friend's own copy of the game.</summary>
    private static class FriendSide
    {
        /// <summary>
        /// Each copy of the game has its own statics, and Play is called through guest.Ask, so this
        /// belongs to the friend's copy.
        /// </summary>
        private static PointerPlayer? player;

        /// <summary>Acts as the friend would now; why the friend's board is out of step with the server, or null.</summary>
        public static string? Play(Game game, long accountId)
        {
            // Made at the first call and kept, so that the player's state and random sequence run
            // on; the arguments of later calls are not used.
            player ??= new PointerPlayer(game, accountId, new Random(2));
            player.Act();
            return player.CheckAtRest();
        }
    }
}
