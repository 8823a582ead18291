/*
 * Types the answer to RequestFinishRookie; error and success are inherited.
 */
namespace Quorrel.Match;

public sealed class VevodizivFinishRookieAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IFinishRookieResult;
