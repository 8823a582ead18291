/*
 * Types the answer to RequestAcceptWin; the base class parses it.
 */
namespace Quorrel.Match;

public sealed class VevodizivAcceptWinAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IAcceptWinResult;
