/*
 * Turns pawn selections into choices on the board and clears them away when the move, the turn or
 * the selection ends. OnSelectedPawn looks up the pawn's movements, Fold merges those with equal
 * dice, and InitializeMovements passes the result to target markers or to the dice panel,
 * depending on useIndicatorOnPawn. The signal handlers share displayedMovements, lastPawnSelected
 * and shownIndicators. Markers are registered with boardInput while they can be chosen, so they
 * have to be removed there before shownIndicators is emptied.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Match;
using Quorrel.Pawns;

namespace Quorrel.MatchView;

/// <summary>
/// Shows what the selected pawn can do and lets the player choose: a marker on every cell it can reach, or a panel of dice beside
/// it, as the board is set up. It decides nothing; the movements come from the match and the choice goes back to it.
/// </summary>
public sealed partial class BoardFeedback : Actor
{
    public const string MOVEMENT_INDICATOR_NAME = "MovementIndicator";
    public const float DISPLACE_PANEL_DELAY = 0.1f;
    public const int DEFAULT_VIP_POSITION = -1;

    internal BoardInput boardInput = null!;
    internal bool useIndicatorOnPawn;
    internal Template movementIndicatorOnTargetTemplate = null!;
    internal Template movementIndicatorOnPawnTemplate = null!;
    internal Transform movementIndicatorContainer = null!;

    private readonly OnDemandServiceBridge<IAvailableMovementsProvider> availableMovements = new();
    private readonly OnDemandServiceBridge<IDiceIndexProvider> diceIndex = new();
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly OnDemandServiceBridge<ISquarePositionProvider> squarePositions = new();
    private readonly OnDemandServiceBridge<IPawnsProvider> pawns = new();
    private readonly OnDemandServiceBridge<IPawnInstancesProvider> pawnInstances = new();
    private readonly OnDemandServiceBridge<IConfigProvider> config = new();
    /// <summary>
    /// Grows to the largest number of movements displayed so far and is then reused; the marker at
    /// index i belongs to displayedMovements[i].
    /// </summary>
    private readonly List<MovementIndicatorOnTarget> indicatorsOnTargetPool = [];
    /// <summary>
    /// Records the pieces PlaceTarget has lit, so that StopHighlights can turn off those and no
    /// others.
    /// </summary>
    private readonly List<BoardPiece> lastHighlightedPieces = [];
    private readonly OverrideSelectedPawnSignal onOverrideSelectedPawnSignal = new();
    private readonly SignalSubscriptions signals = new();
    /// <summary>
    /// The same list is passed to boardInput for adding and for removing, so it must still hold the
    /// registered markers when they are withdrawn.
    /// </summary>
    private List<ISelectableItem> shownIndicators = [];
    /// <summary>
    /// Markers already placed in the current layout, which Intersects checks each new one against.
    /// </summary>
    private List<MovementIndicatorOnTarget> previousIndicators = [];
    private List<IMovement> displayedMovements = [];
    private MovementIndicatorOnPawn? indicatorOnPawn;
    private IPawnId? lastPawnSelected;
    /// <summary>
    /// The roll carried by the latest SelectablePawnsSignal; while it is set, it takes precedence
    /// over the movements looked up by dice index.
    /// </summary>
    private IDiceRollToMovement? diceRollToMovement;
    private ISquareId? lastPieceHighlight;
    private bool lastPieceHighlightEnabled;
    private Camera? mainCamera;
    /// <summary>
    /// Raised when the panel plays its only die by itself, and lowered by FinishedMovementSignal;
    /// selections are ignored in between.
    /// </summary>
    private bool movingByPawnClick;
    /// <summary>
    /// True from the moment the VIP question is shown until the next InitializePanel, which then
    /// shows the dice.
    /// </summary>
    private bool vipSelection;

    public IReadOnlyList<ISelectableItem> ShownIndicators => shownIndicators;

    public IReadOnlyList<MovementIndicatorOnTarget> TargetPool => indicatorsOnTargetPool;

    public IReadOnlyList<IMovement> DisplayedMovements => displayedMovements;

    public MovementIndicatorOnPawn? Panel => indicatorOnPawn;

    /// <summary>Chooses a die value through the panel, as a press of its button does.</summary>
    public void DiceSelection(int diceValue) => indicatorOnPawn?.SelectDice(diceValue);

    protected override void OnStart()
    {
        base.OnStart();
        mainCamera = Camera.Main;
        boardInput.CancelPerformed += OnCancelPerformed;
        (shownIndicators, previousIndicators, displayedMovements, lastPawnSelected) = ([], [], [], null);
        signals
            .Add<SelectedPawnSignal>(OnSelectedPawn)
            .Add<SelectablePawnsSignal>(signal => diceRollToMovement = signal.DiceRollToMovement)
            .Add<EnterMovementSignal>(OnEnterMovement)
            .Add<FinishedMovementSignal>(_ => movingByPawnClick = false)
            .Add<BoardBridgeHighlightSignal>(OnBoardBridgeHighlight)
            .Add<EndedTurnSignal>(OnEndedTurn);
    }

    protected override void OnDie()
    {
        shownIndicators.Clear();
        previousIndicators.Clear();
        displayedMovements.Clear();
        lastHighlightedPieces.Clear();
        (lastPawnSelected, diceRollToMovement) = (null, null);
        signals.Clear();
        boardInput.CancelPerformed -= OnCancelPerformed;
        base.OnDie();
    }

    private void OnSelectedPawn(SelectedPawnSignal signal)
    {
        if (!signal.Selected || signal.Mandatory || movingByPawnClick)
        {
            return;
        }

        // Selecting the same pawn again skips the lookup and layout, but the markers below are
        // still shown once more.
        if (lastPawnSelected is null || !lastPawnSelected.Equals(signal.PawnId))
        {
            lastPawnSelected = signal.PawnId;
            var roll = diceRollToMovement ?? availableMovements.Service.GetMovementsFromDiceIndex(diceIndex.Service.DiceIndex);
            if (roll?.GetPossibleMovementsForPawn(signal.PawnId) is { Count: > 0 } movements)
            {
                InitializeMovements(movements);
            }
        }

        if (!useIndicatorOnPawn)
        {
            foreach (var indicator in shownIndicators.OfType<MovementIndicatorOnTarget>())
            {
                indicator.Show(indicator.CalculateClickableAreas);
            }
        }
    }

    private void OnEnterMovement(EnterMovementSignal signal)
    {
        boardInput.RemoveSelectableObjects(shownIndicators);
        // Forgetting the pawn lets the next selection of it count as new and fetch fresh
        // movements.
        lastPawnSelected = null;
        StopHighlights();
    }

    private void OnBoardBridgeHighlight(BoardBridgeHighlightSignal signal)
    {
        // Only an exact repeat is dropped: enabling a square twice draws once, while enabling and
        // then disabling it draws both times. Boards that use the panel ignore this signal.
        if (useIndicatorOnPawn || (lastPieceHighlight is not null && lastPieceHighlight.Equals(signal.Square) && lastPieceHighlightEnabled == signal.Enable))
        {
            return;
        }

        (lastPieceHighlight, lastPieceHighlightEnabled) = (signal.Square, signal.Enable);
        squarePositions.Service.GetBoardPiece(signal.Square.Zone, signal.Square.ZonePosition)?.DrawBridgeHighlight(signal.Enable);
    }

    private void OnEndedTurn(EndedTurnSignal signal)
    {
        displayedMovements.Clear();
        if (shownIndicators.Count > 0)
        {
            // Withdrawn from the input before the clear, because an emptied list would no longer
            // name the markers to remove.
            boardInput.RemoveSelectableObjects(shownIndicators);
            shownIndicators.Clear();
        }
    }

    private void OnCancelPerformed()
    {
        if (shownIndicators.Count > 0)
        {
            boardInput.RemoveSelectableObjects(shownIndicators);
        }

        HideAll();
    }

    private void HideAll()
    {
        lastPawnSelected = null;
        StopHighlights();
        // The pool is filled only by InitializeTargets, so an empty one means that the panel is
        // the thing to hide, if it has been created.
        if (indicatorsOnTargetPool.Count > 0)
        {
            indicatorsOnTargetPool.ForEach(indicator => indicator.Hide());
        }
        else
        {
            indicatorOnPawn?.Hide();
        }
    }

    private void StopHighlights()
    {
        foreach (var piece in lastHighlightedPieces)
        {
            if (piece != null)
            {
                piece.StopHighlight();
            }
        }

        lastHighlightedPieces.Clear();
    }

    /// <summary>Movements that use the same dice in the same order are one choice, and the first of them stands for all.</summary>
    public static List<IMovement> Fold(IEnumerable<IMovement> movements)
    {
        var kept = new List<IMovement>();
        foreach (var movement in movements)
        {
            // Order counts: [2, 5] and [5, 2] are both kept, while a second [2, 5] is dropped in
            // favour of the first.
            if (!kept.Exists(other => other.RollValues.AsSpan().SequenceEqual(movement.RollValues)))
            {
                kept.Add(movement);
            }
        }

        return kept;
    }

    private void InitializeMovements(List<IMovement> movements)
    {
        // Fold builds a new list, so clearing displayedMovements at the end of a turn leaves the
        // list held by the roll untouched.
        displayedMovements = Fold(movements);
        if (useIndicatorOnPawn)
        {
            InitializePanel();
        }
        else
        {
            InitializeTargets();
        }
    }

    private void InitializeTargets()
    {
        // Has to come before the clear further down, while the list still names the markers of the
        // previous layout.
        boardInput.RemoveSelectableObjects(shownIndicators);
        // Only the shortfall is created: a pool of 2 facing 5 movements gains three markers,
        // numbered 2 to 4.
        while (indicatorsOnTargetPool.Count < displayedMovements.Count)
        {
            var copy = ActiveContainer.Instantiate(movementIndicatorOnTargetTemplate, movementIndicatorContainer, worldPositionStays: false);
            copy.Name = MOVEMENT_INDICATOR_NAME + indicatorsOnTargetPool.Count;
            indicatorsOnTargetPool.Add(copy.GetComponent<MovementIndicatorOnTarget>()!);
        }

        // Every marker is switched off first, since the new layout may need fewer than the last
        // one did.
        indicatorsOnTargetPool.ForEach(indicator => indicator.SceneObject.SetActive(false));
        StopHighlights();
        previousIndicators.Clear();
        shownIndicators.Clear();
        for (var i = 0; i < displayedMovements.Count; i++)
        {
            // A movement whose destination has no board piece is skipped; its pool marker stays
            // inactive and the indexes of the others do not shift.
            if (PlaceTarget(i) is { } placed)
            {
                previousIndicators.Add(placed);
                shownIndicators.Add(placed);
            }
        }

        boardInput.AddSelectableObjects(shownIndicators);
    }

    private MovementIndicatorOnTarget? PlaceTarget(int index)
    {
        var movement = displayedMovements[index];
        var destination = movement.ToSquare.SquareId;
        if (squarePositions.Service.GetBoardPiece(destination.Zone, destination.ZonePosition) is not { } piece)
        {
            return null;
        }

        piece.StartHighlight();
        lastHighlightedPieces.Add(piece);
        var target = indicatorsOnTargetPool[index];
        target.Position = piece.GetMainPosition();
        target.SetValues(movement.RollValues);

        var directions = piece.PrioritizedDiceDirections;
        // The remainder keeps the sign of the angle in C#, so adding 360 and reducing again brings
        // it into 0 up to but not including 360: -90 becomes 270, and 450 becomes 90.
        var rotation = ((piece.Transform.Angle % 360) + 360) % 360;
        target.Activate(directions.Count > 0 ? directions[0] : BoardPieceDirection.None, rotation, movement.SideEffects);
        var saveZone = SelectedPawnSaveZone();
        // Starts from the preferred direction and tries the others in order until the marker
        // overlaps nothing. With three directions that is at most two turns; if all of them
        // overlap, the last one tried stays.
        for (var k = 1; k < directions.Count && Intersects(target, saveZone); k++)
        {
            target.Rotate(directions[k], rotation);
        }

        // Comes after the last turn, since another Rotate could tilt the text again.
        target.FixTextRotation();
        return target;
    }

    /// <summary>
    /// Gives null when no pawn is selected or its object has no PawnView; Intersects then compares
    /// against the other markers alone.
    /// </summary>
    private SpriteRenderer? SelectedPawnSaveZone() =>
        pawns.Service.GetSelectedPawn() is { } selected
            ? pawnInstances.Service.GetInstance(selected).SceneObject.GetComponent<PawnView>()?.IndicatorSaveZone
            : null;

    private bool Intersects(MovementIndicatorOnTarget target, SpriteRenderer? saveZone)
    {
        // Read afresh on each call, because every Rotate in PlaceTarget can change the area the
        // marker covers.
        var bounds = target.GetBounds2D();
        return previousIndicators.Exists(other => !ReferenceEquals(other, target) && other.GetBounds2D().Intersects(bounds))
            || (saveZone != null && saveZone.Bounds.Intersects(bounds));
    }
}
