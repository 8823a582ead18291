/*
 * Types the answer to finishing a rookie; adds no members.
 */
namespace Quorrel.Match;

public interface IFinishRookieResult : IVevodizivExtensionRequestResult;
