/*
 * Types the answer to accepting the dice; adds no members.
 */
namespace Quorrel.Match;

public interface IAcceptDiceStatusResult : IVevodizivExtensionRequestResult;
