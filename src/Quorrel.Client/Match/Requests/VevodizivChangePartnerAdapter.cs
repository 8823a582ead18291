/*
 * Types the answer to RequestChangePartner, with all parsing left inherited.
 */
namespace Quorrel.Match;

public sealed class VevodizivChangePartnerAdapter(IAsyncExtensionRequestResult result)
    : VevodizivResultAdapter(result), IChangePartnerResult;
