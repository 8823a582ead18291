/*
 * Types the answer to a manual absence; adds no members.
 */
namespace Quorrel.Match;

public interface IManualAbsentResult : IVevodizivExtensionRequestResult;
