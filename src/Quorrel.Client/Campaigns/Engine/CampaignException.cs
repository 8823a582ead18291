namespace Korvane.SDK.Campaign;

/// <summary>The engine's own failure, such as a campaign answer that cannot be built into a tree.</summary>
public class CampaignException(string message) : Exception(message);
