/*
 * Adds the created match's model to the common request result.
 */
using Quorrel.Lobby;

namespace Quorrel.Match;

public interface ICreatePrivateMatchResult : IVevodizivExtensionRequestResult
{
    CreatePrivateMatchModel CreatePrivateMatchModel { get; }
}
