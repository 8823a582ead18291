/*
 * Carries a finished match from its results to the end-game popup. The constructor subscribes, so
 * creating the handler is enough to start it, and Dispose cancels a running wait and unsubscribes.
 * FinishProcess lets the last move play out, publishes the finished-game signal and calls
 * OpenPopup, which turns the wire results into records, works out partners and team, and passes
 * them to the view under the string keys below.
 */
using Quorrel.Application.Shouter;
using MatchResult = Quorrel.Domain.Models.MatchResult;
using Quorrel.Application.DataProviders;
using Quorrel.Fx;
using Quorrel.Application.Signals;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Match;
using Quorrel.UI;

namespace Quorrel.MatchView;

public sealed class EndGamePopUpHandler : IEndGamePopUpHandler
{
    public const int KILL_WAIT_MILLISECONDS = 3300;
    public const int MOVE_WAIT_MILLISECONDS = 1300;

    public const string LOCAL_RESULT = "localResult";
    public const string MATCH_RESULTS = "matchResults";
    public const string REASON = "reason";
    public const string PARTNER_RESULT = "partnerResult";
    public const string REWARDS = "rewards";
    public const string TEAM = "team";

    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();
    private readonly IUIViewService viewService = ActiveContainer.Get<IUIViewService>();
    private readonly IPlayersProvider playersProvider = ActiveContainer.Get<IPlayersProvider>();
    private readonly IPlayerStatusProvider playerStatusProvider = ActiveContainer.Get<IPlayerStatusProvider>();
    private readonly ISoundManager soundManager = ActiveContainer.Get<ISoundManager>();
    private readonly IGameService gameService = ActiveContainer.Get<IGameService>();
    private readonly IStatusProvider statusProvider = ActiveContainer.Get<IStatusProvider>();
    private readonly FinishedGameSignal finishedGameSignal = new();
    private readonly SignalToken winnersToken;
    private readonly SignalToken avoidPopupToken;
    private CancellationTokenSource? cancellationTokenSource;
    /// <summary>
    /// Works once: the next OpenPopup clears it and shows nothing. The finished-game signal is
    /// still published before that.
    /// </summary>
    private bool avoidEndGamePopup;

    public EndGamePopUpHandler()
    {
        winnersToken = signalBus.Subscribe<WinnersReceivedSignal>(signal => FinishProcess(signal.MatchResults).Forget());
        avoidPopupToken = signalBus.Subscribe<AvoidEndGamePopupSignal>(_ => avoidEndGamePopup = true);
    }

    /// <summary>
    /// The numeric order matters: the popup's drawing uses the value minus one as a colour index,
    /// so A gives 0 and B gives 1, while None has to be ruled out first.
    /// </summary>
    public enum PairTeam
    {
        None,
        A,
        B,
    }

    public void Dispose()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
        cancellationTokenSource = null;
        signalBus.Unsubscribe(winnersToken);
        signalBus.Unsubscribe(avoidPopupToken);
    }

    private async FrameTask FinishProcess(WireArray? results)
    {
        // The source is created on first use and shared by later calls until it is cancelled.
        if (cancellationTokenSource is null || cancellationTokenSource.IsCancellationRequested)
        {
            cancellationTokenSource = new CancellationTokenSource();
        }

        // Kept in a local because Dispose can set the field to null during the wait; the token
        // still reports the cancellation.
        var token = cancellationTokenSource.Token;
        if (LastAnimationsMilliseconds() is { } wait)
        {
            try
            {
                await FrameTask.DelayMilliseconds(wait, token);
            }
            catch (OperationCanceledException)
            {
                // A cancelled wait ends quietly, with neither the finished-game signal nor the
                // popup.
                return;
            }
        }

        if (token.IsCancellationRequested)
        {
            return;
        }

        signalBus.Publish(finishedGameSignal);
        OpenPopup(results).Forget();
    }

    /// <summary>How long the board still needs for the move that ended the match; nothing when no move is left to play.</summary>
    private int? LastAnimationsMilliseconds()
    {
        if (statusProvider.Status is not { CurrentState: GameStateType.FINISH, LastMovement: { } last })
        {
            return null;
        }

        // A capture may be noted on the movement itself or only in the pawn's last movement, and
        // either one chooses the longer wait: 3300 ms instead of 1300.
        var killed = last.KilledPawn is not null || (last.GetLastMovementByPawn()?.HasKill() ?? false);
        return killed ? KILL_WAIT_MILLISECONDS : MOVE_WAIT_MILLISECONDS;
    }

    private FrameTask OpenPopup(WireArray? results)
    {
        if (avoidEndGamePopup)
        {
            avoidEndGamePopup = false;
            return FrameTask.Completed;
        }

        // Null results become an empty list, which then fails at the lookup below: the popup
        // cannot be built without the local player's record.
        var records = (results ?? []).Select(result => new MatchResult(result)).ToList();
        var localId = gameService.GetPlayerKorvaneId();
        var local = records.Find(result => result.IdUser == localId)
            ?? throw new InvalidOperationException($"The results name no record of the local player {localId}.");
        var rewards = local.Rewards.Select(EndGameReward.Of).ToList();
        soundManager.PlaySound(local.IsWinner ? DuroredShouterKeys.Victory : DuroredShouterKeys.Defeat);

        var partners = PartnerResults(records);
        var team = TeamOf(localId, partners);
        return viewService.CreateViewRequest<EndGamePopup>()
            .AddViewParameter(LOCAL_RESULT, local)
            .AddViewParameter(MATCH_RESULTS, records)
            .AddViewParameter(REASON, local.Reason)
            .AddViewParameter(PARTNER_RESULT, partners)
            .AddViewParameter(REWARDS, rewards)
            .AddViewParameter(TEAM, team)
            .Execute(viewService);
    }

    /// <summary>
    /// Each player's partner's record, empty outside a pairs room. A broken list must not keep the player from the results: a repeated
    /// player keeps the first record, and a partner that cannot be found is left empty, each logged as an error.
    /// </summary>
    private Dictionary<long, MatchResult?> PartnerResults(List<MatchResult> records)
    {
        // Missing room information counts as a room without pairs.
        var pairs = gameService.GetRoomVariables(RoomVariableNames.Info)?.GetBool(RoomVariableNames.InfoKeys.Pairs, false) ?? false;
        var partners = new Dictionary<long, MatchResult?>();
        foreach (var record in records)
        {
            if (partners.ContainsKey(record.IdUser))
            {
                VevodizivLogger.Vevodiziv.Error("[EndGame] The results name player {0} twice; the first record stands", record.IdUser);
                continue;
            }

            // Outside a pairs room the player still gets an entry, with a null partner, so the
            // keys cover each player in the results.
            partners[record.IdUser] = pairs ? PartnerOf(record, records) : null;
        }

        return partners;
    }

    /// <summary>
    /// Goes from the user id to the seat, from the seat's position to the player of that zone, then
    /// from PartnerZone back to a seat, its id and its record. For a player at position 1 whose
    /// PartnerZone is 3, the result is the record of whoever sits at 3.
    /// </summary>
    private MatchResult? PartnerOf(MatchResult record, List<MatchResult> records)
    {
        if (playerStatusProvider.GetPlayerWithId(record.IdUser) is not { } seat)
        {
            VevodizivLogger.Vevodiziv.Error("[EndGame] Player {0} of the results has no seat; no partner shown", record.IdUser);
            return null;
        }

        if (playersProvider.GetPlayerByZone(seat.Position) is not { } player)
        {
            return null;
        }

        var partnerId = playerStatusProvider.GetPlayerWithPosition(player.PartnerZone)?.KorvaneId;
        // An empty partner seat and a partner without a record both end as null here, and so share
        // the error below.
        var partner = partnerId is { } id ? records.Find(result => result.IdUser == id) : null;
        if (partner is null)
        {
            VevodizivLogger.Vevodiziv.Error("[EndGame] The partner of player {0} has no record; no partner shown", record.IdUser);
        }

        return partner;
    }

    /// <summary>
    /// Team A is the pair that holds position 0. Positions 0 and 2 give A, 1 and 3 give B, and a
    /// local player without a partner record gives None. A seat that cannot be found is null, which
    /// does not count as 0.
    /// </summary>
    private PairTeam TeamOf(long localId, Dictionary<long, MatchResult?> partners)
    {
        if (partners.GetValueOrDefault(localId) is not { } partner)
        {
            return PairTeam.None;
        }

        var local = playerStatusProvider.GetPlayerWithId(localId)?.Position;
        var other = playerStatusProvider.GetPlayerWithId(partner.IdUser)?.Position;
        return local == 0 || other == 0 ? PairTeam.A : PairTeam.B;
    }
}
