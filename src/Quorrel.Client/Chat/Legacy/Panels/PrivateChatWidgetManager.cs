/*
 * Shows one private conversation and pages its history. OnAwake subscribes to the chat service
 * before asking for the conversation; OnConversationStart then sets the other player's id and
 * empties the list, and OnConversationItems adds the lines at the front or the end. The two
 * history requests take their starting point from the items already held. CleanManager undoes the
 * subscriptions and stops the private chat, both when the panel is closed by its button and when
 * it dies.
 */
using Korvane.SDK.Services.Chat;
using KorvaneLib.Chat.Cache;

namespace KorvaneLib;

/// <summary>One private conversation with one player, with its history from the server or the device's cache.</summary>
public class PrivateChatWidgetManager : ChatWidgetManager
{
    /// <summary>
    /// Passed as the count argument of both history requests, so older and newer lines are asked
    /// for in the same page size.
    /// </summary>
    private const int HistoryPage = 5;

    [InjectionPoint] private readonly ServiceBridge<IChatCacheController> cacheController = null!;

    internal ToolkitText? headerNameLabel;

    /// <summary>
    /// Stays -1 until OnConversationStart supplies the id; ShouldShowMessage compares against it.
    /// </summary>
    private long currentChatKorvaneId = -1;

    public long CurrentChatKorvaneId => currentChatKorvaneId;

    /// <summary>Own messages only while the chat is on and only to this player; the other player's always.</summary>
    public override bool ShouldShowMessage(IChatMessageItem item)
    {
        var record = item.ChatMessageItemData;
        if ((GameClient.Current?.IsChatEnabled ?? true) && item.IsSenderSelf && record.ReceiverId == currentChatKorvaneId)
            return true;

        // An own line that failed the test above lands here as well and is refused, since its
        // sender is not the other player. With player 42 in the conversation, a line from 42
        // passes and an own line to 77 does not.
        return record.SenderId == currentChatKorvaneId;
    }

    public override void UpdateUIState(ChatUIState newState)
    {
        if (newState == uiState)
            return;

        var previous = uiState;
        uiState = newState;
        if (newState == ChatUIState.ShowingKeyboard)
        {
            if (isMaximized)
                ExpandChat();
            ShowConversation();
            chatPanel?.EatInput = true;
            textField?.SetText(cachedText);
            textField?.SetTextNative(cachedText);
        }
        else if (newState == ChatUIState.ShowingConversations)
        {
            if (isMaximized)
                ExpandChat();
            // Only the way back from the keyboard sets the containers again; entering from another
            // state leaves them as they are.
            if (previous == ChatUIState.ShowingKeyboard)
                ShowConversation();
            chatPanel?.EatInput = true;
        }

        // The shortcut to the newest line appears only when a list exists and is scrolled away
        // from its end.
        if (newState is ChatUIState.ShowingKeyboard or ChatUIState.ShowingConversations)
            scrollToLastButton?.SceneObject.SetActive(messageList is { } list && !list.IsShowingLastMessages());

        HideAllPanels();
        UpdateButtonState(newState);
    }

    public override void UpdateButtonState(ChatUIState newState)
    {
        var keyboard = newState == ChatUIState.ShowingKeyboard;
        // Hidden leaves the buttons untouched: this panel is closed through CleanAndClose rather
        // than collapsed to a bar.
        if (!keyboard && newState != ChatUIState.ShowingConversations)
            return;

        chatShowButton?.SceneObject.SetActive(false);
        chatHideButton?.SceneObject.SetActive(true);
        chatSendButton?.SceneObject.SetActive(keyboard);
        stickersButton?.SceneObject.SetActive(true);
        settingsButton?.SceneObject.SetActive(!keyboard);
        instantMessagesButton?.SceneObject.SetActive(!keyboard);
    }

    public override void CleanManager()
    {
        base.CleanManager();
        if (chatManager?.Service is { } manager)
        {
            // Can run twice, from CleanAndClose and again from OnDie; removing a handler that is
            // already gone does nothing.
            manager.OnChatConversationItemsReceivedDelegate -= OnConversationItems;
            manager.OnChatConversationStartDelegate -= OnConversationStart;
            manager.StopPrivateChat();
        }

        messageList?.OnLastMessageReadDelegate -= EnableRequestHistory;
    }

    /// <summary>Ends the conversation and closes the popup that holds the panel.</summary>
    public void CleanAndClose()
    {
        CleanManager();
        if (GetComponentInParent<Quorrel.UI.Popup>() is { } popup)
            popup.Close();
    }

    public void RequestHistoryForeward()
    {
        // Starts from the time stamp of the last held item, while the backward request puts the
        // first item's stamp in the other argument. An empty list has no stamp to start from, so
        // nothing is requested.
        if (messageProvider.Count() > 0)
            chatManager.Service.RequestPrivateChatHistory(HistoryPage, messageProvider[messageProvider.Count() - 1].ChatMessageItemData.TimeStamp, -1, true);
    }

    public void RequestHistoryBackward(bool show)
    {
        if (messageProvider.Count() > 0)
            chatManager.Service.RequestPrivateChatHistory(HistoryPage, -1, messageProvider[0].ChatMessageItemData.TimeStamp, true);
    }

    public void SetVisible(bool visible)
    {
        // Switches the direct children and leaves the panel's own object alone.
        foreach (var child in Transform.Children)
            child.SceneObject.SetActive(visible);

        // The buttons came or went with their parents, which no widget's own switch tells the containers of.
        Quorrel.LegacyUI.WidgetContainer.ClearInputCache();
    }

    public void EnableRequestHistory(bool enable)
    {
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (chatManager?.Service is { } manager)
        {
            manager.OnChatConversationItemsReceivedDelegate += OnConversationItems;
            manager.OnChatConversationStartDelegate += OnConversationStart;
        }

        messageList?.OnLastMessageReadDelegate += EnableRequestHistory;
        // Assignment replaces whatever handler the button had. The first press while typing lowers
        // the keyboard, and a press in the conversation ends it.
        chatHideButton?.OnTouched = _ =>
        {
            if (uiState == ChatUIState.ShowingKeyboard)
                UpdateUIState(ChatUIState.ShowingConversations);
            else
                CleanAndClose();
        };
        // Asked for only after the handlers are attached, so an answer raised during the call is
        // not missed.
        chatManager?.Service.RequestPrivateChat();
        HideAllPanels();
        UpdateUIState(ChatUIState.ShowingConversations);
    }

    protected override void OnDie()
    {
        CleanManager();
        base.OnDie();
    }

    private void OnConversationStart(long id, string nickname)
    {
        currentChatKorvaneId = id;
        // The lines of the previous conversation must go before the first page arrives, because
        // OnConversationItems treats an empty list as a fresh start.
        messageProvider.Clear();
        messageList?.ForceResetViews();
        messageProvider.NotifyChanged();
        cacheController?.Service.CleanChatBuffer();
        headerNameLabel?.Text = nickname;
    }

    private void OnConversationItems(List<IChatMessageItem> items, bool backward)
    {
        // Counted before adding, since it decides both placement and scrolling. With 10 lines
        // held, 5 older ones take places 0 to 4, the former first line moves to 5, and the view
        // scrolls by 5. With none held, even a backward page is appended and the view goes to the
        // last line.
        var held = messageProvider.Count();
        // Items of another type are dropped, so scrolling goes by this count and not by that of
        // the received list.
        var added = items.OfType<ChatMessageItem>().ToList();
        if (held > 0 && backward)
        {
            messageProvider.InsertRange(0, added);
            messageProvider.NotifyChanged();
            ScrollToBackward(added.Count);
            return;
        }

        messageProvider.AddRange(added);
        messageProvider.NotifyChanged();
        if (held > 0)
            ScrollToForeward(added.Count);
        else
            ScrollToLastMessage();
    }

    private void ShowConversation()
    {
        messageListContainer?.SetActive(true);
        disabledConversationContainer?.SetActive(!(GameClient.Current?.IsChatEnabled ?? true));
        textBarMessage?.SceneObject.SetActive(false);
    }
}
