/*
 * Types the answer to RequestAcceptDice, leaving parsing to the base.
 */
namespace Quorrel.Match;

public sealed class VevodizivAcceptDiceAdapter(IAsyncExtensionRequestResult result)
    : VevodizivResultAdapter(result), IAcceptDiceStatusResult;
