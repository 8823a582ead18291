/*
 * Types the answer to starting a private match; adds no members.
 */
namespace Quorrel.Match;

public interface IStartPrivateMatchResult : IVevodizivExtensionRequestResult;
