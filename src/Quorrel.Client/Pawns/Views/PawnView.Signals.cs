/*
 * Dresses the pawn view in its skin and colours and reacts to the signals of the match.
 * SubscribeSignals connects the handlers once BindController has set the pawn and its controller.
 * Signals reach every view, so most handlers first compare ids with their own pawn. They share two
 * flags with the rest of the class: movedPawn marks the pawn in motion, and justDied holds back
 * scaling and layer changes until the next turn starts.
 */
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Fx;
using Quorrel.GameFramework.Pawns.Signals;

namespace Quorrel.Pawns;

public sealed partial class PawnView
{
    /// <summary>The owner's equipped pawn decides the skin: the first skin whose name the item's address contains.</summary>
    public void SetSkin(string? url)
    {
        var skin = GetSkin(url);
        meshRenderer.Skeleton.SetSkin(skin);
        SetSkinColors(skin);
    }

    public void SetVipSkin()
    {
        meshRenderer.Skeleton.SetSkin(vipSkin);
        SetSkinColors(vipSkin);
    }

    private string GetSkin(string? url)
    {
        if (!string.IsNullOrEmpty(url) && meshRenderer.Skeleton.Data?.Skins is { } skins)
        {
            var lower = url.ToLowerInvariant();
            // Both sides are lowered, so case does not matter, and the order of the skins decides
            // between matches. For an address with "cat_gold" in it, a skin "cat" listed before
            // "cat_gold" wins.
            if (skins.FirstOrDefault(skin => lower.Contains(skin.Name.ToLowerInvariant(), StringComparison.Ordinal)) is { } found)
            {
                return found.Name;
            }
        }

        VevodizivLogger.Vevodiziv.Warning("Not found skin for url {0}, using default skin ({1}) instead", url, defaultSkin);
        return defaultSkin;
    }

    private void SetSkinColors(string skin)
    {
        // A skin without defined colours keeps whatever tint the view had; the skin itself has
        // already been changed.
        if (pawnsColorsDefinition.GetSkinColors(skin) is not { } colors)
        {
            VevodizivLogger.Vevodiziv.Error("There is no colors for skin {0}", skin);
            return;
        }

        var zone = Pawn.PawnId.Zone;
        skeletonTintableObject?.SetPlayerColor(zone, colors.TintColors);
        var light = TintableUtils.GetCorrectColorsForPlayer(zone, colors.TintColors)?.ColorVariants?.Find(variant => variant.VariantName == "PawnPrimaryLight");
        // By now the skeleton is tinted, so a missing light variant leaves only the circles as
        // they were.
        if (light is null)
        {
            VevodizivLogger.Vevodiziv.Error("There is no PawnPrimaryLight color defined");
            return;
        }

        tintableCircles.ForEach(circle => circle.Color = light.Color);
    }

    /// <summary>
    /// Needs StatesController to be set, because it also attaches to that controller's event. OnDie
    /// undoes both kinds of subscription.
    /// </summary>
    private void SubscribeSignals()
    {
        signals.Add<ScalePawnSignal>(OnScalePawn)
            .Add<StartedTurnSignal>(_ => (justDied, movedPawn) = (false, false))
            .Add<EnterMovementSignal>(OnEnterMovement)
            .Add<FinishedMovementSignal>(_ => OnFinishedMovement())
            .Add<BridgeSignal>(OnBridge)
            .Add<DiePawnSignal>(OnDiePawn)
            .Add<OverrideSelectedPawnSignal>(OnOverrideSelectedPawn);
        StatesController.PositionSynced += OnPositionSynced;
    }

    private void OnScalePawn(ScalePawnSignal signal)
    {
        if (signal.PawnZone == Pawn.PawnId.Zone && signal.PawnId == Pawn.PawnId.Id && !justDied)
        {
            Scale(signal.Scale).Forget();
        }
    }

    private void OnEnterMovement(EnterMovementSignal signal)
    {
        // Assigned in every view, so a new movement also clears the flag of the pawn that moved
        // before.
        movedPawn = signal.Pawn.Equals(Pawn.PawnId);
        if (movedPawn)
        {
            Scale(ScaleType.POSITIVE_LIGHT).Forget();
        }
    }

    private void OnFinishedMovement()
    {
        // The flag is not cleared here; it lasts until the next movement or turn.
        if (movedPawn)
        {
            ordering?.Reorder();
            StatesController.SetSelectedPawnSignal(false);
        }
    }

    private void OnBridge(BridgeSignal signal)
    {
        // A pawn is concerned when it is listed in the bridge, or when it is the one that moved
        // and the move does not kill. A killing mover that is not listed is passed over.
        var concerned = signal.PawnsInBridge.Exists(pawn => pawn.PawnId.Equals(Pawn.PawnId))
            || (signal.MovedPawn?.Equals(Pawn.PawnId) == true && !signal.Killing);
        if (!concerned)
        {
            return;
        }

        if (signal.Entered)
        {
            EnterBridge(signal.BridgeSquare);
        }
        else
        {
            ExitBridge(signal.BridgeSquare);
        }
    }

    private void EnterBridge(ISquareId square) => HighlightBridge(square, enable: true);

    private void ExitBridge(ISquareId square) => HighlightBridge(square, enable: false);

    /// <summary>
    /// The stacking order is refreshed before the highlight is published. The signal object is
    /// reused, so its values hold only until the next publish.
    /// </summary>
    private void HighlightBridge(ISquareId square, bool enable)
    {
        ordering?.Reorder();
        bridgeHighlightSignal.Square = square;
        bridgeHighlightSignal.Enable = enable;
        signalBus.Service.Publish(bridgeHighlightSignal);
    }

    private void OnDiePawn(DiePawnSignal signal)
    {
        if (signal.Pawn.Equals(Pawn.PawnId))
        {
            // Set before the layer change, so that a reorder raised by the removal finds
            // SetCorrectLayer already closed.
            justDied = true;
            SetHomeLayer().Forget();
        }
    }

    private void OnPositionSynced(IPawnId pawnId, ISquareId square)
    {
        // Runs for any pawn's sync, before the id check, so this view may highlight a bridge on
        // which another pawn stands.
        if (boardProvider.Service.HasSquareBridge(square))
        {
            EnterBridge(square);
        }

        if (!pawnId.Equals(Pawn.PawnId))
        {
            return;
        }

        CalculatePositionPawn(square);
        // Zone position 0 is home. A pawn synced to another square counts as moved, while one
        // synced to its home is treated like a pawn that has just died.
        if (square.ZonePosition != 0)
        {
            movedPawn = true;
        }
        else
        {
            justDied = true;
            SetHomeLayer().Forget();
        }
    }

    private void OnOverrideSelectedPawn(OverrideSelectedPawnSignal signal)
    {
        if (signal.PawnId.Equals(Pawn.PawnId))
        {
            SelectAtEndOfFrame().Forget();
        }
        else
        {
            Unselect(changeFlagOnly: false);
        }
    }

    /// <summary>
    /// The delay gives the other views, which unselect as soon as they get the signal, time to drop
    /// their selection first.
    /// </summary>
    private async FrameTask SelectAtEndOfFrame()
    {
        await FrameTask.EndOfFrame();
        Select();
    }
}
