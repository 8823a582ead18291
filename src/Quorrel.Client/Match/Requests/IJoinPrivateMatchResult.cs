/*
 * Adds the joined match's model to the common request result.
 */
using Quorrel.Lobby;

namespace Quorrel.Match;

public interface IJoinPrivateMatchResult : IVevodizivExtensionRequestResult
{
    JoinPrivateMatchModel JoinPrivateMatchModel { get; }
}
