/*
 * Types the answer to ending a turn; adds no members.
 */
namespace Quorrel.Match;

public interface IEndTurnStatusResult : IVevodizivExtensionRequestResult;
