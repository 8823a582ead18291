/*
 * Adds the player counts' model to the common request result.
 */
using Quorrel.Lobby;

namespace Quorrel.Match;

public interface IPlayerCountByGameModeResult : IVevodizivExtensionRequestResult
{
    PlayerCountByGameModeModel PlayerCountByGameModeModel { get; }
}
