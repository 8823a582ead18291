using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.Domain.Signals.Game;
using Quorrel.Lobby;
using Quorrel.Match;
using GameScene = Quorrel.Scenes.Game.GameScene;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Harness;

/// <summary>What one match is to be: the game, the room's format as the lobby names its card, and the choices of the player.</summary>
public sealed record MatchPlan(BoardGame Game, string Format = MatchPlan.Two, int Seed = 1)
{
    public const string Two = "TwoPlayers";
    public const string Four = "FourPlayers";
    public const string Pairs = "TwoVsTwo";

    /// <summary>
    /// Starts the match part-way, from a position drawn from the seed: each player has a pawn on the last part of the ring, on a
    /// square of its own, one at home or in the goal, and the others in their corridor or the goal.
    /// </summary>
    public bool StartsPartWay { get; init; }

    /// <summary>Stands for the wait in the game scene before the client has begun the match, in <see cref="DropsIn"/>.</summary>
    public const string Waiting = "waiting";

    /// <summary>
    /// The client's match states, by type name, in each of which the connection to the game server is cut once; and
    /// <see cref="Waiting"/>.
    /// </summary>
    public IReadOnlyList<string> DropsIn { get; init; } = [];

    /// <summary>Where to save a picture of the screen at each turn of the player's; none without a folder.</summary>
    public string? ShotsFolder { get; init; }

    /// <summary>Where to keep the other players' turns as the board shows them, to take them apart afterwards.</summary>
    public BotTurnLog? BotTurns { get; init; }

    public override string ToString() => $"{Game} {Format} seed {Seed}";
}

/// <summary>What happened in a match that was played to its end.</summary>
/// <param name="BotTurnSeconds">The median bot turn without a kill, in game time: the pace the server and the board keep.</param>
public sealed record MatchReport(int Taps, int Checks, int Turns, int TimeOuts, bool Won, long Coins, double BotTurnSeconds);

/// <summary>A whole match, as a player plays it by pointer: from the login or the lobby, through a room's Play button and the board, to the results and back.</summary>
public static class PointerMatch
{
    private const double MatchLimitSeconds = 3 * 60 * 60;

    /// <summary>Longer than any wait of the match's own: a turn's time and its grace, a re-roll offer and the longest walk.</summary>
    private const double StuckSeconds = 90;
    private const int SwipePixels = 600;

    /// <summary>How long a player waits for a login to go through before tapping again.</summary>
    private const float LoginPatienceSeconds = 5;

    /// <summary>How long a player who is shown the modes again looks at them before choosing again.</summary>
    private const float ChooseAgainSeconds = 1;

    /// <summary>The login's own notice offers a guide to logging in beside its close button, and a player who only wants in closes it.</summary>
    private const string LoginNoticeClose = "GenericPopup/Close";

    /// <summary>Logs in as a guest if the game asks for it, and waits for the lobby.</summary>
    public static void EnterLobby(Game game)
    {
        game.RunUntil(() =>
        {
            PointerPlayer.ConfirmNotice(game);
            return GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene or LobbyScene && !Traveler.IsTraveling;
        });
        LogInAsGuest(game, () => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
    }

    /// <summary>
    /// From a start that is taking the player back into a match, to the game scene. A lost call may bring up a notice, which waits for
    /// a tap, and one that the start needed to resume the login ends it at the login screen, where a person logs in again.
    /// </summary>
    public static void ReturnToMatch(Game game)
    {
        game.RunUntil(() => !PointerPlayer.ConfirmNotice(game) && GameController.GetCurrentScene() is GameScene or Quorrel.Scenes.LoginScene
            && !Traveler.IsTraveling);
        LogInAsGuest(game, () => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        game.RunUntil(() => !PointerPlayer.ConfirmNotice(game) && GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
    }

    /// <summary>On the login screen, accepts the terms and logs in as a guest, and waits until the login has led where it should.</summary>
    private static void LogInAsGuest(Game game, Func<bool> arrived)
    {
        if (GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene)
        {
            game.Tap("Button2");
            game.Tap("GuestSignButton");
        }

        // A login lost on the way leaves its buttons up under a notice of the connection, which a person closes, and taps again.
        var tappedAt = Clock.Time;
        game.RunUntil(() =>
        {
            if (GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene && OnScreen.IsTappable(LoginNoticeClose))
            {
                game.Tap(LoginNoticeClose);
            }
            else if (!PointerPlayer.ConfirmNotice(game) && GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene
                && Clock.Time - tappedAt > LoginPatienceSeconds && OnScreen.IsTappable("GuestSignButton"))
            {
                tappedAt = Clock.Time;
                game.Tap("GuestSignButton");
            }

            return arrived();
        });
    }

    /// <summary>
    /// Picks the format's card, then the cheapest open room of the game, and presses its Play button.
    /// </summary>
    /// <returns>The path of the Play button that was pressed, for <see cref="WaitForMatch"/>.</returns>
    public static string PickRoom(Game game, MatchPlan plan)
    {
        // The cards wait for the mode list; one lost on the way brings up the connection notice, whose button asks again.
        var modes = SceneObject.All().Select(item => item.GetComponent<GameModeSelection>()).First(found => found != null)!;
        game.RunUntil(() => !PointerPlayer.ConfirmNotice(game) && modes.Data.Count > 0);
        var choose = $"{plan.Format}/Choose";
        SwipeTo(game, "ModePager", choose);
        TapPastNotices(game, choose);
        var rooms = SceneObject.All().Select(item => item.GetComponent<RoomSelectionScroll>()).First(found => found != null)!;

        // A room list lost on the way takes the lobby back to the modes, and a person looks at them a moment and chooses again.
        double? backSince = null;
        game.RunUntil(() =>
        {
            if (rooms.Data.Count > 0 || PointerPlayer.ConfirmNotice(game) || !OnScreen.IsTappable(choose))
            {
                backSince = null;
            }
            else if (Clock.Time - (backSince ??= Clock.Time) > ChooseAgainSeconds)
            {
                backSince = null;
                TapPastNotices(game, choose);
            }

            return rooms.Data.Count > 0;
        });
        var name = plan.Game == BoardGame.Ludo ? "ludo" : "vevodiziv";
        var room = rooms.Data.Index().Where(entry => !entry.Item.Locked && entry.Item.Graphic.EndsWith(name, StringComparison.Ordinal))
            .MinBy(entry => entry.Item.Price).Index;
        var play = $"Room {room}/Bottom/PlayArea/PlayButton";
        SwipeTo(game, "RoomPager", play);
        TapPastNotices(game, play);
        return play;
    }

    /// <summary>
    /// Waits for the match's scene after the room's Play button was pressed. A play request that came to nothing, as one cut off
    /// with the connection does, gives the button back, and a person who sees it looks a moment and presses it again.
    /// </summary>
    public static void WaitForMatch(Game game, string play)
    {
        double? backSince = null;
        game.RunUntil(() =>
        {
            if (PointerPlayer.ConfirmNotice(game) || GameController.GetCurrentScene() is not LobbyScene || Traveler.IsTraveling
                || !OnScreen.IsTappable(play))
            {
                backSince = null;
            }
            else if (Clock.Time - (backSince ??= Clock.Time) > ChooseAgainSeconds)
            {
                backSince = null;
                TapPastNotices(game, play);
            }

            return GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling;
        });
    }

    /// <summary>Swipes the lobby's cards to the private matches and opens them, as far as the Create and Join buttons.</summary>
    public static void OpenPrivateMatches(Game game)
    {
        SwipeTo(game, "ModePager", "PrivateMatch/Choose");
        game.Tap("PrivateMatch/Choose");
        game.WaitFor("Actions/Create");
    }

    /// <summary>Plays from the lobby to the results and back to the lobby, and checks the board at every rest and the balance at the end.</summary>
    public static MatchReport Play(Game game, MatchPlan plan)
    {
        EnterLobby(game);
        if (plan.StartsPartWay)
        {
            game.Backend.Get<MatchDirector>().Stage(PartWay(plan));
        }

        WaitForMatch(game, PickRoom(game, plan));
        return PlayOut(game, plan);
    }

    /// <summary>From the game scene, or a start that is taking the player back into a match, to the results and the lobby.</summary>
    public static MatchReport PlayOut(Game game, MatchPlan plan)
    {
        ReturnToMatch(game);
        var accountId = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        HashSet<string> drops = [.. plan.DropsIn];
        var player = new PointerPlayer(game, accountId, new Random(plan.Seed));
        var match = player.ServerMatch ?? throw new InvalidOperationException("The server has the player in no match.");
        var zone = match.SeatOf(accountId)!.Zone;
        var turns = 0;
        var (lastStep, lastChange) = ("", Clock.Time);
        var hasBegun = false;
        var botTurns = plan.BotTurns ?? new BotTurnLog();
        botTurns.Follow();
        game.RunUntil(
            () =>
            {
                var step = $"{match.Game.TurnZone} {match.Game.Phase} {string.Join(' ', match.Game.Position.Pawns.Select(match.Game.Position.SquareOf))}";
                if (step != lastStep)
                {
                    (lastStep, lastChange) = (step, Clock.Time);
                }
                else if (Clock.Time - lastChange > StuckSeconds && !OnScreen.FindBetweenFrames("EndGamePopup/Lobby").Any() && !IsOverInLobby(match))
                {
                    throw new TimeoutException($"Nothing has happened for {StuckSeconds} s: {step}. The screen says: {string.Join(" | ", game.Texts)}");
                }

                if (player.CheckAtRest() is { } wrong)
                {
                    throw new InvalidOperationException($"Out of step with the server: {wrong}");
                }

                var state = ActiveContainer.ContainsService(typeof(IGameStateMachine))
                    ? ActiveContainer.Get<IGameStateMachine>().StateMachine.CurrentState?.GetType().Name
                    : null;
                hasBegun |= state is not null;
                if (drops.Remove(state ?? (hasBegun ? "" : MatchPlan.Waiting)))
                {
                    game.DropConnection();
                }

                if (player.Act() is PointerPlayer.Roll)
                {
                    turns++;
                    if (plan.ShotsFolder is { } folder)
                    {
                        game.Screenshot(Path.Combine(folder, $"{plan.Game}-{plan.Format}-{plan.Seed}-{turns:000}.png"));
                    }
                }

                return IsOver(match);
            },
            MatchLimitSeconds);

        // Back in the lobby there is no board left to compare, nor any results to take a picture of.
        var overInLobby = IsOverInLobby(match);
        if (!overInLobby && player.Compare(match.Game.Position) is not null)
        {
            // The move that ended the match may still be playing out under the results, as when a reload left the board behind the
            // server: it has the time that the board has to catch up at any rest.
            try
            {
                game.RunUntil(() => player.Compare(match.Game.Position) is null, PointerPlayer.CatchUpSeconds);
            }
            catch (TimeoutException)
            {
            }
        }

        if (!overInLobby && player.Compare(match.Game.Position) is { } last)
        {
            throw new InvalidOperationException($"The last board is out of step with the server: {last}");
        }

        if (!overInLobby && plan.ShotsFolder is { } shots)
        {
            game.Run(1.5);
            game.Screenshot(Path.Combine(shots, $"{plan.Game}-{plan.Format}-{plan.Seed}-results.png"));
        }

        // A connection lost as the results show is recovered behind a loading screen into the lobby, since the match is over, and
        // that takes the player there without the tap.
        LeaveResults(game);
        var stored = game.Backend.Get<Wallet>().Balance(accountId, Currency.Coins);
        game.RunUntil(() => GameClient.Get()!.Player.UserVariables.Coins == stored, 10);
        var won = match.Game.Winners.Contains(zone);
        return new MatchReport(player.Taps, player.Checks, turns, player.TimeOuts, won, stored, Math.Round(botTurns.MedianSeconds(), 2));
    }

    /// <summary>
    /// From the results back to the lobby, as a person goes: a gift that comes up over them is collected first, a connection notice
    /// answered, and a tap that was lost is given again after a moment.
    /// </summary>
    public static void LeaveResults(Game game)
    {
        var tappedAt = float.NegativeInfinity;
        game.RunUntil(() =>
        {
            if (PointerPlayer.ConfirmNotice(game))
            {
                tappedAt = float.NegativeInfinity;
            }
            else if (Clock.Time - tappedAt > ChooseAgainSeconds
                && new[] { "CollectGiftPopup/Collect", "EndGamePopup/Lobby" }.FirstOrDefault(OnScreen.IsTappableBetweenFrames) is { } button
                && PointerPlayer.TapPastNotices(game, button))
            {
                tappedAt = Clock.Time;
            }

            return GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling;
        });
    }

    /// <summary>The results are up, or the match ended while the connection was lost and the player is back in the lobby.</summary>
    public static bool IsOver(MatchRoom match) => OnScreen.FindBetweenFrames("EndGamePopup/Lobby").Any() || IsOverInLobby(match);

    /// <summary>
    /// A connection lost as the last move ends the match is recovered into the lobby, since the match is over, without the results
    /// ever showing, and a person there has nothing left of the match to wait for.
    /// </summary>
    private static bool IsOverInLobby(MatchRoom match) =>
        match.Game.Phase == Phase.Finished && GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling;

    /// <summary>The position part-way through that the plan's seed draws, for <see cref="MatchPlan.StartsPartWay"/>.</summary>
    public static MatchScript PartWay(MatchPlan plan)
    {
        var layout = plan.Game == BoardGame.Ludo ? BoardLayout.Ludo : BoardLayout.Vevodiziv;
        var chance = new Random(plan.Seed);
        var pawns = new Dictionary<int, int[]>();
        HashSet<Square> taken = [];
        for (var zone = 0; zone < BoardLayout.Zones; zone++)
        {
            int lead;
            do
            {
                lead = chance.Next(2 * layout.RingPerZone, layout.LastOnRing + 1);
            }
            while (!taken.Add(layout.SquareAt(zone, lead)));

            var ahead = Enumerable.Range(layout.LastOnRing + 1, layout.Goal - layout.LastOnRing).OrderBy(_ => chance.Next()).Take(2);
            pawns[zone] = [lead, chance.Next(4) == 0 ? BoardLayout.Home : layout.Goal, .. ahead];
        }

        return new MatchScript { Seed = plan.Seed, Pawns = pawns };
    }

    /// <summary>
    /// Taps a button of the lobby once nothing covers it. A connection notice that comes up meanwhile waits for its own button, which
    /// a person taps first before reaching for the one he meant, also when it comes as he reaches.
    /// </summary>
    private static void TapPastNotices(Game game, string path)
    {
        game.RunUntil(() => !PointerPlayer.ConfirmNotice(game) && OnScreen.IsTappable(path));
        game.Tap(path, () => PointerPlayer.ConfirmNotice(game));
    }

    /// <summary>Swipes the pager on, a page at a time, until the object is on the screen.</summary>
    private static void SwipeTo(Game game, string pager, string path)
    {
        game.WaitFor(pager);
        for (var page = 0; OnScreen.Find(path).All(item => OnScreen.Aim(item).Obstacle == "is off the screen"); page++)
        {
            if (page > 20)
            {
                throw new InvalidOperationException($"'{path}' is on no page of '{pager}'.");
            }

            // A notice that comes up while the player reaches for the pager is tapped first, as one that was up already.
            game.RunUntil(() => !PointerPlayer.ConfirmNotice(game) && OnScreen.Find(pager).Any(item => OnScreen.Aim(item).Obstacle is null));
            game.Drag(pager, new Vector2(-SwipePixels, 0));
            game.Run(0.6);
        }
    }
}
