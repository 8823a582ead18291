using Korvane.SDK.Services.Chat;
using KorvaneLib.UI;
using Quorrel.LegacyUI;
using Quorrel.Support;

namespace KorvaneLib;

/// <summary>
/// The older chat panel: its messages above a text bar with the field, the send, show and hide buttons and the buttons of its quick
/// messages, stickers, settings and user list. It keeps its state, follows the keyboard, opens one sub-panel at a time, grows to full
/// screen, previews the last message in the bar while hidden, and hands what the player writes to the chat message manager.
/// </summary>
public abstract partial class ChatWidgetManager : Widget
{
    public const float BG_OWN_DIMENSION_X_LIMIT = 184;
    public const float DISTANCE_BETWEEN_BG_AND_TEXT = 80;
    public const float DISTANCE_BETWEEN_BG_AND_BORDER = 45;
    public const float BG_OWN_DIMENSION_X_SIZE_4X3 = 380;
    public const float TEXTBAR_MESSAGE_BG_OFFSET = 30.0f;
    public const int ChatBaseInputOrder = 10;
    public const int ChatSubmenuInputOrder = 15;
    public const float MESSAGE_MARGIN_FROM_VIEW_BORDER = 10.0f;
    public const float BUTTONS_MARGIN_FROM_TEXT_BORDER = 1.75f;
    public const float BUTTONS_OFFSET = 0.75f;

    protected const float posXTextFieldMessageMain = 180.0f;
    protected const float posXTextFieldMessageVariant = 75.0f;
    protected const float posXTextFieldMessageFullScreen = 300.0f;

    [InjectionPoint] protected readonly ServiceBridge<IChatMessageManager> chatManager = null!;
    [InjectionPoint] protected readonly ServiceBridge<IChatMessageViewManager> chatViewManager = null!;
    [InjectionPoint] protected readonly ServiceBridge<ICommandService> commandService = null!;

    protected internal ChatUIState uiState;
    protected internal bool isMaximized;
    protected internal string cachedText = "";
    protected internal ChatMessageListProvider messageProvider = new();
    protected internal ChatMessagePooledElement? textBarMessage;
    protected internal WidgetContainer? chatPanel;
    protected internal bool isTouching;
    protected internal Vector2 cachedInputPos;
    protected internal ITextField? textField;

    private bool moveSpriteFade = true;
    private ChatStickerPanel? stickerPanelToUse;
    private Routine? hideChatRoutine;
    private Routine? waitForEnableStickersRoutine;

    public enum ChatUIState
    {
        None = 0,
        Hidden = 1,
        ShowingConversations = 2,
        ShowingKeyboard = 3,
    }

    public event Action? OnChatInitializedDelegate;

    /// <summary>Raised by the concrete panels with whether the conversation now shows.</summary>
    public event Action<bool>? OnChatToggledDelegate;

    /// <summary>Set while a roll controller keeps the panel off the screen.</summary>
    public bool IsHidden { get; set; }

    public ChatUIState UIState => uiState;

    public ChatMessageListProvider MessageProvider => messageProvider;

    public abstract void UpdateUIState(ChatUIState newState);

    public abstract void UpdateButtonState(ChatUIState newState);

    public abstract bool ShouldShowMessage(IChatMessageItem item);

    public virtual float GetXRightPositionTextfieldMessage() => isMaximized ? posXTextFieldMessageFullScreen : posXTextFieldMessageMain;

    public void OpenChatDirectly() => UpdateUIState(ChatUIState.ShowingConversations);

    public void HideChatDirectly() => UpdateUIState(ChatUIState.Hidden);

    public void ForceHideChat() => RevertChatUIState();

    /// <summary>Takes the panel down to its bar, waiting for the keyboard to go first; a call while it runs does nothing.</summary>
    public void FullHideChat() => hideChatRoutine ??= StartRoutine(FullHideChatRoutine());

    public virtual bool OnBackButtonPressed()
    {
        if (uiState == ChatUIState.Hidden)
            return false;

        RevertChatUIState();
        return true;
    }

    public void ShowDisabledConversationContainer(bool show) => disabledConversationContainer?.SetActive(show);

    public void ShowDisabledTextBarContainer(bool show) => disabledTextBarContainer?.SetActive(show);

    public void ToggleDisabledConversationSize() =>
        disabledConversationSprite?.Transform.LocalScale = isMaximized ? new Vector3(2, 2, 1) : Vector3.One;

    public void ClearMessages()
    {
        messageProvider.Clear();
        messageList?.ForceResetViews();
    }

    public void ScrollToLastMessage() => messageList?.ScrollToEnd();

    public void ScrollToBackward(int messages) => messageList?.UpdateListBackward(messages);

    public void ScrollToForeward(int messages) => messageList?.UpdateListForeward(messages);

    /// <summary>Whether the panel is open and its list at its end, where a new line comes into view as it arrives.</summary>
    public bool ShowsItsNewestLines => uiState is ChatUIState.ShowingConversations or ChatUIState.ShowingKeyboard && !IsHidden
        && scrollToLastButton is not { SceneObject.ActiveInHierarchy: true };

    public void UpdateOldNotificationsSystem(int count) => CurrentScene?.BaseScene.ForceUpdateNotification(count);

    public void SetActiveInstantPanelTouchOutsideCallback(bool active) =>
        instantMessagePanel?.ChangeOnTouchOutsideCallback(active ? ForceInstantMessageButtonPress : null);

    public virtual void CleanManager()
    {
        if (chatManager?.Service is { } manager)
            manager.OnChatMessageReceivedDelegate -= OnChatMessageReceived;
        messageList?.OnScrollPending -= ShowScrollButton;
        stickerPanel?.OnSpriteSelected -= OnStickerSelected;
    }

    public virtual void OnChatMessageReceived(IChatMessageItem item)
    {
        // What the match's players tell each other's games, as that a roll may be taken again, is never a line of the chat: no look
        // draws it, and its copy in the bar would lay every look at once over the middle of the screen.
        if (item.GetMessageType() == MessageType.GameplayLogic || !ShouldShowMessage(item) || item is not ChatMessageItem message)
            return;

        // A line the player sees arrive, in the open panel at its newest lines, is read as it comes; only one that comes while the
        // panel is away, or scrolled back from its end, waits unread on the chat's button.
        if (!item.IsSenderSelf && !ShowsItsNewestLines)
            UpdateOldNotificationsSystem(1);
        messageProvider.Enqueue(message);
        if (messageProvider.Count() > DefaultGameServerSettings.Configuration.Chat.MaxMessagesPublicChat)
            messageProvider.Dequeue();

        if (messageList is { } list && (list.IsMoving || list.IsDragging))
            list.RefreshOnStopMovingOrDragging();
        else
            messageProvider.NotifyChanged();

        if (scrollToLastButton is { } scroll && scroll.SceneObject.ActiveInHierarchy
            && scroll.Transform.Find("new")?.GetComponent<Renderer>() is { } marker)
        {
            marker.SceneObject.SetActive(true);
            marker.SortingOrder = (scroll.GetComponent<Renderer>()?.SortingOrder ?? 0) + 1;
        }

        if (item.IsSenderSelf || scrollToLastButton is { SceneObject.ActiveInHierarchy: false })
            messageList?.ForceScrollToEndNextRefresh();

        if (textBarMessageTemplate is null || inputContainer is null)
            return;

        if (textBarMessage == null)
        {
            var created = InstantiateObject(textBarMessageTemplate, inputContainer.Transform);
            textBarMessage = created.GetComponent<ChatMessagePooledElement>();
        }

        if (textBarMessage is null)
            return;

        textBarMessage.IsMessageForTextField = true;
        textBarMessage.SetData(message);
        textBarMessage.SceneObject.SetActive(false);
        AdaptMessageElementToTextField();
    }

    /// <summary>Takes the keyboard down first when it is up; otherwise hides the conversation. Nothing while the keyboard moves.</summary>
    public void RevertChatUIState()
    {
        if (textField is null)
        {
            UpdateUIState(ChatUIState.Hidden);
            return;
        }

        if (textField.IsKeyboardChangingVisibility())
            return;

        if (!textField.IsKeyboardVisible())
        {
            UpdateUIState(ChatUIState.Hidden);
            return;
        }

        textField.HideKeyboard();
        UpdateUIState(ChatUIState.ShowingConversations);
    }

    protected void RaiseChatToggled(bool shown) => OnChatToggledDelegate?.Invoke(shown);

    protected void RestoreConversationInput()
    {
        chatPanel?.EatInput = true;
        textField?.SetText(cachedText);
        textField?.SetTextNative(cachedText);
        scrollToLastButton?.SceneObject.SetActive(messageList is { } list && !list.IsShowingLastMessages());
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        LoadColorPresets(null);
        if (chatManager?.Service is { } manager)
            manager.OnChatMessageReceivedDelegate += OnChatMessageReceived;
        if (messageList is not null)
        {
            messageList.OnScrollPending += ShowScrollButton;
            messageList.SetData(messageProvider);
        }

        textField = textFieldContainer?.GetComponent<ITextField>() ?? textFieldContainer?.GetComponentInChildren<ITextField>(includeInactive: true);
        textField?.RegisterOnKeyboardShowDelegate(OnKeyboardShow);
        textField?.RegisterOnSubmitDelegate(OnSubmit);
        stickerPanel?.OnSpriteSelected += OnStickerSelected;
        stickerPanelHorizontal?.OnSpriteSelected += OnStickerSelected;
        instantMessagePanel?.OnInstantMessageSelected += OnInstantMessageSelected;
        WireButtons();
        CacheLayoutReferences();
        GlobalEventManager.AddListener<OnTouchBeganInputRoot>(OnTouchBeganInputRootListener);
        GlobalEventManager.AddListener<Quorrel.UI.OnScreenSizeChangedEvent>(OnScreenSizeChanged);
        if (GameClient.Current?.Player is { } player)
        {
            player.OnBenefitsUpdated -= OnBenefitsChanged;
            player.OnBenefitsUpdated += OnBenefitsChanged;
        }

        chatViewManager?.Service.RegisterWidgetManager(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        chatPanel = GetComponent<WidgetContainer>() ?? SceneObject.Add<WidgetContainer>();
        chatPanel.EatInput = false;
        openWidgetContainers.Remove(chatPanel);
        openWidgetContainers.Add(chatPanel);

        // A chat inside a popup sorts just above it, or the popup, which eats every input, would leave the chat's buttons dead.
        if (chatPanel is SortableWidgetContainer sortable && GetComponentInParent<Quorrel.UI.Popup>() is { } popup)
        {
            sortable.SetContainerSortingOrder(popup.GetContainerSortingOrder() + 1);
            WidgetContainer.SortContainers();
        }

        instantMessagePanel?.InitContent(ForceInstantMessageButtonPress);
        stickerPanel?.InitContent(null);
        stickerPanelHorizontal?.InitContent(null);
        settingsPanel?.GetComponent<ChatSettingsPanel>()?.InitContent();
        if (string.IsNullOrEmpty(ChatSettings.Room) && ChatSettings.DefaultRoomPreset is { } room)
        {
            ApplyRoomPreset(room);
            ChatSettings.Room = room.roomName;
        }

        if (ChatSettings.FullScreen)
            isMaximized = true;
        GetInitialDimensions();
        GetInitialPositions();
        commandService?.Service.Trigger(new WelcomeMessageEvent());
        OnChatInitializedDelegate?.Invoke();
    }

    protected override void OnDie()
    {
        if (chatPanel is not null)
            openWidgetContainers.Remove(chatPanel);
        CleanManager();
        if (chatViewManager?.HasService == true || ActiveContainer.HasContainers)
            chatViewManager?.Service.UnregisterWidgetManager(this);
        GlobalEventManager.RemoveListener<OnTouchBeganInputRoot>(OnTouchBeganInputRootListener);
        GlobalEventManager.RemoveListener<Quorrel.UI.OnScreenSizeChangedEvent>(OnScreenSizeChanged);
        if (GameClient.Current?.Player is { } player)
            player.OnBenefitsUpdated -= OnBenefitsChanged;
        base.OnDie();
    }

    private void OnSubmit(ITextField? field)
    {
        if (field is null)
            return;

        var text = field.GetText().Replace("|", "", StringComparison.Ordinal).Replace("\u00A0", "", StringComparison.Ordinal);

        // A line of nothing or of spaces would reach everyone as an empty bubble. A line sent leaves the field, as in every chat.
        if (string.IsNullOrWhiteSpace(text))
            return;
        chatManager.Service.FormatAndSendUserMessage(text);
        field.Clear();
    }

    private void OnKeyboardShow(bool shown, float height)
    {
        NativeLogger.MobileInput.Info("WidgetManager - keyboard show {0} with height: {1}", shown, height);
        TaskRunner.QueueOnMainThread(() =>
        {
            if (IsDestroyed)
                return;

            if (shown)
            {
                if (isMaximized)
                    ExpandChat();
                // Raised from its place in its parent, which the match's chat may have rolled elsewhere since that place was taken.
                var raise = ScreenUtils.TargetResolutionToScreenRectPoint(new Vector2(0, height)).Y;
                Transform.LocalPosition = initialWidgetPosition;
                Transform.Position += new Vector3(0, raise, 0);
                UpdateUIState(ChatUIState.ShowingKeyboard);
                return;
            }

            Transform.LocalPosition = initialWidgetPosition;
            if (isMaximized)
                ExpandChat();
            UpdateUIState(ChatUIState.ShowingConversations);
        });
    }

    private IEnumerator<object?> FullHideChatRoutine()
    {
        if (textField?.IsKeyboardVisible() == true)
            RevertChatUIState();
        while (textField?.IsKeyboardChangingVisibility() == true)
            yield return null;

        RevertChatUIState();
        hideChatRoutine = null;
    }

    private void OnTouchBeganInputRootListener(OnTouchBeganInputRoot touch)
    {
        if (!openWidgetContainers.Contains(touch.InputRoot) || touch.InputRoot != chatPanel)
            return;

        isTouching = true;
        cachedInputPos = touch.InputData.TouchPos;
    }

    private void ShowScrollButton(bool show)
    {
        if (scrollToLastButton is null)
            return;

        if (!show)
            scrollToLastButton.Transform.Find("new")?.SceneObject.SetActive(false);
        scrollToLastButton.SceneObject.SetActive(show);
    }

    // Where the settings name no web API, as on a stage without a server, the request cannot be made: the panel keeps the default colour.
    private static void LoadColorPresets(Action? onLoaded)
    {
        try
        {
            ChatSettings.LoadColorPresets(onLoaded);
        }
        catch (NullReferenceException failure)
        {
            KVLog.E(LogCat.Chat, "The chat's colours could not be asked for: {0}", failure.Message);
        }
    }

    private void OnBenefitsChanged()
    {
        var current = ChatSettings.CurrentTextColorPreset.idInventoryItem;
        var changed = GameClient.Current?.Player?.UserVariables.Benefits.Any(benefit => benefit is not null && benefit.IsChatColor() && benefit.IdInventoryItem != current) == true;
        if (changed)
            LoadColorPresets(() => instantMessagePanel?.InitContent(ForceInstantMessageButtonPress));
    }
}
