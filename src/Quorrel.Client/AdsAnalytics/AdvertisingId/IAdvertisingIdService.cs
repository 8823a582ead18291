namespace Quorrel.AdsAnalytics;

/// <param name="accepted">The player lets the app track the device.</param>
/// <param name="idfa">The advertising identifier; "0" when unknown.</param>
public delegate void OnAdvertisingIdResolvedDelegate(bool accepted, string idfa);

/// <summary>The device's advertising identifier and the player's tracking consent, asked of the platform once a process.</summary>
public interface IAdvertisingIdService : IService
{
    string IDFA { get; }

    bool RequiresUserConsent();

    bool IsRequestEnabledForZone(string zone);

    void RequestAdvertisingIdentifierAsync(OnAdvertisingIdResolvedDelegate? onConsentResolved, string zone, bool forceRequest);
}
