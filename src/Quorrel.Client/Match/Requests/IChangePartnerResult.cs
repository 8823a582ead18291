/*
 * Types the answer to changing the partner; adds no members.
 */
namespace Quorrel.Match;

public interface IChangePartnerResult : IVevodizivExtensionRequestResult;
