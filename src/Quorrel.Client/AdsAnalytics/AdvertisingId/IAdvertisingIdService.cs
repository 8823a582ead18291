namespace Quorrel.AdsAnalytics;

public delegate void OnAdvertisingIdResolvedDelegate(bool accepted, string idfa);

// TODO(ads-analytics): the rest of the interface.
public interface IAdvertisingIdService : IService
{
    void RequestAdvertisingIdentifierAsync(OnAdvertisingIdResolvedDelegate? onConsentResolved, string zone, bool forceRequest);
}

// TODO(ads-analytics): ask the platform. Until then tracking is refused.
public sealed class AndroidAdvertisingIdService : IAdvertisingIdService
{
    public void RequestAdvertisingIdentifierAsync(OnAdvertisingIdResolvedDelegate? onConsentResolved, string zone, bool forceRequest) =>
        onConsentResolved?.Invoke(false, "0");
}
