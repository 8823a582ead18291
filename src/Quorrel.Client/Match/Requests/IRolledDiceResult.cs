/*
 * Types the answer to a dice roll; adds no members.
 */
namespace Quorrel.Match;

public interface IRolledDiceResult : IVevodizivExtensionRequestResult;
