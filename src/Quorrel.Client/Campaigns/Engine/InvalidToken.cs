/*
 * Reports a null token as a CampaignException with a fixed message.
 */
namespace Korvane.SDK.Campaign;

public sealed class InvalidToken() : CampaignException("The token provided is null");
