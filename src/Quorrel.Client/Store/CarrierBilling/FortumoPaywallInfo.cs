namespace Quorrel.Store;

/// <summary>What the backend gives for this player's carrier-billing paywall: its signature, the player's id there, the service and the credit.</summary>
public sealed class FortumoPaywallInfo : Hashable
{
    [HashableField("sig", "")] public string Sig { get; set; } = "";

    [HashableField("cuid", "")] public string Cuid { get; set; } = "";

    [HashableField("service_id", "")] public string ServiceId { get; set; } = "";

    [HashableField("credit_name", "")] public string CreditName { get; set; } = "";
}
