/*
 * Describes the JSON body that DeviceIdentification posts when it refreshes the device. Creating
 * an instance takes a snapshot of the ids known at that moment, and each HashableField gives the
 * key under which a property is sent.
 */
using Quorrel.Platform.Attribution;

namespace Quorrel.Launch;

/// <summary>The body of a device refresh: every identifier known so far.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class DeviceIdData : Hashable
{
    [HashableField("info")]
    public string? Info { get; set; }

    /// <summary>
    /// The values are read once, at construction, so an id that arrives later needs a new instance
    /// and another post. Ids not yet gathered are null here, and Mac and KorvaneVessaId stay null
    /// unless a caller sets them.
    /// </summary>
    [HashableField(WebRoutes.Web.DeviceRefreshKeys.DeviceIds)]
    public DeviceIdContainer DevicesIds { get; set; } = new()
    {
        Idfa = DeviceIdentification.Idfa,
        Appsflyer = AttributionSdk.AttributionId,
        AndroidId = DeviceIdentification.DeviceId,
        FirebaseAppInstanceId = DeviceIdentification.FirebaseAppInstanceId,
    };

    [CaseBehaviour(CaseBehaviourType.None)]
    public sealed class DeviceIdContainer : Hashable
    {
        [HashableField("idfa")]
        public string? Idfa { get; set; }

        [HashableField("mac")]
        public string? Mac { get; set; }

        [HashableField("appsflyer")]
        public string? Appsflyer { get; set; }

        [HashableField(WebRoutes.Web.DeviceRefreshKeys.AndroidId)]
        public string? AndroidId { get; set; }

        [HashableField("korvaneVessaId")]
        public string? KorvaneVessaId { get; set; }

        [HashableField("firebaseAppInstanceId")]
        public string? FirebaseAppInstanceId { get; set; }
    }
}
