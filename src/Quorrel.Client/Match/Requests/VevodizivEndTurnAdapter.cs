/*
 * Types the answer to RequestEndTurn, using the base class's parsing.
 */
namespace Quorrel.Match;

public sealed class VevodizivEndTurnAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IEndTurnStatusResult;
