/*
 * Plays the kill animation when one pawn has caught another, then reports the outcome to the
 * match. Enter starts a wait for the kill data, after which killer, victim and their pets are
 * bound to the timeline and it plays at the victim's position. When it ends, OnSequenceEnded
 * publishes the victim's death first and the killer's completion after it. In one game mode it
 * also starts two waits, for a kill message and for a cannot-move message; they share a token
 * source, so the first to come due cancels the other.
 */
using Korvane.SDK.StateMachine;
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Fx;
using Quorrel.GameFramework.Pawns.Signals;
using Quorrel.Match;
using Quorrel.MatchView;

using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Pawns;

/// <summary>
/// The killer has reached its victim: the kill timeline plays over both pawns, then the victim goes home and the killer finishes
/// its move.
/// </summary>
public sealed class KillEnemyState : StateDataHolder<KillEnemyStateData>
{
    public const string SequenceName = "DeathLightning";
    /// <summary>
    /// Upper limit for both message waits: after 15 seconds the shared token cancels and neither
    /// message is shown.
    /// </summary>
    private const int KillMessageMilliseconds = 15000;

    private readonly IGameModeLoader gameModeLoader = ActiveContainer.Get<IGameModeLoader>();
    private readonly IStatusProvider statusProvider = ActiveContainer.Get<IStatusProvider>();
    private readonly IPlayerStatusProvider playerStatusProvider = ActiveContainer.Get<IPlayerStatusProvider>();
    private readonly ICurrentDiceRollToMovementProvider currentRoll = ActiveContainer.Get<ICurrentDiceRollToMovementProvider>();
    private readonly ILastMovementProvider lastMovementProvider = ActiveContainer.Get<ILastMovementProvider>();
    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();
    private readonly IAnimationSequenceService sequences = ActiveContainer.Get<IAnimationSequenceService>();
    private readonly IPawnInstancesProvider instances = ActiveContainer.Get<IPawnInstancesProvider>();
    // Taken with the match's other services, since a kill's message may come due after the player has left that match.
    private readonly IBoardMessagesService boardMessages = ActiveContainer.Get<IBoardMessagesService>();
    /// <summary>
    /// The track group names tie each actor to its tracks in the timeline, so they have to match
    /// the groups in that asset.
    /// </summary>
    private readonly TimelineActor killerActor = new() { AssignedTrackGroup = "Killer" };
    private readonly TimelineActor victimActor = new() { AssignedTrackGroup = "Victim" };
    private readonly TimelineActor killerPetActor = new() { AssignedTrackGroup = "Killer_Pet" };
    private readonly TimelineActor victimPetActor = new() { AssignedTrackGroup = "Victim_Pet" };
    private readonly List<TimelineActor> pawnActors = [];
    private readonly DiePawnSignal diePawnSignal = new();
    private readonly KillAnimationCompletedSignal killAnimationCompletedSignal = new();
    private readonly ScalePawnSignal scalePawnSignal = new();
    private IPawnId? pawnVictim;
    private ISquareId? pawnVictimSquare;
    private CancellationTokenSource? sequenceEndTokenSource;
    private CancellationTokenSource? setActorsCancellationTokenSource;
    private int turnPosition = -1;
    private bool isLocalPlayer;

    public override void Enter()
    {
        base.Enter();
        // Ends message waits left from an earlier kill and clears the source, without which
        // OnSequenceEnded would start none for this one.
        CancelMessages();
        // Kept in a field because the messages may come due seconds later, when the status can
        // already name another player's turn.
        turnPosition = statusProvider.Status!.PlayerTurnZone;
        isLocalPlayer = playerStatusProvider.IsLocalTurn(turnPosition);

        if (isLocalPlayer)
        {
            Quorrel.Campaigns.CampaignLaunch.Service?.KnockGameEventDecisionPoint("KILL", null);
        }

        PlaySequenceAfterBind().Forget();
    }

    public override void Dispose()
    {
        CancelMessages();
        setActorsCancellationTokenSource?.Cancel();
    }

    private async FrameTask PlaySequenceAfterBind()
    {
        // The token is held in a local, so this run keeps checking its own source even if the
        // field is later replaced.
        var cancelled = (setActorsCancellationTokenSource = new CancellationTokenSource()).Token;
        await SetActors(cancelled);

        // The kill's pawns are asked for after a wait, in which the match may have gone and its pawns with it.
        if (cancelled.IsCancellationRequested || instances.GetInstances().Count == 0)
        {
            return;
        }

        killerActor.SceneObject = instances.GetInstance(Data.Killer!).SceneObject;
        victimActor.SceneObject = instances.GetInstance(Data.Victim!).SceneObject;

        // A zone without a pet binds nothing, which is the usual case with pets off.
        var pets = ActiveContainer.Get<Quorrel.Inventory.IPetSkeletonProvider>();
        (killerPetActor.SceneObject, victimPetActor.SceneObject) = (pets.GetPet(Data.Killer!.Zone), pets.GetPet(Data.Victim!.Zone));
        pawnActors.Clear();
        pawnActors.AddRange([killerActor, victimActor, killerPetActor, victimPetActor]);
        sequences.SetActors(pawnActors);
        // One signal object serves both pawns, so the victim's is published before the object is
        // mapped again for the killer.
        signalBus.Publish(ScalePawnSignalMapper.Map(scalePawnSignal, Data.Victim!, ScaleType.POSITIVE));
        signalBus.Publish(ScalePawnSignalMapper.Map(scalePawnSignal, Data.Killer!, ScaleType.POSITIVE));
        sequences.PlaySequence(SequenceName, AnimationSequenceEndActions.Deactivate, victimActor.SceneObject.Transform.Position, OnSequenceEnded);
    }

    private async FrameTask SetActors(CancellationToken token)
    {
        // The state can be entered before the last movement names its pawn, so the kill data is
        // read once it does.
        await FrameTask.WaitUntil(() => lastMovementProvider.LastMovement?.Pawn?.PawnId is not null, token);
        Data.Victim = pawnVictim = await lastMovementProvider.GetKilledPawn();
        pawnVictimSquare = lastMovementProvider.GetKilledPawnSquare();
        Data.Killer = await lastMovementProvider.GetKillerPawn();
        // Comes last because it clears what the lines above read; the results live on in Data and
        // in the victim fields.
        lastMovementProvider.ResetKillData();
    }

    private void OnSequenceEnded()
    {
        // The victim and its square were copied in SetActors, so they are still known here
        // although the provider's kill data has been reset.
        if (pawnVictim is not null)
        {
            diePawnSignal.Pawn = pawnVictim;
            diePawnSignal.To = pawnVictimSquare!;
            signalBus.Publish(diePawnSignal);
        }

        // A source that still exists means the waits for this kill have been started, so a second
        // pair is not added.
        if (sequenceEndTokenSource is null && gameModeLoader.SelectedGameMode == GameMode.Vevodiziv)
        {
            sequenceEndTokenSource = new CancellationTokenSource();
            sequenceEndTokenSource.CancelAfter(KillMessageMilliseconds);
            ShowKillMessage(sequenceEndTokenSource.Token).Forget();
            ShowCannotMoveMessage(sequenceEndTokenSource.Token).Forget();
        }

        killAnimationCompletedSignal.PawnIdKiller = Data.Killer!;
        signalBus.Publish(killAnimationCompletedSignal);
    }

    private async FrameTask ShowKillMessage(CancellationToken token)
    {
        // The local player's extra move is read from the current roll, which knows what can be
        // moved. For others the sign is a movement that consumes no die in the last move. Missing
        // data counts as not yet, and the wait goes on.
        if (isLocalPlayer)
        {
            await WaitQuietly(() => currentRoll.DiceRollToMovement?.CanMoveWithExtraMove() ?? false, token);
        }
        else
        {
            await WaitQuietly(() => lastMovementProvider.LastMovement?.Movements.Exists(movement => !movement.DoesConsumeDice) ?? false, token);
        }

        if (!token.IsCancellationRequested)
        {
            // Cancels the shared source, so the cannot-move wait ends without a message of its
            // own.
            CancelMessages();

            boardMessages.Trigger(IBoardMessagesService.MessageType.Kill, turnPosition);
        }
    }

    private async FrameTask ShowCannotMoveMessage(CancellationToken token)
    {
        // Both null and -1 mean that no extra move has been refused; another value, 0 included,
        // ends the wait.
        await WaitQuietly(() => statusProvider.Status?.LastInvalidExtraMove is not (null or -1), token);
        if (!token.IsCancellationRequested)
        {
            CancelMessages();

            boardMessages.Trigger(IBoardMessagesService.MessageType.CantMove20, turnPosition);
        }
    }

    /// <summary>
    /// Turns cancellation into a normal return, so callers must check the token afterwards to tell
    /// a met condition from a cancelled or timed-out wait.
    /// </summary>
    private static async FrameTask WaitQuietly(Func<bool> condition, CancellationToken token)
    {
        try
        {
            await FrameTask.WaitUntil(condition, token);
        }
        catch (OperationCanceledException)
        {
        }
    }

    private void CancelMessages()
    {
        sequenceEndTokenSource?.Cancel();
        sequenceEndTokenSource = null;
    }
}
