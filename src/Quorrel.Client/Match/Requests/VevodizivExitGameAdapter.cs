/*
 * Types the answer to RequestExitGame; the base class reads it.
 */
namespace Quorrel.Match;

public sealed class VevodizivExitGameAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IExitGameStatusResult;
