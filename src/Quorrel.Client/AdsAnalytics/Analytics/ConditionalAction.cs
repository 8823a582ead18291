namespace Quorrel.AdsAnalytics;

/// <summary>A send that waits until no event of <see cref="EventName"/> is on its way.</summary>
public sealed record ConditionalAction(Action Action, string EventName);
