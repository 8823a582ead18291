/*
 * Carries the payment settings stored under "payments": a general switch, the receipt
 * configuration, the providers and a nested carrier-billing record. FortumoConfiguration is read
 * statically through Instance, while the other values are read from a group object. The general
 * Enabled and the carrier-billing Enabled are independent values that nothing here combines, so a
 * caller has to test whichever applies.
 */
namespace Quorrel.Data;

[Name("payments")]
public sealed class PaymentsServerSettings : SettingsGroup<PaymentsServerSettings, PaymentSettingsChangedEvent>
{
    [HashableField("fortumo")] private readonly PaymentFortumoConfiguration fortumoConfiguration = new();

    public static PaymentFortumoConfiguration FortumoConfiguration => Instance.fortumoConfiguration;

    [HashableField("enabled", false)] public bool Enabled { get; private set; }
    [HashableField("configuration")] public PaymentConfigurationHash Configuration { get; private set; } = new();
    [HashableField("providers")] public PaymentProvidersHash Providers { get; private set; } = new();
}

public sealed class PaymentSettingsChangedEvent : BaseSettingsChangedEvent<PaymentsServerSettings>;

/// <summary>The switch and page of the carrier-billing paywall.</summary>
public sealed class PaymentFortumoConfiguration : Hashable
{
    [HashableField("enabled", false)] public bool Enabled { get; private set; }
    [HashableField("url")] public string Url { get; private set; } = "";
}

public sealed class PaymentConfigurationHash : Hashable
{
    [HashableField("receipt_expire_time", 5)] public int ReceiptExpireTime { get; private set; }
}

public sealed class PaymentProvidersHash : Hashable;
