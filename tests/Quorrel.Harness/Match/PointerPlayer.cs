using Quorrel.Application.DataProviders;
using Quorrel.Backend.Match;
using Quorrel.Domain.Models;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.Pawns;

namespace Quorrel.Harness;

/// <summary>
/// The local player of a match, who plays it by pointer as a person would: taps the dice when it is their roll and a pawn or a
/// target when one is offered. Between turns it checks the drawn pawns against the server's board.
/// </summary>
public sealed class PointerPlayer(Game game, long accountId, Random choices)
{
    /// <summary>Frames in which nothing on the board may move before the board is taken to be at rest.</summary>
    private const int RestFrames = 12;

    /// <summary>How far, in squares, a pawn may stand from the middle of a home or a goal that it shares.</summary>
    private const float SharedSquareCells = 3;

    /// <summary>A person who has tapped waits this long for something to happen before tapping again.</summary>
    private const float PatienceSeconds = 1;

    private object? lastTappedIn;
    private float lastTapTime;
    private float lastTakeBack = float.NegativeInfinity;
    /// <summary>How long a drawn board may take to show what the server has, with the server waiting.</summary>
    public const float CatchUpSeconds = 4;

    private (string Position, float Since)? disagreement;
    private string? positionAtRest;
    private string? lastPosition;
    private string? lastDrawn;
    private int quietFrames;

    /// <summary>How many times the board was compared with the server's at rest.</summary>
    public int Checks { get; private set; }

    public int Taps { get; private set; }

    public int Rolls { get; private set; }

    /// <summary>How often the timer ran out, the server played for the player, and the player took control back.</summary>
    public int TimeOuts { get; private set; }

    /// <summary>The match on the server, while the player has a seat in one.</summary>
    public MatchRoom? ServerMatch => game.Backend.Get<MatchHall>().MatchOf(accountId);

    /// <summary>What the player would rather tap, a pawn or a target, when it is on offer; the choice is left to chance otherwise.</summary>
    public Func<ISelectableItem, bool>? Prefers { get; set; }

    public const string Roll = "roll";
    public const string Choose = "choose";
    public const string TakeBack = "take back";
    public const string Confirm = "confirm";

    /// <summary>The button of the notice that tells of a connection problem.</summary>
    public const string Notice = "GenericPopup/Confirm";

    /// <summary>
    /// A notice of a connection problem is up: its dim hides the game, or it offers its one button alone, with neither a cancel nor a
    /// close button, as the plain connection notice does.
    /// </summary>
    public static bool IsNoticeUp => OnScreen.IsTappableBetweenFrames(Notice)
        && (OnScreen.FindBetweenFrames("GenericPopup/CustomDim").Any()
            || !OnScreen.FindBetweenFrames("GenericPopup/Cancel").Any() && !OnScreen.FindBetweenFrames("GenericPopup/Close").Any());

    /// <summary>
    /// Taps the one button of a connection notice, in the game's popup or, over the splash, in its dialog; false when none is up.
    /// </summary>
    public static bool ConfirmNotice(Game game)
    {
        // The notice of a connection that came back closes by itself, and may do so as the player reaches for it.
        if (IsNoticeUp && game.TapUnlessGone(Notice))
        {
            return true;
        }

        string[] single = [.. new[] { "Horizontal", "Vertical" }.SelectMany(layout => new[] { 0, 1 }.Select(index => $"NativeDialog/{layout}/Button{index}"))
            .Where(path => OnScreen.FindBetweenFrames(path).Any())];
        if (single is [var button] && OnScreen.IsTappableBetweenFrames(button))
        {
            game.Tap(button);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Taps a button of the match, or anything else that a person playing it reaches for, once nothing covers it. A connection
    /// notice that comes up meanwhile waits for its own button, as that of a start-up that failed does over the match it went on
    /// into, and a person taps it first: false when the button went away meanwhile, with nothing tapped.
    /// </summary>
    public static bool TapPastNotices(Game game, string path) => game.TapUnlessGone(path, () => ConfirmNotice(game));

    /// <summary>Whatever the turn asks of the player now, done by pointer: what was done, or null when nothing was asked.</summary>
    public string? Act()
    {
        // A notice that the connection came and went waits for its button, and a person gives it a tap.
        if (ConfirmNotice(game))
        {
            Taps++;
            return Confirm;
        }

        if (Machine is not { } machine)
        {
            return null;
        }

        var state = machine.StateMachine.CurrentState;

        // On a slow network the switch may be on its way out as it shows, so the player reaches for it only once it can be tapped. It
        // may still go as the player reaches for it, as when a match that loads again hands the seat back by itself: then the player
        // goes on with the turn.
        if (Clock.Time - lastTakeBack > PatienceSeconds && OnScreen.IsTappableBetweenFrames("AutoMove/AutoMoveButton"))
        {
            lastTakeBack = Clock.Time;
            if (game.TapUnlessGone("AutoMove/AutoMoveButton", AnswerNotice))
            {
                Taps++;
                TimeOuts++;
                return TakeBack;
            }
        }

        if (!machine.IsLocalTurn || (state == lastTappedIn && Clock.Time - lastTapTime < PatienceSeconds))
        {
            return null;
        }

        (lastTappedIn, lastTapTime) = (state, Clock.Time);
        // Only dice that a tap would reach now: a notice may be on its way over them. One that comes up as the player reaches for
        // them is answered first, and may take them away, as when it starts the game again: then the player looks at the turn anew.
        if (state is RollingDiceState && OnScreen.IsTappableBetweenFrames("PlayerBox0/DiceButton"))
        {
            if (!game.TapUnlessGone("PlayerBox0/DiceButton", AnswerNotice))
            {
                return null;
            }

            Taps++;
            Rolls++;
            return Roll;
        }

        // A pawn that is chosen already stays on offer beside the targets that it can reach.
        var input = SceneObject.FindFirst<BoardInput>();
        if (input?.SelectableObjects.Where(item => !ReferenceEquals(item, input.SelectedObject)).ToList() is { Count: > 0 } offered)
        {
            // Once a pawn shows where it can go, the player picks one of those places rather than another pawn.
            var targets = offered.FindAll(item => item is MovementIndicatorOnTarget);
            var item = offered.Find(each => Prefers?.Invoke(each) ?? false)
                ?? (targets.Count > 0 ? targets[choices.Next(targets.Count)] : offered[choices.Next(offered.Count)]);
            var centre = item.ClickableAreas.Keys.First();
            Tap(() => game.TapWorld(centre.Position));
            return Choose;
        }

        return null;
    }

    /// <summary>
    /// Call once a frame. When neither the server's board nor the drawn one has changed for a while, between moves, they must agree.
    /// A kill may still be playing out then, so the drawn board has a while to catch up, unless the server moves on first.
    /// </summary>
    /// <returns>Why they do not agree, once the drawn board has had its time, or null.</returns>
    public string? CheckAtRest()
    {
        if (ServerMatch is not { Game: { } serverGame })
        {
            return null;
        }

        // While the scene reloads after a lost connection there is no board to compare, and the one that comes is drawn afresh. While
        // the connection is down the client cannot know what the server does, so the board has its time to catch up once it is back.
        // Either way the board is looked at again at its next rest.
        if (Machine is null || !IsBoardDrawn || !IsOnline)
        {
            (disagreement, quietFrames, positionAtRest) = (null, 0, null);
            return null;
        }

        var position = string.Join(' ', serverGame.Position.Pawns.Select(pawn => $"{pawn}@{serverGame.Position.SquareOf(pawn)}"));
        if (disagreement is { } pending)
        {
            var stillWrong = Compare(serverGame.Position);
            if (stillWrong is null || position != pending.Position)
            {
                disagreement = null;
            }
            else if (Clock.Time - pending.Since > CatchUpSeconds)
            {
                return stillWrong;
            }
        }

        // The drawn board is looked at only between moves and once the server's has stopped, which is when it can come to rest.
        var isBetweenMoves = Machine?.StateMachine.CurrentState is RollingDiceState or SpectatingRollDiceState;
        if (!isBetweenMoves || position != lastPosition || position == positionAtRest)
        {
            (quietFrames, lastPosition, lastDrawn) = (0, position, null);
            return null;
        }

        var drawn = string.Join(' ', Views().Select(view => view.Transform.Position.ToString()));
        quietFrames = drawn == lastDrawn ? quietFrames + 1 : 0;
        lastDrawn = drawn;
        if (quietFrames < RestFrames)
        {
            return null;
        }

        positionAtRest = position;
        Checks++;
        if (Compare(serverGame.Position) is not null)
        {
            disagreement = (position, Clock.Time);
        }

        return null;
    }

    /// <summary>
    /// Each of the server's pawns drawn on its square: nearer to its middle than half a square's width, or for the home and the
    /// goal, where the pawns stand side by side, nearer than their size.
    /// </summary>
    public string? Compare(Position server)
    {
        var squares = ActiveContainer.Get<ISquarePositionProvider>();
        var views = Views().ToDictionary(view => (view.Pawn.PawnId.Zone, view.Pawn.PawnId.Id));
        var cell = Vector3.Distance(squares.GetPosition(new SquareId(0, 2), null), squares.GetPosition(new SquareId(0, 3), null));
        List<string> wrong = [];
        foreach (var pawn in server.Pawns)
        {
            var square = server.SquareOf(pawn);
            if (!views.TryGetValue((pawn.Zone, pawn.Id), out var view))
            {
                wrong.Add($"{pawn} is not drawn");
                continue;
            }

            var spot = squares.GetPosition(new SquareId(square.Zone, square.Position), view.Pawn);
            var off = Vector3.Distance(new Vector3(spot.X, spot.Y, 0), new Vector3(view.Transform.Position.X, view.Transform.Position.Y, 0));
            var isShared = server.Layout.KindOf(square) is SquareKind.Home or SquareKind.End;
            if (off > cell * (isShared ? SharedSquareCells : 0.5f))
            {
                wrong.Add($"{pawn} is drawn {off / cell:0.0} squares from {square}, where the client has it on "
                    + $"{view.Pawn.SquareId.Zone}:{view.Pawn.SquareId.ZonePosition}");
            }
        }

        return wrong.Count == 0 ? null : string.Join("; ", wrong);
    }

    /// <summary>The match's state machine; none while the scene reloads, after a lost connection.</summary>
    private static IGameStateMachine? Machine =>
        ActiveContainer.ContainsService(typeof(IGameStateMachine)) ? ActiveContainer.Get<IGameStateMachine>() : null;

    /// <summary>Connected and logged in to the game server.</summary>
    private static bool IsOnline => ActiveContainer.Get<ISmartFoxTransport>().SmartFox is { IsConnected: true, MySelf: not null };

    /// <summary>The reloaded scene's state machine may be there a few frames before its board is built.</summary>
    private static bool IsBoardDrawn => ActiveContainer.Get<ISquarePositionProvider>().GetBoardPiece(0, 0) is not null;

    private static IEnumerable<PawnView> Views() =>
        OnScreen.ActiveBetweenFrames().Select(item => item.GetComponent<PawnView>()).OfType<PawnView>();

    private void Tap(Action tap)
    {
        Taps++;
        tap();
    }

    /// <summary>Answers a connection notice that came up over what the player reached for, as <see cref="ConfirmNotice"/>.</summary>
    private bool AnswerNotice()
    {
        if (!ConfirmNotice(game))
        {
            return false;
        }

        Taps++;
        return true;
    }
}
