/*
 * Types the answer to RequestMove, leaving parsing to the base.
 */
namespace Quorrel.Match;

public sealed class VevodizivMoveAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IMoveStatusResult;
