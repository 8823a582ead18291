/*
 * Types the answer to accepting a win; adds no members.
 */
namespace Quorrel.Match;

public interface IAcceptWinResult : IVevodizivExtensionRequestResult;
