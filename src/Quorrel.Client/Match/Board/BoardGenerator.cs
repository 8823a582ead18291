/*
 * Decides when the board can be drawn, prepares the values for drawing and routes pawn signals to
 * the cells. OnStart uses the board at hand or waits for BoardChangeSignal, and a match then waits
 * for the local player's seat. BuildAndShare runs Build, which replaces the old board and
 * subscribes the new cells, and then passes the result to squarePositionProvider. A preview draws
 * a MockBoard without waiting. Visual zones count from the local player and index the containers;
 * logic zones are the board model's own.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.Signals.RoomVars;
using Quorrel.Fx;
using Quorrel.Pets;
using static Quorrel.Match.BoardPieceDirection;

namespace Quorrel.Match;

/// <summary>
/// Draws the match's board from the board model, zone by zone, each in a container that is then turned so that the local player's
/// zone is the first; and hands every drawn cell the pawn placements that concern it.
/// </summary>
public sealed partial class BoardGenerator : Actor
{
    public const int SQUARES_ON_BASE_OF_BOARD = 3;
    public const float HALF_MULTIPLIER = 0.5f;
    public const float ONE_AND_HALF = 1.5f;
    public const float RECT_ANGLE = 90;
    public const int EXTRA_PIECE_NO_CORRIDOR_ZONE = 1;
    public const int FIRST_ZONE = 0;

    internal Transform[] containers = [];
    internal Transform[] homePivots = [];
    internal PlayersColorsDefinition colorDefinition = new();
    internal BoardColorsDefinition boardColorsDefinition = new();
    internal NumberSprites numberSpritesDefinition = new();
    internal Template goalTemplate = null!;
    internal Template regularCellTemplate = null!;
    internal Template corridorCellTemplate = null!;
    internal Template cornerCellTemplate = null!;
    internal Template homeTemplate = null!;
    internal Template? lateralDecorTemplate;
    internal Template? bottomDecorTemplate;
    internal Template? cellDecorTemplate;
    internal bool useMockup;
    internal bool useClockwise;
    /// <summary>
    /// Only a preview reads the value set here, to size its MockBoard; ResetValues then overwrites
    /// it with the size of the board in use.
    /// </summary>
    internal int corridorSquaresNumber = 5;
    internal int[] zone1Safes = [];
    internal int[] zone2Safes = [];
    internal int[] zone3Safes = [];
    internal int[] zone4Safes = [];
    internal int[] playerColors = [0, 1, 2, 3];
    /// <summary>
    /// In a match this is overwritten with the local player's zone at each build; a preview keeps
    /// the value set here.
    /// </summary>
    internal int userLogicZone;
    internal SpriteAtlas? atlas;

    [InjectionPoint] private readonly ServiceBridge<IBoardProvider> boardProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<ISquarePositionProvider> squarePositionProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<IPlayerStatusProvider> playerStatusProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<IGameModeLoader> gameModeLoader = null!;

    private readonly List<BoardPiece> instantiatedPieces = [];
    private readonly List<BoardDecoration> decors = [];
    private readonly List<FakeSquare>[] previewSquares = new List<FakeSquare>[4];
    private readonly int[][] safeSquares = [[], [], [], []];
    private readonly int[] zonesCurrentIndex = new int[4];
    private readonly SignalSubscriptions pawnSignals = new();
    private SignalToken? boardReceived;
    private IBoard board = null!;
    private bool clockwise;
    /// <summary>
    /// Number of cells from the start cell to the corner, both included; DrawZone takes its loop
    /// bounds from it.
    /// </summary>
    private int hallPositionFromGoal;
    private int currentPerimeterSquarePosition;
    /// <summary>
    /// The first index is the visual zone, the second the position in it, with the home at 0. Each
    /// build makes new arrays, which is why they are shared again after it.
    /// </summary>
    private BoardPiece?[][] piecesPerZone = [];
    private SelectableBoardPiece?[][] selectablePiecesPerZone = [];
    private Vector2 goalSize;
    private Vector2 squareSize;
    private Vector2 squareHalfSize;
    private float goalHalfHeight;
    private float boardWidth;
    private int lastHomeZone;

    public int CorridorSquaresNumber => corridorSquaresNumber;

    /// <summary>
    /// Depends on the perimeter cell drawn last, so it only has meaning while drawing. Corridor
    /// cells do not advance the count, so those of one zone share the answer of its last perimeter
    /// cell.
    /// </summary>
    public bool IsAlternative => currentPerimeterSquarePosition % 2 == 1;

    public IReadOnlyList<BoardPiece> InstantiatedPieces => instantiatedPieces;

    public void ChangeAtlas()
    {
        if (atlas is not null)
        {
            SpriteTextureSwapper.SwapSpriteTextureOnChildren(SceneObject, atlas);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        lastHomeZone = homePivots.Length - 1;
        goalSize = goalTemplate.GetComponent<BoardPiece>()!.baseSprite.Sprite!.GetCroppedSize();
        squareSize = regularCellTemplate.GetComponent<BoardPiece>()!.baseSprite.Sprite!.GetCroppedSize();
        squareHalfSize = squareSize * HALF_MULTIPLIER;
        goalHalfHeight = goalSize.Y * HALF_MULTIPLIER;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Three cases: a board that is already there is drawn, a missing one is waited for, and a
        // mock-up goes straight on, since ResetValues creates its board.
        if (!useMockup && boardProvider.Service.Board is { } received)
        {
            board = received;
        }
        else if (!useMockup)
        {
            boardReceived = signalBus.Service.Subscribe<BoardChangeSignal>(OnBoardReceived);
            VevodizivLogger.Vevodiziv.Warning("Alert! Could not get board data from server.");
            squarePositionProvider.Service.Subscribe();
            return;
        }

        squarePositionProvider.Service.Subscribe();
        BuildAndShareOnceSeated().Forget();
    }

    protected override void OnDie()
    {
        base.OnDie();
        // Still set only when this object was waiting for a board and dies before one came.
        if (boardReceived is { } token)
        {
            signalBus.Service.Unsubscribe(token);
        }

        pawnSignals.Clear();
    }

    private void OnBoardReceived(BoardChangeSignal signal)
    {
        // Only the first board is taken: the subscription ends here, and later BoardChangeSignals
        // draw nothing.
        if (boardReceived is { } token)
        {
            signalBus.Service.Unsubscribe(token);
        }

        boardReceived = null;
        board = signal.Board;
        useMockup = false;
        BuildAndShareOnceSeated().Forget();
    }

    /// <summary>
    /// The board is drawn from the local player's side, so a match's board waits for the player's seat. On a slow connection the
    /// players' seats can come a little after the board and the scene; drawn before them, the board would have no side to face.
    /// </summary>
    private async FrameTask BuildAndShareOnceSeated()
    {
        if (!useMockup && AppRuntime.IsPlaying && !IsSeated())
        {
            // DestroyToken ends the wait with the object, so that a late seat does not start
            // drawing for a generator that is gone.
            await FrameTask.WaitUntil(IsSeated, DestroyToken);
        }

        BuildAndShare();
    }

    private bool IsSeated() => playerStatusProvider.Service.GetLocalPlayerZone() >= 0;

    private void BuildAndShare()
    {
        Build();
        squarePositionProvider.Service.AddSettings(new PositionSettings(userLogicZone, piecesPerZone, selectablePiecesPerZone, containers));
    }

    private void Build()
    {
        // ResetValues must come before drawing, as it chooses the board, straightens the
        // containers, restarts the counters and creates the arrays that zones and homes fill.
        // RotateContainers must wait until the cells exist, because they are placed and
        // counter-turned for unturned containers.
        RemoveBoard();
        ResetValues();
        for (var zone = 0; zone < containers.Length; zone++)
        {
            DrawZone(zone);
        }

        // Twice the distance from the middle to an arm's end: a goal 2 high, cells 1 high and a
        // corridor of 5 give (2 + 6) * 2 = 16. AddEdgeDecorations reads it, so it is set first.
        boardWidth = (goalSize.Y + (squareSize.Y * (board.CorridorSize + 1))) * 2;
        DrawHomes();
        RotateContainers();
        AddEdgeDecorations();
        // A second build would otherwise leave the earlier handlers subscribed, and each signal
        // would reach the cells twice.
        pawnSignals.Clear();
        pawnSignals.Add<EnterMovementSignal>(signal => instantiatedPieces.ForEach(piece => piece.OnEnterMovement(signal)))
            .Add<FinishedMovementSignal>(signal => instantiatedPieces.ForEach(piece => piece.OnFinishedMovement(signal)))
            .Add<PlacePawnSignal>(PlacePawn);
    }

    /// <summary>
    /// The squares the pawn is not put on let go of it first, and then its square lays it out: a square that lets go of a pawn puts
    /// it on its own middle, and one that came after the pawn's new square in the board's order drew the pawn back onto the square
    /// it had left.
    /// </summary>
    private void PlacePawn(PlacePawnSignal signal)
    {
        BoardPiece? target = null;
        foreach (var piece in instantiatedPieces)
        {
            if (piece.PlayerZone == signal.SquareId.Zone && piece.ZonePosition == signal.SquareId.ZonePosition)
            {
                target = piece;
            }
            else
            {
                piece.OnPlacePawnSignal(signal);
            }
        }

        target?.OnPlacePawnSignal(signal);
    }

    private void RemoveBoard()
    {
        instantiatedPieces.Where(piece => piece != null).ToList().ForEach(piece => piece.SceneObject.DestroyNow());
        decors.Where(decor => decor != null).ToList().ForEach(decor => decor.SceneObject.DestroyNow());
        instantiatedPieces.Clear();
        decors.Clear();
    }

    private void ResetValues()
    {
        var preview = useMockup || !AppRuntime.IsPlaying;
        if (preview)
        {
            (safeSquares[0], safeSquares[1], safeSquares[2], safeSquares[3]) = (zone1Safes, zone2Safes, zone3Safes, zone4Safes);
            var mock = new MockBoard(corridorSquaresNumber);
            for (var zone = 0; zone < mock.Zones; zone++)
            {
                previewSquares[zone] = mock.ZoneSquares(safeSquares[zone]);
            }

            board = mock;
        }

        foreach (var container in containers)
        {
            container.LocalAngle = 0;
        }

        currentPerimeterSquarePosition = 0;
        Array.Clear(zonesCurrentIndex);
        corridorSquaresNumber = board.CorridorSize;
        clockwise = preview ? useClockwise : gameModeLoader.Service.SelectedGameMode == GameMode.Ludo;
        hallPositionFromGoal = board.CorridorSize - board.HallPositionFromCorridor;
        // One slot per position: home, perimeter, corridor and goal. The highest position that
        // DrawZone reaches is 3 * CorridorSize + 4, so a corridor of 5 needs 20 slots and
        // therefore a TerritorySize of at least 12.
        var length = board.CorridorSize + board.TerritorySize + 3;
        piecesPerZone = [.. containers.Select(_ => new BoardPiece?[length])];
        selectablePiecesPerZone = [.. containers.Select(_ => new SelectableBoardPiece?[length])];
        if (!preview)
        {
            userLogicZone = playerStatusProvider.Service.GetLocalPlayerZone();
        }
    }

    /// <summary>Clockwise boards (Ludo) point their zones down, left, up, right; the others left, down, right, up.</summary>
    private float ZoneTurn(int visualZone) => clockwise ? -RECT_ANGLE * visualZone : (RECT_ANGLE * visualZone) - RECT_ANGLE;

    /// <summary>
    /// With four containers and userLogicZone = 2, visual zones 0 to 3 are logic zones 2, 3, 0 and
    /// 1.
    /// </summary>
    private int LogicZone(int visualZone) => (visualZone + userLogicZone) % containers.Length;

    private void RotateContainers()
    {
        for (var zone = 0; zone < containers.Length; zone++)
        {
            containers[zone].LocalAngle = ZoneTurn(zone);
        }
    }
}
