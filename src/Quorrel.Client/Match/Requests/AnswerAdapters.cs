/*
 * Gives a raw extension result the answer type of the request it belongs to. The adapters leave
 * the reading of the result to VevodizivResultAdapter and add an interface, so that a callback can
 * ask for its own kind of answer. The create, join and player count adapters also build a model
 * from the result's parameters while they are constructed.
 */
using Quorrel.Lobby;

namespace Quorrel.Match;

public sealed class VevodizivPlayGameAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IPlayGameStatusResult;

public sealed class VevodizivStartPrivateMatchAdapter(IAsyncExtensionRequestResult result)
    : VevodizivResultAdapter(result), IStartPrivateMatchResult;

public sealed class VevodizivChangePartnerAdapter(IAsyncExtensionRequestResult result)
    : VevodizivResultAdapter(result), IChangePartnerResult;

public sealed class VevodizivRolledDiceAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IRolledDiceResult;

public sealed class VevodizivAcceptDiceAdapter(IAsyncExtensionRequestResult result)
    : VevodizivResultAdapter(result), IAcceptDiceStatusResult;

public sealed class VevodizivMoveAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IMoveStatusResult;

public sealed class VevodizivEndTurnAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IEndTurnStatusResult;

public sealed class VevodizivExitGameAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IExitGameStatusResult;

public sealed class VevodizivManualAbsentAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IManualAbsentResult;

public sealed class VevodizivAcceptWinAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IAcceptWinResult;

public sealed class VevodizivAcceptDefeatAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IAcceptDefeatResult;

public sealed class VevodizivDestroyRookieAdapter(IAsyncExtensionRequestResult result)
    : VevodizivResultAdapter(result), IDestroyRookieResult;

public sealed class VevodizivFinishRookieAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IFinishRookieResult;

public sealed class VevodizivCreatePrivateMatchAdapter : VevodizivResultAdapter, ICreatePrivateMatchResult
{
    /// <summary>
    /// The base constructor has run by the time RequiredParameters is read. The model is built at
    /// once, so parameters it cannot be built from fail here, not at a later read of the property.
    /// </summary>
    public VevodizivCreatePrivateMatchAdapter(IAsyncExtensionRequestResult result)
        : base(result) => CreatePrivateMatchModel = new CreatePrivateMatchModel(RequiredParameters);

    public CreatePrivateMatchModel CreatePrivateMatchModel { get; }
}

public sealed class VevodizivJoinPrivateMatchAdapter : VevodizivResultAdapter, IJoinPrivateMatchResult
{
    /// <summary>
    /// As with the create adapter, a model that cannot be built fails the constructor, and no
    /// adapter comes into being.
    /// </summary>
    public VevodizivJoinPrivateMatchAdapter(IAsyncExtensionRequestResult result)
        : base(result) => JoinPrivateMatchModel = new JoinPrivateMatchModel(RequiredParameters);

    public JoinPrivateMatchModel JoinPrivateMatchModel { get; }
}

public sealed class VevodizivPlayerCountByGameModeAdapter : VevodizivResultAdapter, IPlayerCountByGameModeResult
{
    /// <summary>
    /// Built from Parameters, where the create and join adapters use RequiredParameters, so the
    /// model is given whatever Parameters holds.
    /// </summary>
    public VevodizivPlayerCountByGameModeAdapter(IAsyncExtensionRequestResult result)
        : base(result) => PlayerCountByGameModeModel = new PlayerCountByGameModeModel(Parameters);

    public PlayerCountByGameModeModel PlayerCountByGameModeModel { get; }
}
