using System.Collections;
using Quorrel.Data;

namespace Quorrel.Rewards;

/// <summary>One message of the inbox: what was pushed, and the handle that carries out its action.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class InboxMessageItem : Hashable, IOnlineMessageItem
{
    /// <summary>The stored kind name of the pushed messages' handle, which stored inboxes carry.</summary>
    public const string PushHandleKind = "Korvane.SDK.Services.OnlineSystem.OnlineSystemPushMessageHandle";

    private static readonly Dictionary<string, Func<IOnlineMessageItem, IOnlineMessageHandle>> handleKinds = new(StringComparer.Ordinal)
    {
        [PushHandleKind] = owner => new OnlineSystemPushMessageHandle(owner),
    };

    [HashableField("handleClass")] private string? handleClass;
    [HashableField("id")] private string? id;
    [RejectNullOrEmpty] [HashableField("data")] private Dictionary<string, string>? data;

    private string? hashKey;
    private string? localeTitle;
    private string? localeBody;
    private string? localeCaption;

    public string? Id { get => id; set => id = value; }

    public Dictionary<string, string>? Data { get => data; set => data = value; }

    public IOnlineMessageHandle? Handle { get; set; }

    public string? Title { get; set; }

    public string? Body { get; set; }

    public string? Icon { get; set; }

    public string? Caption { get; set; }

    public bool IsExpired => Handle?.IsExpired ?? false;

    /// <summary>The message's id and kind, in lower case: ids that differ only in case are one message.</summary>
    public string HashKey => hashKey ??= $"{id}-{Handle?.Type ?? OnlineMessageType.Push}".ToLowerInvariant();

    public string LocaleTitle => localeTitle ??= Localise(Title, "MISSING TITLE");

    public string LocaleBody => localeBody ??= Localise(Body, "MISSING BODY");

    public string LocaleCaption => localeCaption ??= string.IsNullOrEmpty(Caption)
        ? Locales.Get(Handle?.HasGift == true ? "inbox.collect" : "inbox.view")
        : Localise(Caption, "");

    public string LocaleIcon => !string.IsNullOrEmpty(Icon) ? Icon : Handle?.HasGift == true ? "gift" : "push_default";

    public void PublishToView() => UserInboxSettings.AddInboxMessage(this);

    /// <summary>Starts the message's action; once it has started the message leaves the inbox.</summary>
    /// <returns>Whether the action started.</returns>
    public bool CallToAction(Action<bool>? onFinished, bool notify)
    {
        if (Handle is not { } handle)
            return false;

        // The inbox is left before the finish is told, also when the action ends at once.
        var returned = false;
        bool? endedEarly = null;
        var started = handle.CallToAction(result =>
        {
            if (returned)
                onFinished.SafeInvoke(result);
            else
                endedEarly = result;
        });
        returned = true;
        if (started)
            UserInboxSettings.RemoveFromInbox(this, notify);

        if (endedEarly is { } early)
            onFinished.SafeInvoke(early);

        return started;
    }

    public void Remove(bool notify) => UserInboxSettings.RemoveFromInbox(this, notify);

    public override void FromHash(Hashtable? tree, bool dataOnly = false)
    {
        base.FromHash(tree, dataOnly);
        Handle = null;
        if (string.IsNullOrEmpty(handleClass) || !handleKinds.TryGetValue(handleClass, out var create))
            return;

        try
        {
            Handle = create(this);
        }
        catch (Exception failure)
        {
            KVLog.F(LogCat.Core, failure, "Failed to load inbox item due to invalid handler");
        }
    }

    protected override void PreHash() =>
        handleClass = Handle is OnlineSystemPushMessageHandle ? PushHandleKind : Handle?.GetType().FullName;

    private static string Localise(string? text, string missing) =>
        string.IsNullOrEmpty(text) ? missing : Locales.HasKey(text) ? Locales.Get(text) : text;
}
