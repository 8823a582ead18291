using System.Collections.Immutable;
using Quorrel.Platform.AdvertisingId;

namespace Quorrel.AdsAnalytics;

/// <summary>
/// Asks the platform at the first request; later requests get the answer kept, and those that come while one is under way wait for
/// it. Only the zone that started the request reports its asking to analytics.
/// </summary>
public abstract class BaseAdvertisingIdService : IAdvertisingIdService
{
    private readonly OnDemandServiceBridge<IOnlineSystemAnalytics> onlineSystemAnalytics = new();
    private ImmutableList<OnAdvertisingIdResolvedDelegate> onConsentResolved = [];
    private bool? hasConsent;
    private string? idfa;
    private bool isRequesting;
    private string? requestedZone;

    public virtual string IDFA => idfa ?? "0";

    public virtual bool RequiresUserConsent() => false;

    public virtual bool IsRequestEnabledForZone(string zone) => true;

    public virtual void RequestAdvertisingIdentifierAsync(OnAdvertisingIdResolvedDelegate? onConsentResolved, string zone, bool forceRequest)
    {
        if (hasConsent is { } known)
        {
            onConsentResolved?.Invoke(known, idfa ?? "0");
            return;
        }

        ImmutableInterlocked.Update(ref this.onConsentResolved, list => list.Add(Wrap(onConsentResolved, zone)));
        if (!isRequesting && (forceRequest || IsRequestEnabledForZone(zone)))
        {
            requestedZone = zone;
            isRequesting = true;
            ResolveAdvertisingId(NotifyConsentResolved);
        }
    }

    /// <summary>Asks the platform for the identifier and whether tracking is on.</summary>
    protected virtual void ResolveAdvertisingId(OnAdvertisingIdResolvedDelegate onResolved) =>
        AdvertisingIdentifier.RequestAsync((id, trackingEnabled, _) => onResolved(trackingEnabled, id ?? "0"));

    private void NotifyConsentResolved(bool accepted, string id)
    {
        hasConsent = accepted;
        idfa = id;
        var waiting = Interlocked.Exchange(ref onConsentResolved, []);
        foreach (var callback in waiting)
        {
            callback(accepted, id);
        }

        isRequesting = false;
    }

    private OnAdvertisingIdResolvedDelegate Wrap(OnAdvertisingIdResolvedDelegate? callback, string zone) => (accepted, id) =>
    {
        if (isRequesting && requestedZone == zone)
        {
            var analytics = onlineSystemAnalytics.Service;
            var zoneParameter = analytics.CreateParameter("ZONE", zone, CropLimit.CropFromLeft);
            analytics.LogEvent("idfa_track_show", [zoneParameter]);
            analytics.LogEvent(accepted ? "idfa_track_accept" : "idfa_track_reject", [zoneParameter]);
            requestedZone = null;
        }

        callback?.Invoke(accepted, id);
    };
}

/// <summary>The identifier and consent as the engine's platform request gives them, with no prompt of its own.</summary>
public sealed class AndroidAdvertisingIdService : BaseAdvertisingIdService;

/// <summary>Answers at once: no tracking, and no identifier.</summary>
public sealed class NullAdvertisingIdService : BaseAdvertisingIdService
{
    protected override void ResolveAdvertisingId(OnAdvertisingIdResolvedDelegate onResolved) => onResolved(false, "0");
}
