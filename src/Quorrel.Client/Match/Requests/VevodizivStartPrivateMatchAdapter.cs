/*
 * Types the answer to RequestStartPrivateMatch; the base class reads it.
 */
namespace Quorrel.Match;

public sealed class VevodizivStartPrivateMatchAdapter(IAsyncExtensionRequestResult result)
    : VevodizivResultAdapter(result), IStartPrivateMatchResult;
