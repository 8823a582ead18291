/*
 * Gathers chat lines from several sources, filters them and passes them on to be laid out as
 * boxes. Whatever its source, a line goes through AddNewMessage, which checks it and appends it to
 * cachedMessages. OnUpdate then lays out the lines from lastMessageDone on, carries out a
 * requested roll once nothing is left to lay out, and lets HandleAutoMessages release queued lines
 * and tips. OnAwake must first find the child ChatBoxTemplate, because without a messageTemplate
 * the widget is disabled and drops incoming lines. Typed text takes the opposite way, through a
 * validation event to the game client.
 */
using System.Text.RegularExpressions;
using KorvaneLib.Model.Twitter;
using KorvaneLib.UI.Chat;
using KorvaneLib.UI.Events;
using Quorrel.Friends;
using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>
/// The oldest chat of the lobby and match screens. Rolled up it shows the latest line in a small box that slides in and out; unrolled,
/// the stack of the last lines with a field to write in. Lines come from the game server, from the game's posts, from periodic tips
/// of the text tables and from other code's queue; at most twenty are kept.
/// </summary>
public partial class WidgetChat : Widget
{
    public const string GAME_CHAT_LOCALE_PROP = "game.chat.locale";
    public const string UNROLLED_SORTING_LAYER = "Top";
    public const string ROLLED_SORTING_LAYER = "UI";
    public const float TWITTER_MIN_IMAGE_SIZE = 0.1f;
    public const float TWITTER_MAX_IMAGE_SIZE = 0.4f;

    private const string MessageCommand = Commands.Lobby.Message;
    private const string TwitterCommand = "twitter.status";
    private const string LobbyZone = "LOBBY";

    private static readonly Regex PeriodicGameTexts = Pattern("Chat.Periodic.Game.Messages.*.msg");
    private static readonly Regex PeriodicGameLinks = Pattern("Chat.Periodic.Game.Messages.*.url");
    private static readonly Regex PeriodicCommonTexts = Pattern("Chat.Periodic.Common.Messages.*.msg");
    private static readonly Regex PeriodicCommonLinks = Pattern("Chat.Periodic.Common.Messages.*.url");

    // Shared by every widget, so that a new one goes on with the rotation.
    private static List<string> periodicMessages = [];
    private static List<string> periodicUrls = [];
    private static float nextMessageTime = -1;
    private static int currentMessageIndex = -1;

    [InjectionPoint] private readonly ServiceBridge<ISmartFoxTransport> transport = null!;
    [InjectionPoint] private readonly ServiceBridge<ICommandService> commandService = null!;

    internal Template? chatTemplate;
    internal bool HideMiniChat;
    internal bool UseProfileApiRest;
    internal int maxNumberCachedMessages = 20;

    /// <summary>How many of the last lines laid out the chat keeps for a report.</summary>
    internal int queuedMessagesSize = 50;

    internal float rollTime = 0.35f;
    internal bool periodicMessagesEnabled = true;
    /// <summary>
    /// Seconds between two tips. A negative value means the settings are still unread, so
    /// HandleAutoMessages calls ReadPeriodicSettings; a value set beforehand skips that reading,
    /// and the tips then come from whatever the shared lists hold.
    /// </summary>
    internal float periodicMessageInterval = -1;
    internal Color DimColor = new(243 / 255f, 243 / 255f, 243 / 255f, 198 / 255f);

    // The three box colours carry an alpha of 255 on the 0 to 1 scale, which drawing clamps to opaque.
    internal Color serverBoxColor = new(244 / 255f, 244 / 255f, 244 / 255f, 255);
    internal Color otherBoxColor = new(166 / 255f, 230 / 255f, 255 / 255f, 255);
    internal Color ownBoxColor = new(174 / 255f, 236 / 255f, 169 / 255f, 255);
    internal SceneObject? fullChatHolder;

    /// <summary>What the pool makes its boxes from: the same box as the child "ChatBoxTemplate", which places them.</summary>
    internal Template? boxTemplate;

    /// <summary>The last lines laid out, oldest first; the chat report lists their senders.</summary>
    internal FixedSizedQueue<LoggedChatMessage> queuedMessages = new(50);

    private readonly List<LoggedChatMessage> cachedMessages = [];
    private readonly Queue<LoggedChatMessage> pendingMessages = new();
    /// <summary>
    /// Index in cachedMessages of the next line to lay out, and so the number already done. Code
    /// that removes a line in front of it has to lower it by one as well, or the following line
    /// would be skipped.
    /// </summary>
    private int lastMessageDone;
    /// <summary>
    /// Seconds between two queued lines, read from the server's settings in OnAwake. While it is
    /// negative the queue is held back.
    /// </summary>
    private float pendingMessageRate = -1;
    private float nextQueuedMessageTime = -1;
    private bool requestedRoll;
    /// <summary>
    /// Negative infinity lets the first check in OnUpdate pass at once; starting from 0 would hold
    /// the chat still until the clock had run for rollTime seconds.
    /// </summary>
    private float lastUITransitionTime = float.NegativeInfinity;
    private bool registerLobbyChat;
    private List<string> validTwitterAccounts = [];
    private SceneObject? chatRoot;
    private ChatWidgetContainer? container;
    private SceneObject? messageTemplate;
    private SceneObjectPool.Pool? pool;
    private Button? chatUnrollButton;
    private TextField? chatInputField;
    private SceneObject? chatInputFieldBG;
    private ScrollZone? chatScrollZone;
    private float currentMessageBoxOutPosition;
    private float fullChatOutPosition;
    private Vector3 initialPosition;

    public event Action<bool>? OnChatToggled;

    public event Action<WidgetChat>? OnMessagesUpdated;

    /// <summary>Asked of each line with the chat's language; the first false refuses it.</summary>
    public event Func<LoggedChatMessage, string, bool>? OnCheckValidMessage;

    public bool IsChatUnrolled { get; private set; }

    /// <summary>Lines that came while the chat was rolled up.</summary>
    public int UnreadMessages { get; private set; }

    public WidgetChatMessage? CurrentMessageBox { get; private set; }

    /// <summary>
    /// Hands out a copy made under the lock, so a caller can walk through it while new lines come
    /// in; changes to the cache afterwards do not show in it.
    /// </summary>
    public IReadOnlyList<LoggedChatMessage> CachedMessages
    {
        get
        {
            lock (cachedMessages)
                return [.. cachedMessages];
        }
    }

    public int PendingMessages => pendingMessages.Count;

    /// <summary>
    /// The chat's own language preference, or the game's language where none is stored, turned into
    /// a chat code. It is read anew at each use, so a changed preference counts from the next line
    /// checked.
    /// </summary>
    public static string ChatLocale => LocaleCodes.LocaleCodeChat(PreferenceStore.GetString(GAME_CHAT_LOCALE_PROP, Locales.LocaleCode));

    /// <summary>Rolls the chat up or down on a later frame, once the lines waiting are laid out.</summary>
    public void RequestToggleFullChat() => requestedRoll = true;

    /// <summary>
    /// Drops a refused line without notice. An accepted one is just stored here; its box is made by
    /// the next OnUpdate that gets past the roll transition.
    /// </summary>
    public void AddNewMessage(LoggedChatMessage line)
    {
        if (messageTemplate is null || !IsChatMessageValid(line))
            return;

        lock (cachedMessages)
            cachedMessages.Add(line);
    }

    /// <summary>Lines of other code go out one at a time, at the server's rate.</summary>
    public void QueueNewMessage(LoggedChatMessage line)
    {
        // The check is made here and again in AddNewMessage when the line leaves the queue, so the
        // OnCheckValidMessage listeners can be asked twice about one line, and a sender blocked in
        // the meantime is still kept out.
        if (messageTemplate is null || !IsChatMessageValid(line))
            return;

        pendingMessages.Enqueue(line);
        // A line that enters an empty queue does not wait. With a rate of 5, a line released at
        // second 10 sets the next time to 15, but one queued at 11 into the then empty queue
        // resets that and goes out at the next check.
        if (pendingMessages.Count == 1)
            nextQueuedMessageTime = -1;
    }

    /// <summary>
    /// Affects the lines still waiting for release; those already in cachedMessages stay in the
    /// chat.
    /// </summary>
    public void ClearQueuedMessages() => pendingMessages.Clear();

    public void SetRollButtonSortingOrder(int order) => chatUnrollButton?.GetComponent<Renderer>()?.SortingOrder = order;

    public void ResetRollButtonSortingOrder() => SetRollButtonSortingOrder(rollButtonRolledSortingOrder);

    public void ClearInput() => chatInputField?.Clear();

    public void RequestInputFocus() => chatInputField?.RequestFocus();

    /// <summary>The chat's rules, from which the chat can be reported; the field to write in gets the focus back afterwards.</summary>
    public void OpenRules() =>
        CurrentScene?.OpenPopup<PopupRules>(
            popup =>
            {
                chatInputField?.Clear();
                chatInputField?.HideKeyboard();
                popup.Init();
            },
            _ =>
            {
                // If the report popup is open when the rules close, the field is left without
                // focus, so that typing does not go to the chat behind it.
                if (CurrentScene?.IsPopupOpen<PopupReportChat>() != true)
                    RequestInputFocus();
            });

    /// <summary>
    /// Counts whatever point is asked about as inside, regardless of the widget's bounds, so
    /// position does not rule it out for a touch.
    /// </summary>
    public override bool ContainsPoint(Vector2 point) => true;

    /// <summary>Releases the line waiting in the queue and the next periodic tip, each when its time has come.</summary>
    public void HandleAutoMessages()
    {
        var now = Clock.Time;
        // One line at most leaves the queue per call. A rate of 0 is valid and releases a line
        // whenever the clock has moved on since the last one.
        if (pendingMessageRate >= 0 && pendingMessages.Count > 0 && now > nextQueuedMessageTime)
        {
            nextQueuedMessageTime = now + pendingMessageRate;
            AddNewMessage(pendingMessages.Dequeue());
        }

        if (!periodicMessagesEnabled)
            return;

        if (periodicMessageInterval < 0 && !ReadPeriodicSettings())
            return;

        // Text and link are paired by index, so lists of different length would give tips the
        // wrong link or none; in that case no tip is shown. The starting time of -1 lets the very
        // first tip out at once.
        if (periodicMessages.Count == 0 || periodicMessages.Count != periodicUrls.Count || now <= nextMessageTime)
            return;

        nextMessageTime = now + periodicMessageInterval;
        // Steps through the tips in a circle: from -1, three tips give 0, 1, 2 and then 0 again.
        // The remainder also brings an index left over from a longer list back into range.
        currentMessageIndex = (currentMessageIndex + 1) % periodicMessages.Count;
        AddNewMessage(new LoggedChatMessage
        {
            Message = periodicMessages[currentMessageIndex], SenderName = "", Locale = Locales.LocaleCode, Device = DeviceType.Unsupported,
            Type = ChatMessageType.SystemMessage, TextColor = Color.Black, URL = periodicUrls[currentMessageIndex],
        });
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        GameController.RegisterUpdateCallback(this);
        chatRoot = SceneObject;
        // Only the first chat found in the scene builds its parts from the template; any other
        // looks for them below its own object.
        if (chatTemplate is not null && SceneObject.FindFirst<WidgetChat>() == this)
            chatRoot = InstantiateObject(chatTemplate, Transform, Vector3.Zero, local: true);
        container = SceneObject.GetComponent<ChatWidgetContainer>() ?? SceneObject.Add<ChatWidgetContainer>();
        PropagateTouch = true;
        IsChatUnrolled = false;
        if (GetFirstChildByNameRecursive(chatRoot, "ChatBoxTemplate") is { } boxTemplate)
            SetUpParts(boxTemplate);

        // SetUpParts has set messageTemplate if the box child was found. Without it there is
        // nothing to make lines from, so the widget is switched off.
        Enabled = messageTemplate is not null;
        // Built again because the field's initializer used a fixed 50, while queuedMessagesSize
        // may have been set to another value before this point.
        queuedMessages = new FixedSizedQueue<LoggedChatMessage>(queuedMessagesSize);
        if (GetChildWidget<Button>("ReportButton", chatRoot) is { } report)
            report.OnTouched = _ => OpenRules();
        pendingMessageRate = DefaultGameServerSettings.Configuration.Chat.QueueRate;
    }

    protected override void OnStart()
    {
        // Set ahead of the base call, so that whatever the base starts already finds the decision
        // made. OnReceivedChatMessage uses it to let lobby lines in.
        registerLobbyChat = ProjectSettings.Features.HasLobbyChat && CurrentScene?.IsLobby == true;
        base.OnStart();
    }

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        transport.Service.SubscribeToServerEvent(this, MessageCommand, command => OnReceivedChatMessage(command.GetParams()));
        var twitter = DefaultGameServerSettings.Configuration.Chat.Twitter;
        if (twitter.Enabled && twitter.Accounts.Length > 0)
        {
            // Lowered once here because OnReceivedTwitterStatus lowers the author's name before
            // looking it up; the comparison thus ignores case.
            validTwitterAccounts = [.. twitter.Accounts.Select(account => account.ToLowerInvariant())];
            transport.Service.SubscribeToServerEvent(this, TwitterCommand, command => OnReceivedTwitterStatus(command.GetParams()));
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // While a roll is still moving, nothing is laid out, no further roll starts and no queued
        // line or tip is released. New lines gather in the cache meanwhile and are caught up
        // afterwards.
        if (Clock.RealTime - lastUITransitionTime < rollTime || messageTemplate is null)
            return;

        var laidOut = false;
        lock (cachedMessages)
        {
            while (lastMessageDone < cachedMessages.Count)
            {
                laidOut = true;

                // A line whose box could not be built has left the cache, and the next line has taken its place.
                if (UpdateMessageList(animate: lastMessageDone == cachedMessages.Count - 1))
                    lastMessageDone++;
            }
        }

        // A roll waits for a frame in which no box was made, so it does not start while lines are
        // still being added; the request stays set until then.
        if (!laidOut && requestedRoll)
        {
            requestedRoll = false;
            ToggleFullChat();
        }

        HandleAutoMessages();
    }

    protected override void OnDie()
    {
        GameController.UnregisterUpdateCallback(this);
        // Takes back the subscriptions made in RegisterServerCommands, which name this widget as
        // listener; left in place, they would keep calling a dead widget.
        if (transport?.HasService == true)
            transport.Service.UnregisterServerListener(this);
        pool?.Clear();
        base.OnDie();
    }

    private void SetUpParts(SceneObject boxTemplate)
    {
        messageTemplate = boxTemplate;
        if (boxTemplate.GetComponent<WidgetChatMessage>() is null)
            boxTemplate.Add<WidgetChatMessage>();
        // The field of this name is the template for the pool's copies, while the parameter, which
        // hides it, is the child in the scene. Without the field no pool is made.
        if (this.boxTemplate is { } copies)
            pool = SceneObjectPool.Instance.InitPool(copies, new SceneObjectPool.PoolConfig(10, -1, SceneObjectPool.PoolBehaviorType.AutoGrow));
        currentMessageBoxOutPosition = boxTemplate.Transform.LocalPosition.Y;

        chatUnrollButton = GetChildWidget<Button>("ChatRollButton", chatRoot);
        if (chatUnrollButton is not null)
        {
            // The touch just records the wish; OnUpdate does the rolling, so that it cannot
            // interrupt the laying out of lines.
            chatUnrollButton.OnTouched += _ => requestedRoll = true;
            chatUnrollButton.Transform.LocalAngle = 0;
        }

        chatInputField = GetChildWidget<TextField>("ChatInputField", chatRoot);
        if (chatInputField is not null)
        {
            chatInputField.OnDoneDelegate += OnEnteredChatMessage;
            chatInputField.OnShowDelegate += OnKeyboardShow;
            chatInputField.SceneObject.SetActive(false);
        }

        chatInputFieldBG = GetFirstChildByNameRecursive(chatRoot!, "ChatInputBackground");
        chatInputFieldBG?.SetActive(false);
        chatScrollZone = GetChildWidget<ScrollZone>("ChatScrollZone", chatRoot);
        if (chatScrollZone is not null)
        {
            chatScrollZone.OnScrolled += OnScrollChat;
            (chatScrollZone.ShouldLimitScroll, chatScrollZone.ScrollLimitsX, chatScrollZone.ScrollLimitsY) = (true, Vector2.Zero, Vector2.Zero);
            chatScrollZone.PropagateTouch = true;
            // A holder assigned from outside is kept as it is. One made here starts inactive, as
            // the chat starts rolled up.
            if (fullChatHolder is null)
            {
                fullChatHolder = chatScrollZone.SceneObject.AddChild("ChatFullHolder");
                fullChatHolder.Add<Node>();
                fullChatHolder.SetActive(false);
            }
        }

        fullChatOutPosition = fullChatHolder?.Transform.LocalPosition.X ?? 0;
        lock (cachedMessages)
            cachedMessages.Clear();
        // Has to go back to 0 together with the emptied cache; an old index of 5 would leave the
        // first five new lines without a box.
        lastMessageDone = 0;
        if (HideMiniChat)
            chatUnrollButton?.SceneObject.SetActive(false);
    }

    private void OnReceivedChatMessage(WireObject? parameters)
    {
        // Chat counts as enabled while there is no current client, since the comparison is with
        // false. A command without its data array is ignored.
        if (messageTemplate is null || GameClient.Current?.IsChatEnabled == false || parameters?.GetArray(Commands.Lobby.MessageAnswerKeys.Data, null) is not { } d)
            return;

        var lobby = (parameters.GetString(Commands.Lobby.MessageAnswerKeys.Zone, LobbyZone) ?? LobbyZone) == LobbyZone;
        // A missing zone has been taken as the lobby above. Lobby lines are let in if the chat
        // registered for them at its start or the current scene is the lobby; lines of other zones
        // skip this test.
        if (lobby && !registerLobbyChat && CurrentScene?.IsLobby != true)
            return;

        var text = (d.GetString(0, "") ?? "").Trim();
        // Drops the line wherever in the text the prefix stands, in upper or lower case.
        if (text.Contains(InstantChatServerSettings.INSTANT_CHAT_PREFIX, StringComparison.OrdinalIgnoreCase))
            return;

        var sender = d.GetArray(4, null);
        // A line without a sender record gets an empty name and id 0, and both together make it a
        // system message below. A sender with id 0 but a name still counts as a user.
        var (name, id) = sender is null ? ("", 0L) : (sender.GetString(1, "") ?? "", sender.GetLong(6, 0));
        // Black is used when there is no benefits list, when it holds no colour for the lobby
        // chat, and as the default of the benefit itself.
        var color = ChatMessageItemFactory.ParseBenefitsList(d.GetArray(5, null))?
            .FirstOrDefault(benefit => benefit?.Description == BenefitDesc.LobbyChatColor)?.GetColorValue(Color.Black) ?? Color.Black;
        AddNewMessage(new LoggedChatMessage
        {
            Message = text, SenderName = name, SenderID = id, Locale = d.GetString(1, "") ?? "", IsLobbyMessage = lobby,
            Device = DeviceType.Unsupported, Type = id == 0 && name.Length == 0 ? ChatMessageType.SystemMessage : ChatMessageType.UserMessage,
            TextColor = color, URL = "",
        });
    }

    private void OnReceivedTwitterStatus(WireObject? parameters)
    {
        if (messageTemplate is null)
            return;

        var status = new TwitterStatus(parameters);
        // Posts are let in by their author alone: the name must be among the configured accounts,
        // or the post is logged and dropped.
        if (!validTwitterAccounts.Contains(status.User.ScreenName.ToLowerInvariant()))
        {
            KVLog.W(LogCat.Chat, "No Valid twitter accounts configured. No tweets will be shown.");
            return;
        }

        AddNewMessage(new LoggedChatMessage
        {
            Message = status.GetText(), SenderName = status.User.DisplayName, Locale = Locales.LocaleCode, Device = DeviceType.Unsupported,
            Type = ChatMessageType.TwitterStatus, TextColor = Color.Black, URL = status.GetStatusURL(), ExtraData = status,
        });
    }

    private bool IsChatMessageValid(LoggedChatMessage line)
    {
        // Unsupported marks a line meant for all devices; with any other value the line must name
        // the device the game runs on.
        if (line.Device != DeviceType.Unsupported && line.Device != ProjectSettings.Device)
            return false;
        // The list of blocked players is consulted only when the friends feature is on; without a
        // current client the test is skipped.
        if (GameClient.Current?.FeaturesFriends == true && FriendListManager.BlockedList.ContainsId(line.SenderID))
            return false;
        if (OnCheckValidMessage is { } check)
        {
            // The listeners are called one by one because calling the event as a whole would
            // return just the last one's answer and lose an earlier refusal.
            foreach (var listener in check.GetInvocationList().Cast<Func<LoggedChatMessage, string, bool>>())
            {
                if (!listener(line, ChatLocale))
                    return false;
            }
        }

        return true;
    }

    private bool ReadPeriodicSettings()
    {
        var periodic = DefaultGameServerSettings.Configuration.Chat.Periodic;
        periodicMessagesEnabled = periodic.Enabled;
        if (!periodicMessagesEnabled)
            return false;

        periodicMessageInterval = periodic.Interval;
        // An interval under one second, such as 0 or 0.5, turns the tips off for this widget. This
        // also keeps a negative setting from being taken for "unread" and read again each frame.
        if (periodicMessageInterval < 1)
        {
            periodicMessagesEnabled = false;
            return false;
        }

        // Game tips come before common ones in both lists, so that an index means the same tip in
        // each: with three game tips, index 3 is the first common text and the first common link.
        // This relies on GetMatching giving texts and links in the same order.
        periodicMessages = [.. Locales.GetMatching(PeriodicGameTexts), .. Locales.GetMatching(PeriodicCommonTexts)];
        periodicUrls = [.. Locales.GetMatching(PeriodicGameLinks), .. Locales.GetMatching(PeriodicCommonLinks)];
        return true;
    }

    private void OnEnteredChatMessage(ITextField field)
    {
        // The field's text ends in its blinking caret while it has the focus; that is no part of the line.
        var text = field.GetText();
        if (EditBoxFocus.EndsWithCaret(text))
            text = text[..^1];
        // Emptied before the text is checked, so a line refused by validation does not come back
        // into the field.
        field.Clear();
        if (string.IsNullOrWhiteSpace(text))
            return;

        var validation = new ChatSendValidateEvent(this, text, valid =>
        {
            if (valid)
                SubmitMessageInternal(text);
        });
        // When the event reports that it was not handled, the line is sent straight away.
        // Otherwise the handler decides through the callback, and a line it does not confirm as
        // valid is not sent.
        if (!GlobalEventManager.TriggerEvent(validation))
            SubmitMessageInternal(text);
    }

    private void SubmitMessageInternal(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;

        GameClient.Current?.SendChatMessage(text);
        // Shifts the view by the opposite of its present offset, back to where it began: an offset
        // of 120 gives a shift of -120.
        chatScrollZone?.ForceDisplacemet(new Vector2(0, -chatScrollZone.ScrollPosition.Y));
    }

    private void OnKeyboardShow(bool shown, float height)
    {
        if (chatInputField is null)
            return;

        if (shown)
        {
            container?.SetFocus(chatInputField.SceneObject);
            // Must be stored before the field is lifted, as hiding the keyboard puts the field
            // back to exactly this position.
            initialPosition = chatInputField.Transform.LocalPosition;

            // The keyboard rises from the screen's bottom edge by its height, given in the pixels of the screen the layout was made
            // for; the field goes up just enough to stand on it. Where it covers nothing, as on a desktop, the field stays put.
            var keyboardTop = ScreenUtils.GetScreenRect().Y + ScreenUtils.TargetResolutionToScreenRectPoint(new Vector2(0, height)).Y;
            // A keyboard whose top is at -100 over a field whose lower edge is at -350 gives a
            // lift of 250; a result of 0 or less means the field is already clear of it.
            var lift = keyboardTop - chatInputField.GetWidgetBounds().Min.Y;
            if (lift > 0)
                chatInputField.Transform.Position += new Vector3(0, lift, 0);
            return;
        }

        container?.ClearFocus();
        chatInputField.Transform.LocalPosition = initialPosition;
    }

    /// <summary>
    /// Carries over the vertical offset alone and leaves X as it is.
    /// </summary>
    private void OnScrollChat(ScrollZone zone) =>
        fullChatHolder?.Transform.LocalPosition = fullChatHolder.Transform.LocalPosition with { Y = zone.ScrollPosition.Y };

    /// <summary>
    /// Turns a key with asterisks into an expression for the whole key. Escaping first makes the
    /// dots literal, and the escaped asterisk then becomes ".*", so "A.*.msg" ends up as
    /// "^A\..*\.msg$".
    /// </summary>
    private static Regex Pattern(string wildcard) =>
        new($"^{Regex.Escape(wildcard).Replace("\\*", ".*", StringComparison.Ordinal)}$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
}
