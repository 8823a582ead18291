/*
 * Keeps one slot for a private conversation's widget and one for a group chat's. Registering fills
 * a slot, unregistering empties it, and the current widget is worked out from both at every read.
 */
namespace KorvaneLib;

public sealed class ChatMessageViewManager : IChatMessageViewManager
{
    public PrivateChatWidgetManager? PrivateWidgetManager { get; private set; }

    public GroupChatWidgetManager? GroupWidgetManager { get; private set; }

    /// <summary>
    /// A living private conversation wins over the group chat; with neither alive the result is
    /// null.
    /// </summary>
    public ChatWidgetManager? CurrentWidgetManager =>
        PrivateWidgetManager is { IsAlive: true } conversation ? conversation : GroupWidgetManager is { IsAlive: true } group ? group : null;

    public void RegisterWidgetManager(ChatWidgetManager? manager)
    {
        switch (manager)
        {
            case null:
                return;
            case PrivateChatWidgetManager conversation:
                PrivateWidgetManager = conversation;
                return;
            default:
                GroupWidgetManager = manager as GroupChatWidgetManager;
                return;
        }
    }

    public void UnregisterWidgetManager(ChatWidgetManager? manager)
    {
        if (manager is null)
            return;

        // The slot is emptied by identity, so a late call for a replaced widget leaves its
        // successor registered.
        if (ReferenceEquals(PrivateWidgetManager, manager))
            PrivateWidgetManager = null;
        else if (ReferenceEquals(GroupWidgetManager, manager))
            GroupWidgetManager = null;
    }
}
