/*
 * Types the answer to a move; adds no members.
 */
namespace Quorrel.Match;

public interface IMoveStatusResult : IVevodizivExtensionRequestResult;
