/*
 * Offers the outgoing requests of lobby and match: each builds a WireObject, sends it under a
 * command and wraps the raw answer in the adapter its callback expects. Lobby commands go through
 * SendRequest, and room commands through the private SendRoomRequest, which adds the current step,
 * except the absence request, which has none. The overrides put logging around the base class's
 * sending. Creating and joining a private match also go through Adapt, because their adapters
 * throw when the answer has no parameters.
 */
using KorvaneLib.Services.SmartFoxService;
using Quorrel.AdsAnalytics;
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;

namespace Quorrel.Match;

public sealed partial class GameServiceController
{
    private readonly IStepProvider stepProvider = ActiveContainer.Get<IStepProvider>();

    public void RequestPlayGame(PlayGameRequestData data, Action<IPlayGameStatusResult> onAnswer) => SendRequest(
        Commands.Room.Play,
        new WireObject { [Commands.Room.PlayKeys.Mode] = GameModeHelper.GetModeExtensionRequest(data.Mode), [Commands.Room.PlayKeys.RoomToken] = data.Token },
        result => onAnswer(new VevodizivPlayGameAdapter(result)));

    /// <summary>
    /// onNoAnswer is called when the answer holds no parameters. An error reported by the server
    /// comes with parameters, so it does not by itself lead there.
    /// </summary>
    public void RequestCreatePrivateMatch(
        CreatePrivateMatchRequestData data, Action<ICreatePrivateMatchResult> onAnswer, Action<Exception> onNoAnswer) => SendRequest(
        Commands.Room.CreatePrivateMatch,
        new WireObject
        {
            [Commands.Room.CreatePrivateMatchKeys.Special] = data.Special, [Commands.Room.CreatePrivateMatchKeys.Modifiers] = data.Modifiers, [Commands.Room.CreatePrivateMatchKeys.VoiceIP] = data.VoiceIP,
            [Commands.Room.CreatePrivateMatchKeys.Mode] = GameModeHelper.GetModeExtensionRequest(data.Game),
        },
        result => Adapt(() => new VevodizivCreatePrivateMatchAdapter(result), onAnswer, onNoAnswer));

    public void RequestJoinPrivateMatch(string code, Action<IJoinPrivateMatchResult> onAnswer, Action<Exception> onNoAnswer) => SendRequest(
        Commands.Room.JoinPrivateMatch,
        new WireObject { [Commands.Room.JoinPrivateMatchKeys.Code] = code },
        result => Adapt(() => new VevodizivJoinPrivateMatchAdapter(result), onAnswer, onNoAnswer));

    public void RequestStartPrivateMatch(Action<IStartPrivateMatchResult> onAnswer) =>
        SendRoomRequest(Commands.Game.StartPrivateMatch, new WireObject(), result => onAnswer(new VevodizivStartPrivateMatchAdapter(result)));

    public void RequestChangePartner(long korvaneId, Action<IChangePartnerResult> onAnswer) =>
        SendRoomRequest(Commands.Game.Partner, new WireObject { [Commands.Game.PartnerKeys.Id] = korvaneId }, result => onAnswer(new VevodizivChangePartnerAdapter(result)));

    /// <summary>
    /// Needs no onNoAnswer, since this adapter accepts null parameters; the callback should look at
    /// Success before relying on the model.
    /// </summary>
    public void RequestPlayerCountByGameMode(Action<IPlayerCountByGameModeResult> onAnswer) =>
        SendRequest(Commands.Room.PlayerCountByGameMode, new WireObject(), result => onAnswer(new VevodizivPlayerCountByGameModeAdapter(result)));

    public void RequestRolledDice(Action<IRolledDiceResult> onAnswer) =>
        SendRoomRequest(Commands.Match.RolledDice, new WireObject(), result => onAnswer(new VevodizivRolledDiceAdapter(result)));

    public void RequestAcceptDice(int diceIndex, Action<IAcceptDiceStatusResult> onAnswer) => SendRoomRequest(
        Commands.Match.AcceptDice, new WireObject { [Commands.Match.AcceptDiceKeys.DiceIndex] = diceIndex }, result => onAnswer(new VevodizivAcceptDiceAdapter(result)));

    /// <summary>
    /// The pawn is named by zone and id together, so both travel with the dice values.
    /// </summary>
    public void RequestMove(MoveRequestData data, Action<IMoveStatusResult> onAnswer) => SendRoomRequest(
        Commands.Match.Move,
        new WireObject { [Commands.Match.MoveKeys.DiceValues] = data.DiceValues, [Commands.Match.MoveKeys.Zone] = data.PawnId.Zone, [Commands.Match.MoveKeys.Pawn] = data.PawnId.Id },
        result => onAnswer(new VevodizivMoveAdapter(result)));

    public void RequestEndTurn(Action<IEndTurnStatusResult> onAnswer) =>
        SendRoomRequest(Commands.Match.EndTurn, new WireObject(), result => onAnswer(new VevodizivEndTurnAdapter(result)));

    /// <summary>
    /// Subscribed to under the same command name in SubscribeToServerEvents, where a message about
    /// the local account becomes a ManualAbsentSignal.
    /// </summary>
    public void RequestManualAbsent(bool isAbsent, Action<IManualAbsentResult> onAnswer) => SendRoomRequestWithoutStep(
        Commands.Game.ManualAbsent, new WireObject { [Commands.Game.ManualAbsentKeys.Absent] = isAbsent }, result => onAnswer(new VevodizivManualAbsentAdapter(result)));

    public void RequestExitGame(bool notPlaying, Action<IExitGameStatusResult> onAnswer)
    {
        // Logged before sending, so it counts attempts, including any the client then refuses.
        ActiveContainer.Get<IOnlineSystemAnalytics>().LogEvent("request_exit_game", "notPlaying", notPlaying ? 1 : 0);
        SendRequest(Commands.Room.Lobby, new WireObject { [Commands.Room.LobbyKeys.NotPlaying] = notPlaying }, result => onAnswer(new VevodizivExitGameAdapter(result)));
    }

    /// <summary>
    /// A refusal is sent too: false travels as a value, so calling with false is not the same as
    /// not calling.
    /// </summary>
    public void RequestAcceptWin(bool accept, Action<IAcceptWinResult> onAnswer) =>
        SendRoomRequest(Commands.Game.AcceptWin, new WireObject { [Commands.Game.AcceptKeys.Accept] = accept }, result => onAnswer(new VevodizivAcceptWinAdapter(result)));

    public void RequestAcceptDefeat(bool accept, Action<IAcceptDefeatResult> onAnswer) => SendRoomRequest(
        Commands.Game.AcceptDefeat, new WireObject { [Commands.Game.AcceptKeys.Accept] = accept }, result => onAnswer(new VevodizivAcceptDefeatAdapter(result)));

    public void RequestDestroyRookie(Action<IDestroyRookieResult> onAnswer) =>
        SendRoomRequest(Commands.Match.DestroyRookie, new WireObject(), result => onAnswer(new VevodizivDestroyRookieAdapter(result)));

    public void RequestFinishRookie(Action<IFinishRookieResult> onAnswer) =>
        SendRoomRequest(Commands.Match.FinishRookie, new WireObject(), result => onAnswer(new VevodizivFinishRookieAdapter(result)));

    /// <summary>
    /// The inner callback that LogSending supplies must be the one given to the base, or a refusal
    /// would be logged as sent.
    /// </summary>
    protected override void SendRequest(string cmd, WireObject parameters, Action<IAsyncExtensionRequestResult> response) =>
        LogSending(cmd, "request", answer => base.SendRequest(cmd, parameters, answer), response);

    /// <summary>
    /// Takes the step as it stands at the call, so a request that ends up held still carries the
    /// step it was made in. The returned admission is dropped here, which leaves the log as its
    /// only trace for the request methods.
    /// </summary>
    private void SendRoomRequest(string cmd, WireObject parameters, Action<IAsyncExtensionRequestResult> response) =>
        SendRoomRequest(cmd, parameters, stepProvider.Step, response);

    protected override RequestAdmission SendRoomRequest(
        string cmd, WireObject parameters, int step, Action<IAsyncExtensionRequestResult> response)
    {
        var admission = base.SendRoomRequest(cmd, parameters, step, response);
        switch (admission)
        {
            case RequestAdmission.Sent:
                VevodizivLogger.Vevodiziv.Info("Sent {0} room request", cmd);
                break;
            case RequestAdmission.Held:
                VevodizivLogger.Vevodiziv.Info("Holding {0} room request of step {1} until the earlier one is answered", cmd, step);
                break;
            // Takes in whatever is neither Sent nor Held, so a value added to RequestAdmission
            // would be logged as not sent.
            default:
                VevodizivLogger.Vevodiziv.Warning("Did not send {0} room request of step {1}: one of the same step still waits, or no room is joined", cmd, step);
                break;
        }

        return admission;
    }

    protected override void SendRoomRequestWithoutStep(string cmd, WireObject parameters, Action<IAsyncExtensionRequestResult> response) =>
        LogSending(cmd, "room request without step", answer => base.SendRoomRequestWithoutStep(cmd, parameters, answer), response);

    /// <summary>A request that the client answers while it is being sent was refused, as a repeat or for want of a room, and never went out.</summary>
    private static void LogSending(
        string cmd, string kind, Action<Action<IAsyncExtensionRequestResult>> send, Action<IAsyncExtensionRequestResult> response)
    {
        // Shared with the callback and true until send returns. An answer without a result inside
        // that time is a refusal by the client; the same answer later, as after a time-out, is
        // not.
        var isSending = true;
        string? refusal = null;
        send(result =>
        {
            if (isSending && result.Result is null)
                refusal = result is AsyncExtensionRequestResult { Error: var error } ? error : "refused";
            // Passed on in every case, so the caller hears of a refusal as well, and does so
            // before the log line below is written.
            response(result);
        });
        // The log has to wait until here, because only after send returns is it known whether the
        // request was refused.
        isSending = false;
        if (refusal is null)
            VevodizivLogger.Vevodiziv.Info("Sent {0} {1}", cmd, kind);
        else
            VevodizivLogger.Vevodiziv.Warning("Did not send {0} {1}: {2}", cmd, kind, refusal);
    }

    /// <summary>A time-out is handled inside the transport, far from the caller, so the adapter's failure has to be carried back.</summary>
    private static void Adapt<TResult>(Func<TResult> adapt, Action<TResult> onAnswer, Action<Exception> onNoAnswer)
    {
        TResult result;
        try
        {
            // The adapter is built here, not by the caller, so that what its constructor throws
            // falls inside the try. Exceptions of other types pass through.
            result = adapt();
        }
        catch (InvalidParametersException failure)
        {
            onNoAnswer(failure);
            return;
        }

        // Kept outside the try, so that an InvalidParametersException from the caller's own
        // handler is not mistaken for a missing answer and reported a second time through
        // onNoAnswer.
        onAnswer(result);
    }
}
