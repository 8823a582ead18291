using Quorrel.Domain.Models;

namespace Quorrel.Pawns;

/// <summary>Drives one pawn's state machine from what the match decides for that pawn.</summary>
public interface IPawnStatesController : IComponent, IDisposable
{
    /// <summary>Raised when a sync moved the pawn model to another square, which the view then shows.</summary>
    event Action<IPawnId, ISquareId>? PositionSynced;

    IPawn Pawn { get; }

    IPawnStateMachine PawnStateMachine { get; }

    IMovement? LastMovement { get; set; }

    bool IsSelectable { get; }

    bool NoMoreMovements { get; set; }

    void Initialize(PawnStatesControllerData data);

    bool Select();

    void Unselect();

    void ShowMovementMessage(int zone, int position);

    void SetSelectedPawnSignal(bool selected);

    /// <summary>Puts the pawn at rest on the square, without animation.</summary>
    void SyncPosition(ISquareId squareId);
}
