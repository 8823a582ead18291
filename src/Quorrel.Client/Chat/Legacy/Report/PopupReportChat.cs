/*
 * Gathers recent chat into a report and sends it with the player's complaint. OnAwake finds the
 * text field and follows the keyboard; Init then looks up the labels, collects the lines and
 * writers, sizes the scroll zone and wires the buttons. While the popup is open, OnUpdate mirrors
 * the typed text and its length. Send checks the complaint, appends the list of participants to
 * the collected text, passes both to the client and closes the popup.
 */
using System.Globalization;
using System.Text;
using KorvaneLib;
using KorvaneLib.Chat;
using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.UI;

/// <summary>
/// Reports the chat of late to the game server: the recent lines, with everybody who wrote them, and the player's complaint of up to
/// 180 characters. Nothing is sent without a complaint or with a longer one.
/// </summary>
public class PopupReportChat : Popup
{
    /// <summary>
    /// Compared with string length, which counts UTF-16 units, so an emoji outside the basic plane
    /// uses at least two of the 180.
    /// </summary>
    public const int MAX_CHARACTERS = 180;
    public const string SEPARATOR = "----------------------------";
    public const string EMPTY_KEY = "PopupReportChat.messageEmpty";
    public const string TOO_LARGE_KEY = "PopupReportChat.messageTooLarge";
    public const string SUCCESS_KEY = "PopupReportChat.success";
    private static readonly Vector2 OffScreen = new(0, -1000);

    internal SceneObject? textFieldContainer;

    /// <summary>
    /// Runs in step with participantNames: the same index is the same writer, so the two must be
    /// added to together.
    /// </summary>
    private readonly List<long> participantIds = [];
    private readonly List<string> participantNames = [];
    private ITextField? textField;
    private ToolkitText? chatBoxText;
    private ToolkitText? shownLines;
    private ToolkitText? userMessage;
    private ToolkitText? maxChars;
    private ScrollZone? scrollZone;
    private Vector3 initialPosition;

    public string CollectedChat => chatBoxText?.Text ?? "";

    public IReadOnlyList<long> ParticipantIds => participantIds;

    /// <summary>
    /// Call it once, after OnAwake. The lines are appended to the labels' present text, so a second
    /// call would repeat them, and before OnAwake there is no text field to clear or register on.
    /// </summary>
    public void Init(IEnumerable<IChatMessageItem>? messages)
    {
        chatBoxText = GetChildLabel("LabelMessages");
        shownLines = GetChildLabel("LabelMessagesShown");
        userMessage = GetChildLabel("LabelUserMessage");
        maxChars = GetChildLabel("LabelMaxCharacters");
        foreach (var name in (string[])["ButtonClose", "ButtonNo"])
        {
            if (GetChildButton(name) is { } close)
            {
                close.OnTouched = _ => Close();
            }
        }

        CollectChat(messages);
        // Needs the collected lines in place already, because the scroll limits come from the
        // height of the filled label.
        SetUpScrollZone();
        if (GetChildButton("ButtonYes") is { } yes)
        {
            yes.OnTouched = _ => Send();
        }

        textField?.Clear();
        // Submitting from the keyboard only lowers it; the report leaves through ButtonYes alone.
        textField?.RegisterOnSubmitDelegate(field => field.HideKeyboard());
    }

    public void ReleaseFocus() => textField?.HideKeyboard();

    public override NodeAction GetIntoTween()
    {
        // Sets the starting point of the slide to the centre and keeps the depth, as the move
        // itself covers only X and Y.
        Transform.LocalPosition = new Vector3(OffScreen, Transform.LocalPosition.Z);
        return NodeActionMoveTo.Create(1, Vector2.Zero, interpolator: Interpolator.Elastic06OutInst);
    }

    public override NodeAction GetOutroTween() =>
        NodeActionSpawn.Create(base.GetOutroTween(), NodeActionMoveTo.Create(0.5f, OffScreen, interpolator: Interpolator.Elastic06InInst));

    protected override void OnAwake()
    {
        base.OnAwake();
        textFieldContainer ??= GetChildWidget<Transform>("TextField")?.SceneObject;
        textField = textFieldContainer?.GetComponent<ITextField>();
        // The resting place FollowKeyboard measures from.
        initialPosition = Transform.Position;
        textField?.RegisterOnKeyboardShowDelegate(FollowKeyboard);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Read again on each update, so the counter needs no change event from the field. Twelve
        // typed characters give 12/180 before the digits are localised.
        var typed = Complaint;
        userMessage?.Text = typed;
        maxChars?.Text = LocalesExtensions.Digits(string.Create(CultureInfo.InvariantCulture, $"{typed.Length}/{MAX_CHARACTERS}"));
    }

    private string Complaint => textField?.GetText() ?? "";

    // The keyboard's height comes in the pixels of the screen the layout was made for.
    private void FollowKeyboard(bool shown, float height)
    {
        var raise = shown ? ScreenUtils.TargetResolutionToScreenRectPoint(new Vector2(0, height)).Y : 0;
        // Added to the stored position and not to the current one, so repeated keyboard events do
        // not pile up, and hiding it returns the popup exactly.
        Transform.Position = initialPosition + new Vector3(0, raise, 0);
    }

    private void CollectChat(IEnumerable<IChatMessageItem>? messages)
    {
        var lines = new StringBuilder(chatBoxText?.Text ?? "");
        var shown = new StringBuilder(shownLines?.Text ?? "");
        // An existing WidgetChat takes precedence, even with an empty queue; the messages passed
        // to Init are used only when there is none.
        if (SceneObject.FindFirst<WidgetChat>() is { } chat)
        {
            foreach (var line in chat.queuedMessages)
            {
                Collect(lines, shown, line.SenderID, line.SenderName, line.Message);
            }
        }
        else
        {
            foreach (var item in messages ?? [])
            {
                var data = item.ChatMessageItemData;
                Collect(lines, shown, data.SenderId, data.SenderName, data.Message);
            }
        }

        chatBoxText?.Text = lines.ToString();
        shownLines?.Text = shown.ToString();
    }

    // The sent text joins a name to its line with a bare colon; the lines the player reads set them a space apart.
    private void Collect(StringBuilder lines, StringBuilder shown, long id, string? name, string? text)
    {
        lines.Append(name).Append(':').Append(text).Append('\n');
        shown.Append(name).Append(": ").Append(text).Append('\n');
        // A writer is listed once, under the name first seen. If 42 writes as Ann and later as
        // Anna, the lines keep both names but the participant list has only Ann. A null name is
        // stored as empty text.
        if (!participantIds.Contains(id))
        {
            participantIds.Add(id);
            participantNames.Add(name ?? "");
        }
    }

    private void SetUpScrollZone()
    {
        scrollZone = GetChildWidget<ScrollZone>("ScrollZone");
        if (scrollZone is not { } zone)
        {
            return;
        }

        var start = zone.Transform.LocalPosition;
        // Only Y follows the scroll; X and depth stay where the layout put them.
        zone.OnScrolled = scrolled => scrolled.Transform.LocalPosition = start with { Y = scrolled.ScrollPosition.Y };
        zone.UseMaxBounds = true;
        var textHeight = (shownLines ?? chatBoxText)?.LocalBounds.Size.Y ?? 0;
        var boxHeight = GetChildWidget<ToolkitSlicedSprite>("ChatBox")?.Dimensions.Y ?? 0;
        // Text 500 high in a box of 300 scrolls from 0 to 200 with a spring of 5. Text 200 high
        // fits, so both limits and the spring are zero and it stays put.
        zone.ShouldLimitScroll = true;
        (zone.ScrollLimitsY, zone.ScrollLimitsSpringDistance) = textHeight >= boxHeight
            ? (new Vector2(0, textHeight - boxHeight), new Vector2(0, 5))
            : (Vector2.Zero, Vector2.Zero);
        // Starts the scroll from the zone's own position, so the first drag does not make the text
        // jump.
        zone.ScrollPosition = start.XY();
    }

    private void Send()
    {
        var complaint = Complaint;
        // Lengths 1 to 180 pass; 0 and 181 each get their own message, and the popup stays open
        // with the text kept for another try.
        if (complaint.Length == 0 || complaint.Length > MAX_CHARACTERS)
        {
            ShowErrorMessage(Locales.Get(complaint.Length == 0 ? EMPTY_KEY : TOO_LARGE_KEY), PopupError.FeedbackType.Neutral);
            return;
        }

        // The collected lines end in a line break, so this leaves an empty line, the separator,
        // another empty line and then one name=id line for each writer, such as Ann=42.
        var chat = new StringBuilder(chatBoxText?.Text ?? "").Append('\n').Append(SEPARATOR).Append("\n\n");
        for (var i = 0; i < participantIds.Count; i++)
        {
            chat.Append(participantNames[i]).Append('=').Append(participantIds[i].ToString(CultureInfo.InvariantCulture)).Append('\n');
        }

        // Written back to the label so that CollectedChat returns the same text that is sent.
        chatBoxText?.Text = chat.ToString();
        GameClient.Current?.SendLobbyReport(complaint, chat.ToString());
        ShowErrorMessage(Locales.Get(SUCCESS_KEY), PopupError.FeedbackType.Ok);
        Close();
    }
}
