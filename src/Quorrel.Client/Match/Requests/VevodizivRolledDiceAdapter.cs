/*
 * Types the answer to RequestRolledDice, using the base class's parsing.
 */
namespace Quorrel.Match;

public sealed class VevodizivRolledDiceAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IRolledDiceResult;
