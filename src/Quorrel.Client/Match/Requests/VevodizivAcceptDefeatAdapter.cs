/*
 * Types the answer to RequestAcceptDefeat; the base class does the parsing.
 */
namespace Quorrel.Match;

public sealed class VevodizivAcceptDefeatAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IAcceptDefeatResult;
