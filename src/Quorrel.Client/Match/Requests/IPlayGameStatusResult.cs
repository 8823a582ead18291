/*
 * Types the answer to a play request; adds no members.
 */
namespace Quorrel.Match;

public interface IPlayGameStatusResult : IVevodizivExtensionRequestResult;
