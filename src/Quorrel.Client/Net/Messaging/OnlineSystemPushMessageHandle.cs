/*
 * Turns the string pairs of a push into typed values once, in the constructor, and later acts on
 * them. CallToAction queues with MessageActionPace, then runs the promo, the campaign after it,
 * and reports the CTA stat. The other outcomes only post a stat, which carries the push's whole
 * data back to the backend.
 */
using System.Collections;
using System.Globalization;
using Quorrel.Campaigns;
using Quorrel.Inventory;

namespace Quorrel.Net;

/// <summary>
/// The value goes into the path of the stat request, so renaming a member may change the address
/// that the backend is asked for.
/// </summary>
public enum OnlineMessageStat
{
    PROCESSED,
    IGNORED,
    CTA,
    EXPIRED,
}

/// <summary>Reads a push notification's data, runs its promotion and campaign, and tells the backend what became of it.</summary>
public sealed class OnlineSystemPushMessageHandle : IOnlineMessageHandle
{
    private readonly Dictionary<string, string> data;

    /// <summary>Fills in the message's texts from its data.</summary>
    public OnlineSystemPushMessageHandle(IOnlineMessageItem owner)
    {
        // A push without data reads as empty texts and account 0.
        data = owner.Data ?? [];
        owner.Title = Read(WebRoutes.Push.CloudMessageDataKeys.Title);
        owner.Body = Read(WebRoutes.Push.CloudMessageDataKeys.Body);
        owner.Icon = Read(WebRoutes.Push.CloudMessageDataKeys.Icon);
        owner.Caption = Read("caption");

        Promo = Read("kvPromo");
        // A missing or malformed id becomes 0 instead of throwing.
        IdUser = long.TryParse(Read(WebRoutes.Push.CloudMessageDataKeys.IdUser), CultureInfo.InvariantCulture, out var id) ? id : 0;
        ShowOnOpen = bool.TryParse(Read(WebRoutes.Push.CloudMessageDataKeys.ShowOnOpen), out var show) && show;
        HasCampaign = data.ContainsKey("campaignData");
        // A time without an offset is read as UTC, and 10:00+02:00 is kept as 08:00. A missing or
        // unreadable one leaves Expires null.
        if (DateTimeOffset.TryParse(Read("expiresUTC"), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var expires))
        {
            Expires = expires.UtcDateTime;
        }

        string Read(string key) => data.GetValueOrDefault(key, "");
    }

    public string Promo { get; }

    /// <summary>The account that the push is for; 0 makes it unprocessable.</summary>
    public long IdUser { get; }

    public DateTime? Expires { get; }

    public bool ShowOnOpen { get; set; }

    public bool HasCampaign { get; }

    public OnlineMessageType Type => OnlineMessageType.Push;

    /// <summary>
    /// Comparing null gives false, so a push without an expiry never expires.
    /// </summary>
    public bool IsExpired => Expires < Clock.UtcNow;

    public bool HasGift => Promo.Length > 0;

    public void Processed() => SendStat(OnlineMessageStat.PROCESSED);

    public void Ignored() => SendStat(OnlineMessageStat.IGNORED);

    public void Expired() => SendStat(OnlineMessageStat.EXPIRED);

    /// <summary>
    /// True means that the action was queued; how it ended reaches onFinished, perhaps much later.
    /// </summary>
    public bool CallToAction(Action<bool>? onFinished)
    {
        MessageActionPace.Run(() =>
        {
            DoPromo(() => DoCampaign(onFinished));
            // Does not wait for the promo's answer, so the stat counts the tap and not its
            // success.
            SendStat(OnlineMessageStat.CTA);
        });
        return true;
    }

    private void DoPromo(Action whateverTheResult)
    {
        if (HasGift)
        {
            // Success and failure both continue, so a refused promo does not hold back the
            // campaign, nor does it show in onFinished.
            ActiveContainer.Get<IPromosService>().OpenPromo(Promo, _ => whateverTheResult(), _ => whateverTheResult());
        }
        else
        {
            whateverTheResult();
        }
    }

    private void DoCampaign(Action<bool>? onFinished)
    {
        if (HasCampaign)
        {
            CampaignLaunch.KnockDecisionPoint("PUSH", new Hashtable(data), onFinished);
        }
        else
        {
            onFinished?.Invoke(true);
        }
    }

    private void SendStat(OnlineMessageStat stat)
    {
        // A stat that cannot be sent is logged and swallowed, because Process sends one before it
        // publishes or runs the push.
        try
        {
            var path = WebRoutes.Fill(WebRoutes.Web.FcmStat, ProjectSettings.GetGameName(), ProjectSettings.GetEnvironmentLabel(), stat);
            RESTClient.Post(path, null, new Hashtable(data).ToJSONString(), null, BackendWebService.WebApi, null);
        }
        catch (Exception exception)
        {
            OnlineSystemLogger.Messaging.Fatal(exception, "Failed to send stat {0}", stat);
        }
    }
}
