/*
 * Types the answer to destroying a rookie; adds no members.
 */
namespace Quorrel.Match;

public interface IDestroyRookieResult : IVevodizivExtensionRequestResult;
