/*
 * Builds the player count model from Parameters, handing a null on to the model instead of
 * throwing InvalidParametersException itself.
 */
using Quorrel.Lobby;

namespace Quorrel.Match;

public sealed class VevodizivPlayerCountByGameModeAdapter : VevodizivResultAdapter, IPlayerCountByGameModeResult
{
    public VevodizivPlayerCountByGameModeAdapter(IAsyncExtensionRequestResult result)
        : base(result) => PlayerCountByGameModeModel = new PlayerCountByGameModeModel(Parameters);

    public PlayerCountByGameModeModel PlayerCountByGameModeModel { get; }
}
