using Quorrel.Data;

namespace Quorrel.Rewards;

/// <summary>
/// The pushed messages that the player has not acted on yet, kept on the device so that they survive a restart. Acting on several at
/// once runs their actions one after another, each after the last one has ended.
/// </summary>
[Name("inbox")]
[Setting]
public sealed class UserInboxSettings : SettingsGroup<UserInboxSettings, UserInboxSettingsChangedEvent>
{
    public const string MessagesProperty = "messages";

    private static readonly Queue<InboxMessageItem> actionQueue = [];
    private static Action? pendingBulkCallback;

    [HashableField(MessagesProperty)] private Dictionary<string, InboxMessageItem>? messages;

    private readonly HashSet<string> changedProperties = [];
    private bool changePending;

    /// <summary>The inbox by each message's key; null until the user settings exist.</summary>
    public static Dictionary<string, InboxMessageItem>? Messages => Current?.messages;

    /// <summary>What the last announced change touched.</summary>
    public IReadOnlyCollection<string> ChangedProperties => changedProperties;

    public static void AddInboxMessage(InboxMessageItem message)
    {
        if (Messages is not { } inbox)
            return;

        if (string.IsNullOrEmpty(message.Id))
        {
            KVLog.E(LogCat.Core, "Can not add inbox messages with invalid Id");
            return;
        }

        if (inbox.TryAdd(message.HashKey, message))
            Instance.AnnounceChange();
    }

    public static void RemoveFromInbox(InboxMessageItem message, bool notify)
    {
        if (message.HashKey.Length == 0 || Messages is not { } inbox)
            return;

        inbox.Remove(message.HashKey);
        if (notify)
            Instance.AnnounceChange();
    }

    /// <summary>Runs the action of every message that the filter accepts, in inbox order, then <paramref name="onFinished"/>.</summary>
    public static void BulkCallToAction(Func<InboxMessageItem, bool>? filter, Action? onFinished)
    {
        var collected = (Messages?.Values ?? Enumerable.Empty<InboxMessageItem>()).Where(message => Accepts(filter, message)).ToList();
        if (onFinished is not null && collected.Count > 0)
            pendingBulkCallback += onFinished;

        var wasIdle = actionQueue.Count == 0;
        foreach (var message in collected)
            actionQueue.Enqueue(message);

        if (wasIdle)
            ProcessQueue();
    }

    public override void Deserialize(System.Collections.Hashtable? record)
    {
        base.Deserialize(record);
        messages ??= [];

        // A message whose action can no longer be rebuilt could never be acted on.
        foreach (var (key, message) in messages.Where(entry => entry.Value?.Handle is null).ToList())
            messages.Remove(key);
    }

    private static bool Accepts(Func<InboxMessageItem, bool>? filter, InboxMessageItem message)
    {
        try
        {
            return filter?.Invoke(message) ?? true;
        }
        catch (Exception failure)
        {
            KVLog.F(LogCat.Inbox, failure, "The inbox filter failed on {0}", message.HashKey);
            return false;
        }
    }

    private static void ProcessQueue()
    {
        // A message whose action does not start would hold up the rest for good, so it is passed over.
        while (actionQueue.TryPeek(out var head))
        {
            var ended = false;
            var waiting = true;
            var started = head.CallToAction(_ =>
            {
                ended = true;
                if (!waiting)
                    Next();
            }, notify: false);
            waiting = false;
            if (started && !ended)
                return;

            actionQueue.Dequeue();
        }

        Current?.AnnounceChange();
        var callback = pendingBulkCallback;
        pendingBulkCallback = null;
        callback.SafeInvoke();

        static void Next()
        {
            actionQueue.TryDequeue(out _);
            ProcessQueue();
        }
    }

    private void AnnounceChange()
    {
        if (!ShouldNotifyChange())
            return;

        if (!changePending)
            changedProperties.Clear();

        changedProperties.Add(MessagesProperty);
        changePending = true;
        NotifyPropertyChanged();
        TaskRunner.QueueOnMainThread(() => changePending = false);
        Definition.SaveDeviceSettings(updateDirty: true, Info.Bucket);
    }
}

/// <summary>Raised after the inbox changed; <see cref="ChangedProperties"/> says what changed.</summary>
public sealed class UserInboxSettingsChangedEvent : BaseSettingsChangedEvent<UserInboxSettings>
{
    public IReadOnlyCollection<string> ChangedProperties => Value.ChangedProperties;
}
