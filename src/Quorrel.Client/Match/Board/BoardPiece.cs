/*
 * Holds the identity, look and pawns of one cell and reacts to the pawn signals that
 * BoardGenerator passes on. While the board is drawn, the generator sets the id and whatever
 * directions, marks, number and turn the cell needs. Afterwards a movement takes the pawn off the
 * cell it leaves and adds it to the one it ends on, and a placement can do both. Each cell
 * compares the signal's square with its own zone and position, and the distributor arranges the
 * pawns that stand there.
 */
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Fx;

namespace Quorrel.Match;

/// <summary>One drawn cell: its number, its safe marks, its highlight and the pawns that stand on it.</summary>
public class BoardPiece : BoardTintableObject
{
    internal SpriteRenderer baseSprite = null!;
    internal BoardPieceHighlightEffect? boardPieceHighlightEffect;
    internal PawnsDistributor distributor = null!;
    internal List<Transform> objectsToInvert = [];
    internal Transform? numbersContainer;
    internal List<Transform> objectsToRotate = [];
    internal SpriteRenderer[] numberSpriteRenderers = [];
    internal WorldText? debugId;
    internal List<SceneObject> safeStateObjects = [];

    [InjectionPoint] private readonly ServiceBridge<IPawnElementsProvider> pawnElements = null!;

    private int zonePosition;

    public bool IsSafe { get; private set; }

    public int PlayerZone { get; private set; }

    public int ZonePosition => zonePosition;

    public List<BoardPieceDirection> PrioritizedDiceDirections { get; } = [];

    public bool IsHighlighted => boardPieceHighlightEffect?.IsHighlighted ?? false;

    public PawnsDistributor Distributor => distributor;

    public void SetId(int zone, int position)
    {
        (PlayerZone, zonePosition) = (zone, position);
        SceneObject.Name = string.Format("Cell [{0}, [{1}]", zone, position);
    }

    public void SetDebugId(int zone, int position) => debugId?.Text = $"[{zone},{position}]";

    /// <summary>
    /// The order is the priority. The first direction is added even when it is None, the others
    /// only when they name one: North, East, West, None gives three entries. The list is not
    /// emptied, so a second call would append.
    /// </summary>
    public void SetDirections(BoardPieceDirection first, BoardPieceDirection second, BoardPieceDirection third, BoardPieceDirection fourth)
    {
        PrioritizedDiceDirections.Add(first);
        foreach (var direction in (ReadOnlySpan<BoardPieceDirection>)[second, third, fourth])
        {
            if (direction != BoardPieceDirection.None)
            {
                PrioritizedDiceDirections.Add(direction);
            }
        }
    }

    public void SetAsSafe(bool isSafe)
    {
        IsSafe = isSafe;
        safeStateObjects.ForEach(mark => mark.SetActive(isSafe));
    }

    public void HideNumber() => numbersContainer?.SceneObject.SetActive(false);

    /// <summary>
    /// Without at least two renderers, tens first and units second, nothing changes. 47 shows 4 and
    /// 7; 7 hides the tens, and with centre set the units move to x = 0 in their parent.
    /// </summary>
    public void SetNumber(int number, NumberSprites digits, bool centre)
    {
        if (numberSpriteRenderers is not [var tens, var units, ..])
        {
            return;
        }

        numbersContainer?.SceneObject.SetActive(true);
        if (number > 9)
        {
            tens.SceneObject.SetActive(true);
            tens.Sprite = digits.Numbers[number / 10 % 10];
            units.Sprite = digits.Numbers[number % 10];
        }
        else
        {
            units.Sprite = digits.Numbers[number];
            tens.SceneObject.SetActive(false);
            if (centre)
            {
                units.Transform.LocalPosition = units.Transform.LocalPosition with { X = 0 };
            }
        }
    }

    /// <summary>
    /// Moves the number to the opposite side by mirroring its x; a second call moves it back.
    /// </summary>
    public void InvertNumber()
    {
        if (numbersContainer != null)
        {
            numbersContainer.LocalPosition = numbersContainer.LocalPosition with { X = -numbersContainer.LocalPosition.X };
        }
    }

    /// <summary>
    /// Flips the sign of the scale, so inverting the same axis twice restores it; z is kept.
    /// </summary>
    public void Invert(bool x, bool y)
    {
        foreach (var item in objectsToInvert)
        {
            var scale = item.LocalScale;
            item.LocalScale = new Vector3(x ? -scale.X : scale.X, y ? -scale.Y : scale.Y, scale.Z);
        }
    }

    /// <summary>Keeps marks and numbers upright inside a container that is about to be turned by <paramref name="angle"/>.</summary>
    public void InverseRotation(float angle) => objectsToRotate.ForEach(item => item.Angle = -angle);

    public Vector2 GetCroppedSize() => baseSprite.Sprite!.GetCroppedSize();

    public Vector3 GetMainPosition() => Transform.Position;

    public void StartHighlight() => boardPieceHighlightEffect?.StartHighlightEffect();

    public void StopHighlight() => boardPieceHighlightEffect?.StopHighlight();

    public void DrawBridgeHighlight(bool enabled) => boardPieceHighlightEffect?.DrawBridgeEffect(enabled);

    public void OnEnterMovement(EnterMovementSignal signal)
    {
        if (!IsThis(signal.FromSquare) || pawnElements.Service.GetElements(signal.Pawn) is not { } elements)
        {
            return;
        }

        elements.StackAmountText?.Text = "";
        distributor.RemovePawn(elements.PawnTransform);
        // After a kill or a teleport the pawns that stay are not rearranged here; the pawn that
        // leaves has been removed in either case.
        if (!signal.HasKill && !signal.Teleport)
        {
            distributor.Redistribute();
        }
    }

    public void OnFinishedMovement(FinishedMovementSignal signal)
    {
        // A movement that kills is left out, so its pawn is not added here to the cell it ends on.
        if (signal.Movement.HasKill() || !IsThis(signal.Movement.ToSquare.SquareId))
        {
            return;
        }

        AddAndRedistribute(signal.Pawn.PawnId);
    }

    /// <summary>
    /// The cell of the new square adds the pawn; another cell acts only if its distributor still
    /// holds it, so cells that the signal does not concern are not rearranged.
    /// </summary>
    public void OnPlacePawnSignal(PlacePawnSignal signal)
    {
        if (IsThis(signal.SquareId))
        {
            AddAndRedistribute(signal.PawnId);
        }
        else if (pawnElements.Service.GetTransform(signal.PawnId) is { } pawn && distributor.Contains(pawn))
        {
            distributor.RemovePawn(pawn);
            distributor.Redistribute();
        }
    }

    private void AddAndRedistribute(IPawnId pawn)
    {
        if (pawnElements.Service.GetElements(pawn) is { } elements)
        {
            distributor.AddPawn(elements);
            distributor.Redistribute();
        }
    }

    /// <summary>
    /// PlayerZone is the logic zone given to SetId, not the container's index; a null square
    /// matches no cell.
    /// </summary>
    private bool IsThis(ISquareId? square) => square is not null && square.Zone == PlayerZone && square.ZonePosition == zonePosition;
}
