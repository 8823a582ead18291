/*
 * Drives the lobby chat through three states: hidden, conversation, and conversation with the
 * keyboard up. A change goes through UpdateUIState, which keeps the typed draft, switches the
 * containers, closes the side panels and lets UpdateButtonState set the button row. OnAwake reads
 * the feature flag, wires the users button and enters the hidden state; touch releases then arrive
 * in OnTouchEnded, where a tap may close the chat or lower the keyboard. The player list flows
 * from the last joined room through InitUsersPanel into userListProvider, which has to be cleared
 * before it is refilled.
 */
using Korvane.SDK.Services.Chat;
using Quorrel.Campaigns;
using Quorrel.LegacyUI;
using static Quorrel.LegacyUI.UITypes;

namespace KorvaneLib;

/// <summary>The lobby's group chat: the room's public messages, a panel of the players in the room, and taps outside that close it.</summary>
public class GroupChatWidgetManager : ChatWidgetManager
{
    /// <summary>
    /// The flag works in reverse: enabled means no user list. OnAwake reads it once, so a later
    /// change does not reach a panel that is already awake.
    /// </summary>
    public const string UserListDisabledFeature = "chat.disable.userlist";
    public const string OpenChatDecisionPoint = "OPEN_CHAT";

    [InjectionPoint] private readonly ServiceBridge<IFeatureService> featureService = null!;

    internal ChatUserPooledList? userList;

    private readonly ChatUserListProvider userListProvider = new(0);
    private ChatPanelButtonState? userButtonState;
    private List<IServerUser> userListForRoom = [];
    private IEnumerable<long> userFriends = [];
    private List<IServerUser> sortedUserList = [];
    private bool featureUserListDisabled;

    public ChatUserListProvider UserListProvider => userListProvider;

    // The older quick chat travels as a line of its own prefix and id, which the match shows as a rising bubble; it is no line to read.
    public override bool ShouldShowMessage(IChatMessageItem item) =>
        item.ChatMessageItemData.ReceiverId == 0 && (GameClient.Current?.IsChatEnabled ?? true)
        && !(item.GetMessageType() == MessageType.User
            && item.ChatMessageItemData.Message.Contains(InstantChatServerSettings.INSTANT_CHAT_PREFIX, StringComparison.OrdinalIgnoreCase));

    public override float GetXRightPositionTextfieldMessage() => isSquaredRatioVariant ? posXTextFieldMessageVariant : posXTextFieldMessageMain;

    public override void UpdateUIState(ChatUIState newState)
    {
        if (newState == uiState)
            return;

        var previous = uiState;
        // Stored before the listeners below run, so a handler that asks for the same state again
        // returns at the check above instead of recursing.
        uiState = newState;
        // Without a running client the chat counts as enabled, so no disabled notice appears.
        var disabled = !(GameClient.Current?.IsChatEnabled ?? true);
        switch (newState)
        {
            case ChatUIState.ShowingKeyboard:
                ShowConversation(disabled);
                RestoreConversationInput();
                break;
            case ChatUIState.ShowingConversations:
                RaiseChatToggled(true);
                disabledTextBarContainer?.SetActive(false);
                // Coming down from the keyboard, the draft is read out of the field before the
                // input is restored; a missing field leaves the earlier draft in place.
                if (previous == ChatUIState.ShowingKeyboard)
                    cachedText = textField?.GetText() ?? cachedText;
                ShowConversation(disabled);
                RestoreConversationInput();
                // Runs on a change into this state from the keyboard as well as from hidden, so
                // one visit to the chat can knock the decision point more than once.
                if (CurrentScene is { } scene)
                {
                    scene.BaseScene.ForceUpdateNotification(0);
                    CampaignLaunch.KnockDecisionPoint(OpenChatDecisionPoint);
                }

                break;
            case ChatUIState.Hidden:
                RaiseChatToggled(false);
                // The draft must be saved before the field is cleared below, or closing the chat
                // while typing would lose it.
                if (previous == ChatUIState.ShowingKeyboard)
                    cachedText = textField?.GetText() ?? cachedText;
                if (isMaximized)
                    ContractChat();
                textField?.Clear();
                if (textBarMessage is not null)
                    textBarMessage.SceneObject.SetActive(true);
                else
                    textField?.SetPlaceholderText();
                messageListContainer?.SetActive(false);
                disabledConversationContainer?.SetActive(false);
                // A disabled chat shows its notice on the bar while hidden and over the
                // conversation while open, so the two containers swap here and in
                // ShowConversation.
                disabledTextBarContainer?.SetActive(disabled);
                chatPanel?.EatInput = false;
                WidgetContainer.ClearInputCache();
                AdaptMessageElementToTextField();
                scrollToLastButton?.SceneObject.SetActive(false);
                break;
        }

        HideAllPanels();
        UpdateButtonState(newState);
    }

    public override void UpdateButtonState(ChatUIState newState)
    {
        var hidden = newState == ChatUIState.Hidden;
        var keyboard = newState == ChatUIState.ShowingKeyboard;
        var conversation = newState == ChatUIState.ShowingConversations;
        // Any other state leaves the buttons as they are. Hidden gives show, users and instant
        // messages; the conversation gives hide, users, stickers, settings and instant messages;
        // the keyboard gives hide keyboard, send and stickers. The users button also needs the
        // list feature.
        if (!hidden && !keyboard && !conversation)
            return;

        Show(chatShowButton, hidden);
        Show(chatHideButton, conversation);
        Show(chatHideKeyboardButton, keyboard);
        Show(chatSendButton, keyboard);
        Show(usersButton, !keyboard && !featureUserListDisabled);
        Show(stickersButton, !hidden);
        Show(settingsButton, conversation);
        Show(instantMessagesButton, !keyboard);
    }

    public override void HideOtherPanels(SceneObject? panel)
    {
        base.HideOtherPanels(panel);
        if (!featureUserListDisabled && userList is not null)
        {
            // The list stays only if it is the panel asked for and is already active; this method
            // never opens it. A null panel therefore closes it and returns its button to normal.
            var keep = panel == userList.SceneObject && userList.SceneObject.ActiveSelf;
            userList.SceneObject.SetActive(keep);
            if (panel != userList.SceneObject)
                userButtonState?.ApplyState(GenericButtonState.StateName.Normal);
        }

        WidgetContainer.ClearInputCache();
    }

    public override void HideAllPanels()
    {
        base.HideAllPanels();
        userList?.SceneObject.SetActive(false);
        if (!featureUserListDisabled)
            userButtonState?.ApplyState(GenericButtonState.StateName.Normal);
        WidgetContainer.ClearInputCache();
    }

    /// <summary>The players of the room the player last joined, friends first and then by name, without the player.</summary>
    public void InitUsersPanel()
    {
        userListForRoom = GameClient.Current?.GetLastJoinedRoom()?.PlayerList ?? [];
        // The field is typed as a plain sequence, but the cast on the next line needs the HashSet
        // made here; another collection would fail at run time.
        userFriends = (GameClient.Current?.Player?.Friends ?? []).Select(friend => friend.KorvaneId).ToHashSet();
        var friends = (HashSet<long>)userFriends;
        // Friends sort under 0 and others under 1, then by name without regard to case: friend Zoe
        // with strangers Bob and adam gives Zoe, adam, Bob. The player is still in this list and
        // is left out only by the loop below.
        sortedUserList =
        [
            .. userListForRoom.OrderBy(user => friends.Contains(AccountOf(user)) ? 0 : 1).ThenBy(user => user.Name, StringComparer.OrdinalIgnoreCase),
        ];
        foreach (var user in sortedUserList.Where(user => !user.IsItMe))
        {
            var id = AccountOf(user);
            // Items are appended, so a caller that may find the provider filled has to clear it
            // first.
            userListProvider.Add(new ChatUserItem(id, user.Name, friends.Contains(id), -1));
        }

        userList?.SetData(userListProvider);
    }

    /// <summary>A release outside the open user list and outside its button closes the list.</summary>
    public void CheckInputUserList(InputData input)
    {
        if (!input.IsUp || userList is null)
            return;

        // The press runs the button's own toggle, so call this only while the list is open, or it
        // would open it. A release on the button is left out because the button handles it itself,
        // and a second toggle would undo the first.
        if (!userList.GetMaxBounds().Contains2D(input.TouchPos) && usersButton?.GetMaxBounds().Contains2D(input.TouchPos) != true)
            Press(usersButton);
    }

    public void ForceHideKeyboard()
    {
        if (textField?.IsKeyboardVisible() != true)
            return;

        textField.HideKeyboard();
        // Moving to the conversation state also saves the draft and brings back the buttons the
        // keyboard had replaced.
        UpdateUIState(ChatUIState.ShowingConversations);
    }

    /// <summary>A tap outside the bar and the messages closes the chat; a tap on the messages only takes the keyboard down.</summary>
    public void CheckInputChat(InputData input)
    {
        var point = input.TouchPos;
        // A missing bar or message view counts as touched, so an incomplete layout cannot make a
        // tap close the chat. A tap on the bar alone changes nothing.
        var inBar = textBarContainer is null || textBarContainer.GetMaxBounds().Contains2D(point);
        var inView = ViewMessages is null || ViewMessages.Transform.GetMaxBounds().Contains2D(point);
        if (!inBar && !inView)
            RevertChatUIState();
        else if (inView)
            ForceHideKeyboard();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        GlobalEventManager.AddListener<OnTouchEndedInputRoot>(OnTouchEnded);
        featureUserListDisabled = featureService?.Service.IsEnabled(UserListDisabledFeature) == true;
        if (featureUserListDisabled)
        {
            usersButton?.SceneObject.SetActive(false);
        }
        else if (usersButton is not null)
        {
            usersButton.OnTouched += _ => OnUsersButtonPressed();
            userButtonState = usersButton.GetComponent<ChatPanelButtonState>();
        }

        // Comes after the flag and the button state are set, because the state change reads both
        // to decide on the users button.
        UpdateUIState(ChatUIState.Hidden);
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitUsersPanel();
    }

    protected override void OnDie()
    {
        base.OnDie();
        GlobalEventManager.RemoveListener<OnTouchEndedInputRoot>(OnTouchEnded);
    }

    private void OnUsersButtonPressed()
    {
        if (userList is null || featureUserListDisabled)
            return;

        var wasOpen = userList.SceneObject.ActiveSelf;
        userList.SceneObject.SetActive(!wasOpen);
        if (wasOpen)
        {
            WidgetContainer.ClearInputCache();
            return;
        }

        // InitUsersPanel only appends: without this, a room with three other players would list
        // six after the second filling. Refilling on opening also picks up players who came or
        // went.
        userListProvider.Clear();
        InitUsersPanel();
        userListProvider.NotifyChanged();
        userList.ForceResetViews();
        // Called after the list is active, since HideOtherPanels would switch off a list that is
        // not yet open.
        HideOtherPanels(userList.SceneObject);
    }

    private void OnTouchEnded(OnTouchEndedInputRoot touch)
    {
        // Only a release close to where the touch began counts as a tap, so dragging through the
        // messages neither closes the chat nor lowers the keyboard.
        if (isTouching && textField?.IsKeyboardChangingVisibility() != true
            && Vector2.Distance(touch.InputData.TouchPos, cachedInputPos) < ScreenUtils.GetDragThreshold(5))
            CheckInputChat(touch.InputData);
        isTouching = false;
    }

    private void ShowConversation(bool disabled)
    {
        messageListContainer?.SetActive(true);
        disabledConversationContainer?.SetActive(disabled);
        disabledTextBarContainer?.SetActive(false);
        textBarMessage?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Gives 0 without a client; the friend set is empty then too, so nobody is taken for a friend.
    /// </summary>
    private static long AccountOf(IServerUser user) => GameClient.Current?.GetKorvaneId(user) ?? 0;

    private static void Show(Button? button, bool shown) => button?.SceneObject.SetActive(shown);

    private static void Press(Button? button) => button?.OnTouched?.Invoke(button);
}
