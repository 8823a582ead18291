/*
 * Names a separate answer type for each request to the game service, all on top of the common
 * extension result. Most add no members and serve to keep one request's callback from being given
 * another's answer. The create, join and player count answers also carry a model with the data the
 * server sent.
 */
using Quorrel.Lobby;

namespace Quorrel.Match;

public interface IPlayGameStatusResult : IVevodizivExtensionRequestResult;

public interface IStartPrivateMatchResult : IVevodizivExtensionRequestResult;

public interface IChangePartnerResult : IVevodizivExtensionRequestResult;

public interface IRolledDiceResult : IVevodizivExtensionRequestResult;

public interface IAcceptDiceStatusResult : IVevodizivExtensionRequestResult;

public interface IMoveStatusResult : IVevodizivExtensionRequestResult;

public interface IEndTurnStatusResult : IVevodizivExtensionRequestResult;

public interface IExitGameStatusResult : IVevodizivExtensionRequestResult;

public interface IManualAbsentResult : IVevodizivExtensionRequestResult;

public interface IAcceptWinResult : IVevodizivExtensionRequestResult;

public interface IAcceptDefeatResult : IVevodizivExtensionRequestResult;

public interface IDestroyRookieResult : IVevodizivExtensionRequestResult;

public interface IFinishRookieResult : IVevodizivExtensionRequestResult;

/// <summary>
/// Its error has to be checked by whoever receives the raw answer; CreatePrivateMatchRequest does
/// so before its task ends.
/// </summary>
public interface ICreatePrivateMatchResult : IVevodizivExtensionRequestResult
{
    CreatePrivateMatchModel CreatePrivateMatchModel { get; }
}

public interface IJoinPrivateMatchResult : IVevodizivExtensionRequestResult
{
    JoinPrivateMatchModel JoinPrivateMatchModel { get; }
}

public interface IPlayerCountByGameModeResult : IVevodizivExtensionRequestResult
{
    PlayerCountByGameModeModel PlayerCountByGameModeModel { get; }
}
