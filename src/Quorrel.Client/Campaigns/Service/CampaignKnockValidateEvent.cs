using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

/// <summary>Raised before each knock is tried, so that a listener may look at it.</summary>
public sealed class CampaignKnockValidateEvent(KnockData knockData) : IManagedEvent, IValidationEvent
{
    public KnockData KnockData { get; } = knockData;
}
