/*
 * Types the answer to RequestManualAbsent; the base class parses it.
 */
namespace Quorrel.Match;

public sealed class VevodizivManualAbsentAdapter(IAsyncExtensionRequestResult result) : VevodizivResultAdapter(result), IManualAbsentResult;
