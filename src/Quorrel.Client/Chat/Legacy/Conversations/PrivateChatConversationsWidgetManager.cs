using System.Collections;
using System.Globalization;
using Korvane.SDK.Services.Chat;
using KorvaneLib.Chat.Cache;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace KorvaneLib;

/// <summary>
/// The private conversations in front of the private chat: the list of them, newest first, and a touched one opened in the chat with
/// its latest page of history, from the device's cache when that is not older than the conversation.
/// </summary>
public class PrivateChatConversationsWidgetManager : Widget
{
    public const int HistoryLimit = 20;
    public const string HACK_MESSAGE = "Just a hacked message to start a conversation";

    [InjectionPoint] private readonly ServiceBridge<IChatMessageManager> chatManager = null!;
    [InjectionPoint] private readonly ServiceBridge<IChatCacheController> cacheController = null!;

    internal PrivateChatWidgetManager? chatWidgetManager;
    internal ChatConversationPooledList? conversationsList;
    internal Button? hackButton;
    internal SceneObject? textFieldContainer;

    /// <summary>Says that there is no conversation yet, while the list is empty.</summary>
    internal SceneObject? emptyLabel;

    private readonly ChatConversationListProvider conversationProvider = new(0);
    private ITextField? textField;
    private Vector3 initialPosition;

    public ChatConversationListProvider ConversationProvider => conversationProvider;

    public void StartPrivateChat(ChatConversationItem conversation)
    {
        chatWidgetManager?.SetVisible(true);
        chatManager.Service.StartPrivateChat(conversation.UserId, conversation.UserNickName);
        var meta = cacheController.Service.LoadChatDescriptor(conversation.UserId)["meta"] as Hashtable ?? [];
        var start = meta["start"] is { } value ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : -1;
        chatManager.Service.RequestPrivateChatHistory(HistoryLimit, -1, -1, checkDisk: start == -1 || start >= conversation.TimeStamp);
        conversationsList?.SceneObject.SetActive(false);
        emptyLabel?.SetActive(false);
    }

    /// <summary>Starts a conversation with somebody at random, for trying the chat by hand.</summary>
    public void CreateConversation()
    {
        chatManager.Service.StartPrivateChat(Rng.Range(1, 400), "");
        chatManager.Service.FormatAndSendUserMessage(HACK_MESSAGE);
    }

    public void FilterConversations(string filter)
    {
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        chatWidgetManager?.SetVisible(false);
        chatManager.Service.RequestPrivateChat();
        chatManager.Service.OnChatConversationReceivedDelegate += OnConversationsReceived;
        if (conversationsList is { } list)
        {
            list.SetData(conversationProvider);
            list.OnConversationSelected = StartPrivateChat;
        }

        textField = textFieldContainer?.GetComponent<ITextField>();
        textField?.RegisterOnKeyboardShowDelegate(OnKeyboardShow);
        textField?.RegisterOnSubmitDelegate(_ => { });
        initialPosition = Transform.Position;
        hackButton?.OnTouched = _ => CreateConversation();
    }

    protected override void OnDie()
    {
        if (chatManager.Service is { } manager)
            manager.OnChatConversationReceivedDelegate -= OnConversationsReceived;
        base.OnDie();
    }

    private void OnConversationsReceived(List<IChatConversationItem> conversations)
    {
        conversationProvider.Clear();
        conversationProvider.AddRange(conversations.OfType<ChatConversationItem>());
        conversationProvider.Sort(new ConversationsSort());
        conversationProvider.NotifyChanged();
        // Before its row template has come, the list lays itself out from the beginning when it comes.
        if (conversationsList is { IsReady: true } list)
            list.ScrollToBegin();
        emptyLabel?.SetActive(conversationProvider.Count() == 0 && conversationsList?.SceneObject.ActiveSelf == true);
    }

    private void OnKeyboardShow(bool shown, float height)
    {
        KVLog.L(LogCat.UI, "WidgetManager - keyboard show {0} with height: {1}", shown, height);
        Transform.Position = shown
            ? initialPosition + new Vector3(0, ScreenUtils.TargetResolutionToScreenRectPoint(new Vector2(0, height)).Y, 0)
            : new Vector3(initialPosition.X, initialPosition.Y, 0);
    }

    /// <summary>Newest conversation first.</summary>
    public sealed class ConversationsSort : IComparer<ChatConversationItem>
    {
        public int Compare(ChatConversationItem? x, ChatConversationItem? y) => (y?.TimeStamp ?? 0).CompareTo(x?.TimeStamp ?? 0);
    }
}
