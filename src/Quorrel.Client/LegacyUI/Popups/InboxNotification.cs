/*
 * Keeps the count in step with UserInboxSettings.Messages, read once at the start and again on
 * each change event that names the messages property while the transport is logged in.
 */
using Quorrel.Rewards;

namespace Quorrel.LegacyUI;

/// <summary>The inbox's counter on the older screens: the number of messages, hidden while there is none.</summary>
public class InboxNotification : Node
{
    private readonly OnDemandServiceBridge<ISmartFoxTransport> transport = new();
    private ToolkitText? numberLabel;

    public int Count { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        numberLabel = GetChildLabel("LabelCount");
        AddEventListener<UserInboxSettingsChangedEvent>(OnInboxChanged);
        UpdateBadge();
    }

    private void OnInboxChanged(UserInboxSettingsChangedEvent change)
    {
        if (change.ChangedProperties.Contains(UserInboxSettings.MessagesProperty) && transport.Service.IsLoggedIn)
            UpdateBadge();
    }

    private void UpdateBadge()
    {
        Count = UserInboxSettings.Messages?.Count ?? 0;
        // Zero scale hides the counter while the node stays active; a missing message list counts
        // as 0.
        Transform.LocalScale = Count == 0 ? Vector3.Zero : Vector3.One;
        if (Count > 0)
            numberLabel?.Text = Count.ToStringLocale();
    }
}
