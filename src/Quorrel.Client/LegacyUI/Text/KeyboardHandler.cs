/*
 * Passes messages both ways between a text field and its native edit box. Init must come first,
 * since it supplies the receiver that SetupKeyboard hooks into and that Send needs; without one,
 * commands are dropped. SetupKeyboard stores the field's callbacks, fills the config and sends
 * CREATE_EDIT. The box's answers arrive in OnSend, where READY unlocks SetFocus and SetVisible,
 * focus reports drive IsKeyboardVisible, and text and return reports reach the field. Cleanup
 * takes the box down and unhooks the receiver.
 */
using Quorrel.Support;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

/// <summary>
/// The game's half of a text field's native edit box: it sets the box up, sends it commands and turns what the box reports into
/// calls on the field. Focus and visibility wait for the box to say it is ready.
/// </summary>
public sealed class KeyboardHandler : IUpdateHandler
{
    /// <summary>
    /// The latest focus report, waiting for the queued main-thread turn that copies it to
    /// IsKeyboardVisible.
    /// </summary>
    private bool keyboardVisibleNextTick;
    /// <summary>
    /// True from a SetFocus(true) on a ready box until focus is taken away, editing ends or return
    /// is pressed. It gates only the end-of-edit text; TEXT_CHANGE gets through regardless.
    /// </summary>
    private bool canProcessInput;
    private Action? onSubmit;
    private Action<string>? onTextChanged;

    public MobileInputConfig KeyboardConfig { get; } = new();

    public MobileInputReceiver? InputReceiver { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>Follows the box's focus reports, one main-thread turn after they arrive.</summary>
    public bool IsKeyboardVisible { get; private set; }

    private int Id => InputReceiver?.Id ?? -1;

    public void Init(MobileInputReceiver receiver)
    {
        InputReceiver = receiver;
        GameController.RegisterUpdateCallback(this);
    }

    /// <summary>
    /// Apart from what is set here, the config goes out as it stands, so fonts, colours, buttons
    /// and input types must be chosen before this call.
    /// </summary>
    public void SetupKeyboard(KeyboardHandlerData data)
    {
        KVLog.D(LogCat.UI, "ID: {0} - Setup keyboard", Id);
        onSubmit = data.onSubmit;
        onTextChanged = data.onTextChanged;
        KeyboardConfig.Multiline = false;
        KeyboardConfig.Placeholder = data.originalMsg;
        KeyboardConfig.PlaceholderColor = data.originalColor;
        KeyboardConfig.CharacterLimit = data.characterLimit;
        if (InputReceiver is { } receiver)
        {
            // A missing callback becomes an empty one, so setup never puts null in these hooks.
            receiver.OnHide = data.onHide ?? (() => { });
            receiver.OnShow = data.onShow ?? ((_, _) => { });
            var extra = data.onSend;
            receiver.OnSend = message =>
            {
                // The handler's own state is updated first, so on READY the caller's onSend
                // already finds IsReady true.
                OnSend(message);
                extra?.Invoke(message);
            };
        }

        // Sent last, once the hooks are in place, so that the box's READY answer is not missed.
        CreateNativeKeyboard(data.keyboardRect);
    }

    public void CreateNativeKeyboard(Rect rect)
    {
        KVLog.D(LogCat.UI, "ID: {0} - Create native keyboard", Id);
        var config = KeyboardConfig;
        var message = WithRect(new KeyboardMessage
        {
            Msg = MobileInputMessageType.CREATE_EDIT,
            CharacterLimit = config.CharacterLimit,
            TextColor = config.TextColor,
            BackgroundColor = config.BackgroundColor,
            FontSize = config.FontSize,
            ContentType = config.ContentType,
            Align = config.Align,
            WithDoneButton = config.IsWithDoneButton,
            WithClearButton = config.IsWithClearButton,
            Placeholder = config.Placeholder,
            PlaceholderColor = config.PlaceholderColor,
            Multiline = config.Multiline,
            InputType = config.InputType,
            KeyboardType = config.KeyboardType,
            ReturnKey = config.ReturnKey,
        }, rect);
        Send(message);
    }

    public void UpdateKeyboardSize(Rect rect) => Send(WithRect(new KeyboardMessage { Msg = MobileInputMessageType.SET_RECT }, rect));

    public void SetFocus(bool isFocus)
    {
        KVLog.D(LogCat.UI, "ID: {0} - Set focus: {1}", Id, isFocus);
        if (!IsReady)
            return;
        // Set before the message goes out, so a report raised while it is being carried out
        // already sees the new value.
        canProcessInput = isFocus;
        Send(new KeyboardMessage { Msg = MobileInputMessageType.SET_FOCUS, IsFocused = isFocus });
    }

    public void SetVisible(bool isVisible)
    {
        KVLog.D(LogCat.UI, "ID: {0} - Set visible: {1} - (ready? {2})", Id, isVisible, IsReady);
        if (!IsReady)
            return;
        Send(new KeyboardMessage { Msg = MobileInputMessageType.SET_VISIBLE, IsVisible = isVisible });
        if (isVisible)
            GameController.RegisterUpdateCallback(this);
        else
            GameController.UnregisterUpdateCallback(this);
    }

    public void SetText(string? text) => Send(new KeyboardMessage { Msg = MobileInputMessageType.SET_TEXT, Text = text ?? "" });

    public void RemoveEdit() => Send(new KeyboardMessage { Msg = MobileInputMessageType.REMOVE_EDIT });

    /// <summary>
    /// Sends nothing: the values reach a box only with the next CREATE_EDIT. Settings not named
    /// here keep what they had.
    /// </summary>
    public void ResetConfig()
    {
        KeyboardConfig.Multiline = false;
        KeyboardConfig.IsWithDoneButton = true;
        KeyboardConfig.IsWithClearButton = true;
    }

    public void Cleanup()
    {
        // SetVisible(false) also unregisters, but it returns early for a box that never became
        // ready, so the registration made in Init has to be ended here.
        GameController.UnregisterUpdateCallback(this);
        SetVisible(false);
        RemoveEdit();
        if (InputReceiver is { IsDestroyed: false } receiver)
        {
            receiver.OnHide = () => { };
            receiver.OnShow = (_, _) => { };
            receiver.OnSend = _ => { };
        }
    }

    public void HandleUpdate()
    {
    }

    public void HandleLateUpdate()
    {
    }

    public int GetUpdateOrder() => 0;

    public bool CanUpdate() => IsReady && IsKeyboardVisible;

    // The message is logged without its text: a password field's box reports what is typed in it.
    private void OnSend(KeyboardMessage message)
    {
        KVLog.D(LogCat.UI, "ID: {0} - OnSend: {1}", Id, message.ToLoggedTree().ToJSONString());
        switch (message.Msg)
        {
            case MobileInputMessageType.ON_FOCUS or MobileInputMessageType.ON_UNFOCUS:
                keyboardVisibleNextTick = message.Msg == MobileInputMessageType.ON_FOCUS;
                // The queued action reads the field when it runs, not the value at queuing. If
                // focus and unfocus both arrive before that turn, both actions set false, the last
                // state.
                TaskRunner.QueueOnMainThread(() =>
                {
                    KVLog.D(LogCat.UI, "ID {0} - Update visible state: {1}", Id, keyboardVisibleNextTick);
                    IsKeyboardVisible = keyboardVisibleNextTick;
                });
                break;
            case MobileInputMessageType.TEXT_CHANGE:
                onTextChanged?.Invoke(message.Text ?? "");
                break;
            // Once return has cleared the flag, a late end-of-edit report is ignored, so it cannot
            // put the old text back into a field that its submit callback has emptied.
            case MobileInputMessageType.TEXT_END_EDIT when canProcessInput:
                onTextChanged?.Invoke(message.Text ?? "");
                canProcessInput = false;
                break;
            case MobileInputMessageType.RETURN_PRESSED:
                canProcessInput = false;
                onSubmit?.Invoke();
                break;
            case MobileInputMessageType.READY:
                // Has to be set before SetFocus, which does nothing while the box is not ready.
                IsReady = true;
                SetFocus(false);
                KVLog.D(LogCat.UI, "ID: {0} - Keyboard ready: {1}", Id, IsReady);
                break;
        }
    }

    /// <summary>
    /// Turns pixels into fractions of the screen: on a 1920 by 1080 display, an X of 480 and a
    /// width of 960 become 0.25 and 0.5. The floor of 1 avoids dividing by zero when the display
    /// reports no size. The message passed in is filled and returned, not copied.
    /// </summary>
    private KeyboardMessage WithRect(KeyboardMessage message, Rect rect)
    {
        var (width, height) = (Math.Max(1, Display.Width), Math.Max(1, Display.Height));
        message.X = rect.X / width;
        message.Y = rect.Y / height;
        message.Width = rect.Width / width;
        message.Height = rect.Height / height;
        KVLog.D(LogCat.UI, "ID: {0} - Inject keyboard size {1} {2} {3} {4}", Id, message.X, message.Y, message.Width, message.Height);
        return message;
    }

    private void Send(KeyboardMessage message) => InputReceiver?.Execute(message);

    /// <summary>What a text field hands its handler when it sets the edit box up.</summary>
    public sealed class KeyboardHandlerData
    {
        /// <summary>In screen pixels, from the top left corner.</summary>
        public Rect keyboardRect { get; init; }

        public Action<KeyboardMessage>? onSend { get; init; }

        public Action? onHide { get; init; }

        public Action<bool, float>? onShow { get; init; }

        public Action? onSubmit { get; init; }

        /// <summary>
        /// Gets "" for a report without text, and may get the same text twice, from a change and
        /// then from the end of the edit.
        /// </summary>
        public Action<string>? onTextChanged { get; init; }

        public string? originalMsg { get; init; }

        public Color originalColor { get; init; }

        public int characterLimit { get; init; }
    }
}
