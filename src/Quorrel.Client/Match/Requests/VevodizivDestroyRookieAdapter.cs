/*
 * Types the answer to RequestDestroyRookie; error and success are inherited.
 */
namespace Quorrel.Match;

public sealed class VevodizivDestroyRookieAdapter(IAsyncExtensionRequestResult result)
    : VevodizivResultAdapter(result), IDestroyRookieResult;
