/*
 * Types the answer to leaving a game; adds no members.
 */
namespace Quorrel.Match;

public interface IExitGameStatusResult : IVevodizivExtensionRequestResult;
