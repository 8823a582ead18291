/*
 * Types the answer to accepting a defeat; adds no members.
 */
namespace Quorrel.Match;

public interface IAcceptDefeatResult : IVevodizivExtensionRequestResult;
