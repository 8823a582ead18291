using Quorrel.LegacyUI;

namespace Quorrel.Rewards;

/// <summary>One inbox message as a list item.</summary>
public sealed class InboxMessageItemDataProvider(InboxMessageItem item) : UITypes.DataProvider
{
    public InboxMessageItem Item { get; } = item;
}

/// <summary>The inbox as a list, filled again each time its messages change, for as long as its view keeps it.</summary>
public sealed class InboxMessageListProvider : UITypes.ListDataProvider<InboxMessageItemDataProvider>
{
    public InboxMessageListProvider()
    {
        Fill();
        GlobalEventManager.AddListener<UserInboxSettingsChangedEvent>(OnInboxSettingsChanged);
    }

    /// <summary>Runs after the list has been filled again for a change.</summary>
    public Action? InboxChanged { get; set; }

    public void Teardown() => GlobalEventManager.RemoveListener<UserInboxSettingsChangedEvent>(OnInboxSettingsChanged);

    public void OnInboxChange() => InboxChanged.SafeInvoke();

    private void Fill()
    {
        Clear();
        if (UserInboxSettings.Messages is { Count: > 0 } messages)
            AddRange(messages.Values.Select(message => new InboxMessageItemDataProvider(message)));
    }

    private void OnInboxSettingsChanged(UserInboxSettingsChangedEvent change)
    {
        if (!change.ChangedProperties.Contains(UserInboxSettings.MessagesProperty))
            return;

        Fill();
        NotifyChanged();
        OnInboxChange();
    }
}
