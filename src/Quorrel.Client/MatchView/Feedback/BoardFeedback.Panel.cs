/*
 * Runs the dice panel beside the selected pawn, the alternative to markers on the target cells.
 * InitializePanel creates the panel once, then shows either the VIP question or the dice values.
 * An answer to the question reaches AnswerVip, which switches the selected pawn and calls
 * InitializePanel again, this time for the dice. Both kinds of panel are positioned and faded in
 * by the PlacePanel routine.
 */
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;

namespace Quorrel.MatchView;

public sealed partial class BoardFeedback
{
    private void InitializePanel()
    {
        // One panel serves every selection; it is created on first need and kept inactive until
        // Activate.
        if (indicatorOnPawn == null)
        {
            var panel = ActiveContainer.Instantiate(movementIndicatorOnPawnTemplate, movementIndicatorContainer, worldPositionStays: false);
            indicatorOnPawn = panel.GetComponent<MovementIndicatorOnPawn>()!;
            panel.SetActive(false);
        }

        // A true vipSelection means the question has just been shown, so this pass goes on to the
        // dice and resets the flag. Without that check AnswerVip would bring up the same question
        // again.
        if (vipSelection || config.Service.Config?.VipPosition is null or DEFAULT_VIP_POSITION || !VipSharesTheCell())
        {
            ShowDiePanel();
            vipSelection = false;
        }
        else
        {
            ShowVipPanel();
            vipSelection = true;
        }
    }

    /// <summary>Whether the cell the movements start from holds both the player's VIP pawn and a plain one.</summary>
    private bool VipSharesTheCell()
    {
        if (displayedMovements.Count == 0 || lastPawnSelected is null)
        {
            return false;
        }

        var vip = config.Service.Config!.VipPosition;
        // Only pawns of the selected pawn's zone count. With VIP position 2, own pawns 2 and 3 on
        // the cell give true, while 2 alone, or 1 and 3, give false.
        var own = displayedMovements[0].FromSquare.Pawns.Where(pawn => pawn.PawnId.Zone == lastPawnSelected.Zone).ToList();
        return own.Exists(pawn => pawn.PawnId.Id == vip) && own.Exists(pawn => pawn.PawnId.Id != vip);
    }

    private void ShowDiePanel()
    {
        if (displayedMovements.Count == 0)
        {
            VevodizivLogger.Vevodiziv.Error("Trying to initialize indicator on pawn with no movements.");
            return;
        }

        var panel = indicatorOnPawn!;
        var values = new List<(int DieValue, List<MovementSideEffect>? SideEffects)>();
        foreach (var movement in displayedMovements)
        {
            // Each movement is offered under its first die, and a die already listed keeps the
            // side effects of the earlier movement. Rolls [3], [3, 5] and [5] give two entries, 3
            // and 5.
            if (movement.RollValues is [var first, ..] && !values.Exists(pair => pair.DieValue == first))
            {
                values.Add((first, movement.SideEffects));
            }
        }

        if (values.Count == 0)
        {
            VevodizivLogger.Vevodiziv.Error("There are no roll values for the indicator on pawn.");
            return;
        }

        panel.Position = OriginPosition();
        // A single value leaves nothing to choose, so it is played at once. The flag goes up
        // first, making OnSelectedPawn ignore further selections until FinishedMovementSignal
        // lowers it.
        if (values.Count == 1)
        {
            movingByPawnClick = true;
            boardInput.RemoveAllSelectableObjects();
            panel.SelectDice(values[0].DieValue);
            return;
        }

        panel.SetValues(values);
        panel.Activate();
        StartRoutine(PlacePanel());
    }

    private void ShowVipPanel()
    {
        if (displayedMovements.Count == 0)
        {
            VevodizivLogger.Vevodiziv.Error("Trying to initialize indicator on pawn with no movements.");
            return;
        }

        var panel = indicatorOnPawn!;
        panel.Position = OriginPosition();
        panel.SetVipSelection();
        panel.Activate();
        panel.PawnVipSelected = AnswerVip;
        StartRoutine(PlacePanel());
    }

    private void AnswerVip(bool isVip)
    {
        var vip = config.Service.Config!.VipPosition;
        var zone = lastPawnSelected!.Zone;
        // Comparing the two booleans serves both answers: true finds the VIP pawn, false the first
        // pawn of the zone that is not the VIP.
        var chosen = displayedMovements[0].FromSquare.Pawns
            .FirstOrDefault(pawn => pawn.PawnId.Zone == zone && (pawn.PawnId.Id == vip) == isVip);
        if (chosen is null)
        {
            return;
        }

        // Stored before publishing, so a selection signal for this same pawn would find it
        // unchanged and not rebuild the movements.
        lastPawnSelected = chosen.PawnId;
        onOverrideSelectedPawnSignal.PawnId = chosen.PawnId;
        signalBus.Service.Publish(onOverrideSelectedPawnSignal);
        InitializePanel();
    }

    /// <summary>
    /// Needs at least one displayed movement, as the first one supplies the starting cell; a cell
    /// without a board piece gives the zero vector.
    /// </summary>
    private Vector3 OriginPosition()
    {
        var origin = displayedMovements[0].FromSquare.SquareId;
        return squarePositions.Service.GetBoardPiece(origin.Zone, origin.ZonePosition)?.GetMainPosition() ?? Vector3.Zero;
    }

    private System.Collections.IEnumerator PlacePanel()
    {
        yield return Yielders.Get(DISPLACE_PANEL_DELAY);
        var panel = indicatorOnPawn!;
        panel.ReturnToOriginalPosition();
        yield return Yielders.EndOfFrame;
        // A panel that does not fit the camera view is moved towards the middle: X of -3 takes the
        // right-hand placement, X of 0 or more the left. The fade comes last, after the panel has
        // its final place.
        if (mainCamera != null && !mainCamera.ContainsCompletely(panel.GetBounds2D()))
        {
            panel.PlacePanel(panel.Position.X < 0 ? MovementIndicatorOnPawn.PanelPosition.Right : MovementIndicatorOnPawn.PanelPosition.Left);
        }

        panel.FadeInPanel();
    }
}
