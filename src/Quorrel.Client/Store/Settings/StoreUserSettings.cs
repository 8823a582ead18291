namespace Quorrel.Store;

/// <summary>
/// The purchases that have been started and not yet verified, kept on the backend with the player's settings. The store registers
/// their SKUs first at the next start, so that a purchase interrupted before its verification is verified then.
/// </summary>
[Name("store")]
[Setting(isRemote: true, bucket: "store")]
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class StoreUserSettings : SettingsGroup<StoreUserSettings, StoreUserSettingsChangedEvent>
{
    [HashableField("activePurchases")] private List<ActivePurchase>? activePurchases = [];

    /// <summary>A copy of the records made under this build's payment endpoint, in the order they were made.</summary>
    public static List<ActivePurchase> ActivePurchases =>
        [.. Current?.activePurchases?.Where(purchase => string.Equals(purchase.Endpoint, ProjectSettings.GetPaymentEndpoint(), StringComparison.Ordinal)) ?? []];

    public static void StartPurchase(IProduct product, Action onFinished)
    {
        if (Current is not { } group)
        {
            onFinished();
            return;
        }

        var list = group.activePurchases ??= [];
        if (!list.AddUnique(new ActivePurchase(product.Data.Sku, product.Data.Type)))
        {
            onFinished();
            return;
        }

        group.Save(list, onFinished);
    }

    public static void FinishPurchase(IPurchaseReceipt? receipt, Action onFinished)
    {
        if (Current is not { activePurchases: { } list } group || receipt is null
            || list.RemoveAll(purchase => string.Equals(purchase.Sku, receipt.Sku, StringComparison.Ordinal)) == 0)
        {
            onFinished();
            return;
        }

        group.Save(list, onFinished);
    }

    // A failed save does not hold the purchase up: the record stays on the device and goes with the next save.
    private void Save(List<ActivePurchase> list, Action onFinished)
    {
        SetProperty(ref activePurchases, list, force: true);
        if (ActiveContainer.HasContainers && ActiveContainer.ContainsService(typeof(IUserSettingsManager)))
        {
            ActiveContainer.Get<IUserSettingsManager>().SyncSettings(SyncSettingsState.SaveOnly, _ => onFinished());
        }
        else
        {
            onFinished();
        }
    }
}

public sealed class StoreUserSettingsChangedEvent : BaseSettingsChangedEvent<StoreUserSettings>;

/// <summary>One purchase that was started and has not been verified.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class ActivePurchase : Hashable, IEquatable<ActivePurchase>
{
    public ActivePurchase()
    {
    }

    public ActivePurchase(string sku, PurchaseType type)
    {
        Endpoint = ProjectSettings.GetPaymentEndpoint();
        Sku = sku;
        Type = type;
    }

    [HashableField("endpoint")] public string Endpoint { get; set; } = "";

    [HashableField("sku")] public string Sku { get; set; } = "";

    [HashableField("type")] public PurchaseType Type { get; set; }

    public bool Equals(ActivePurchase? other) => other is not null && other.GetType() == typeof(ActivePurchase)
        && string.Equals(Endpoint, other.Endpoint, StringComparison.Ordinal) && string.Equals(Sku, other.Sku, StringComparison.Ordinal)
        && Type == other.Type;

    public override bool Equals(object? obj) => obj is ActivePurchase other && Equals(other);

    public override int GetHashCode()
    {
        unchecked
        {
            var hash = Endpoint?.GetHashCode(StringComparison.Ordinal) ?? 0;
            hash = (hash * 397) ^ (Sku?.GetHashCode(StringComparison.Ordinal) ?? 0);
            return (hash * 397) ^ (int)Type;
        }
    }
}
