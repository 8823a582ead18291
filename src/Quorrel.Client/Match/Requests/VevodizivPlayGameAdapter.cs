/*
 * Types the answer to RequestPlayGame; error and success are inherited.
 */
namespace Quorrel.Match;

public sealed class VevodizivPlayGameAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IPlayGameStatusResult;
