/*
 * Opens and closes the chat's sticker, quick message and settings panels, sends what is picked in
 * them and applies the chosen presets. OnAwake runs WireButtons, which ties each button to its
 * handler; the Force methods invoke those same handlers, so a simulated press and a real touch
 * take one path. A handler that opens a panel calls HideOtherPanels, which closes the rest and
 * releases their buttons. Picking a sticker or quick message sends it through the chat service and
 * then closes everything. The handle in waitForEnableStickersRoutine blocks further stickers until
 * the cooldown routine clears it.
 */
using KorvaneLib.UI;
using Quorrel.LegacyUI;
using Quorrel.Missions;
using static Quorrel.LegacyUI.UITypes;

namespace KorvaneLib;

// The buttons of the text bar, the sub-panels they open one at a time, and the presets the settings panel applies.
public abstract partial class ChatWidgetManager
{
    internal ChatStickerPanel? stickerPanel;
    /// <summary>
    /// Used in place of stickerPanel while uiState is ShowingKeyboard; ChosenStickerPanel makes the
    /// choice.
    /// </summary>
    internal ChatStickerPanel? stickerPanelHorizontal;
    internal ChatInstantMessagePanel? instantMessagePanel;
    internal SceneObject? settingsPanel;
    internal SceneObject? settingsSubPanel;
    internal Button? chatShowButton;
    internal Button? chatHideButton;
    internal Button? chatHideKeyboardButton;
    internal Button? chatSendButton;
    internal Button? stickersButton;
    internal Button? settingsButton;
    internal Button? instantMessagesButton;
    internal Button? usersButton;
    internal Button? scrollToLastButton;

    /// <summary>
    /// The pressed look of a button is held apart from its panel, so code that closes a panel
    /// directly must also release the matching state.
    /// </summary>
    protected ChatPanelButtonState? stickersButtonState;
    protected ChatPanelButtonState? instantMessagesButtonState;
    protected ChatPanelButtonState? settingsButtonState;

    public bool IsStickerCooldownRunning => waitForEnableStickersRoutine is not null;

    public virtual void HideAllPanels()
    {
        instantMessagePanel?.SceneObject.SetActive(false);
        stickerPanel?.SceneObject.SetActive(false);
        stickerPanelHorizontal?.SceneObject.SetActive(false);
        settingsPanel?.SetActive(false);
        settingsSubPanel?.SetActive(false);
        Release(stickersButtonState);
        Release(instantMessagesButtonState);
        Release(settingsButtonState);
    }

    /// <summary>Leaves only the given sub-panel as it is and closes the others.</summary>
    public virtual void HideOtherPanels(SceneObject? panel)
    {
        foreach (var other in new[] { instantMessagePanel?.SceneObject, stickerPanel?.SceneObject, stickerPanelHorizontal?.SceneObject, settingsPanel })
        {
            if (other is not null && other != panel)
                other.SetActive(false);
        }

        // The loop has already run, so the sub-panel stays open only if the settings panel
        // survived it. It is never opened here, because its own ActiveSelf is part of the
        // condition.
        settingsSubPanel?.SetActive(settingsPanel?.ActiveSelf == true && settingsSubPanel.ActiveSelf);
        if (panel != instantMessagePanel?.SceneObject)
            Release(instantMessagesButtonState);
        // Both sticker panels share one button, so its state is kept when either of them is the
        // panel left open.
        if (panel != stickerPanel?.SceneObject && panel != stickerPanelHorizontal?.SceneObject)
            Release(stickersButtonState);
        if (panel != settingsPanel)
            Release(settingsButtonState);
    }

    /// <summary>
    /// This is a toggle, not an open: it closes a panel that is already showing.
    /// </summary>
    public void ForceStickersButtonPress() => Press(stickersButton);

    public void ForceInstantMessageButtonPress() => Press(instantMessagesButton);

    public void ForceSettingsButtonPress() => Press(settingsButton);

    /// <summary>A release outside the open sticker panel and outside its button closes the panel.</summary>
    public void CheckInputSticker(InputData input)
    {
        if (!input.IsUp)
            return;

        // Call this only while the panel is open, since the press below toggles it.
        var panel = ChosenStickerPanel();
        if (panel is null || panel.GetMaxBounds().Contains2D(input.TouchPos))
            return;
        // A release on the button is left to the button's own handler; pressing here as well would
        // toggle the panel twice and undo the close.
        if (stickersButton is null || !stickersButton.GetMaxBounds().Contains2D(input.TouchPos))
            ForceStickersButtonPress();
    }

    public void CheckInputSettingsPanels(InputData input)
    {
        if (!input.IsUp || settingsPanel is null)
            return;

        var point = input.TouchPos;
        if (settingsPanel.Transform.GetMaxBounds().Contains2D(point) || settingsButton?.GetMaxBounds().Contains2D(point) == true)
            return;
        // The sub-panel counts as inside only while it is active, so the area of a closed one does
        // not keep the settings open.
        if (settingsSubPanel is { ActiveSelf: true } sub && sub.Transform.GetMaxBounds().Contains2D(point))
            return;

        ForceSettingsButtonPress();
    }

    /// <summary>Makes a colour current, and tells the inventory which owned colour is now in use.</summary>
    public void ApplyColorPreset(ChatTextColorPreset preset)
    {
        // Read before the assignment below, which would otherwise lose the old id. An id of 0
        // means no inventory item: going from 7 to 9 sends only a use of 9, while going from 7 to
        // 0 sends an un-use of 7.
        var previous = ChatSettings.CurrentTextColorPreset.idInventoryItem;
        ChatSettings.CurrentTextColorPreset = preset;
        if (preset.idInventoryItem != 0)
            Quorrel.Store.StoreManager.SendUseItem(preset.idInventoryItem, null, null);
        else if (previous != 0)
            Quorrel.Store.StoreManager.SendUnUseItem(previous, null, null);
    }

    public void ApplyTextSizePreset(ChatTextSizePreset preset)
    {
        // Stored before the list and the bar's message are refreshed, so that the new size is
        // already current when they redraw.
        ChatSettings.CurrentTextSizePreset = preset;
        messageList?.ApplyTextSizePreset();
        textBarMessage?.Redecorate();
    }

    public void ApplyRoomPreset(ChatRoomPreset preset) => ChatSettings.CurrentRoomPreset = preset;

    private void WireButtons()
    {
        chatSendButton?.OnTouched = _ => textField?.Submit();
        chatShowButton?.OnTouched = _ =>
        {
            if (isMaximized)
                ExpandChat();
            UpdateUIState(ChatUIState.ShowingConversations);
        };
        chatHideButton?.OnTouched = _ => RevertChatUIState();
        chatHideKeyboardButton?.OnTouched = _ => RevertChatUIState();
        scrollToLastButton?.OnTouched = _ => ScrollToLastMessage();
        // These three add to handlers already present, where the assignments above replace them.
        // Wiring twice would run each toggle twice, so a press would open and close its panel at
        // once.
        stickersButton?.OnTouched += _ => OnStickerButtonPressed();
        instantMessagesButton?.OnTouched += _ => OnInstantMessagesButtonPressed();
        settingsButton?.OnTouched += _ => OnSettingsButtonPressed();
    }

    private void OnStickerButtonPressed()
    {
        if (ChosenStickerPanel() is not { } panel)
            return;

        // Taken before the toggle, because it decides which branch runs afterwards.
        var wasOpen = panel.SceneObject.ActiveSelf;
        panel.SceneObject.SetActive(!wasOpen);
        if (wasOpen)
            WidgetContainer.ClearInputCache();
        else
            HideOtherPanels(panel.SceneObject);
    }

    private void OnInstantMessagesButtonPressed()
    {
        if (instantMessagePanel is { } panel)
        {
            var opens = !panel.SceneObject.ActiveSelf;
            panel.SceneObject.SetActive(opens);
            if (opens)
                HideOtherPanels(panel.SceneObject);
        }

        if (ProjectSettings.Features.GameHasMissionSystem
            && ProjectSettings.DefaultTemplatesSettings?.AtomInventory?.InstantChatOpens?.QuestAtom is { } atom)
            MissionsManager.ProcessNewAtoms([atom], false);
    }

    private void OnSettingsButtonPressed()
    {
        if (settingsPanel is null)
            return;

        // Runs while the settings panel is still closed, so HideOtherPanels also closes a
        // sub-panel left active from before.
        if (!settingsPanel.ActiveSelf)
            HideOtherPanels(settingsPanel);
        if (settingsPanel.GetComponent<ChatSettingsPanel>() is { } menu)
            menu.Toggle();
        else
            settingsPanel.SetActive(!settingsPanel.ActiveSelf);
    }

    private void OnInstantMessageSelected(string key)
    {
        chatManager.Service.FormatAndSendInstantMessage(key, true);
        HideAllPanels();
    }

    /// <summary>A sticker chosen during the cooldown is dropped; otherwise it goes out and both panels wait for the next.</summary>
    private void OnStickerSelected(string pack, string resource)
    {
        if (waitForEnableStickersRoutine is not null)
            return;

        if (stickerPanelHorizontal is not null)
            StartRoutine(WaitForEnableStickersRoutine(stickerPanelHorizontal, keepsHandle: false));
        // Only this routine's handle is stored, and only this one clears it. The routine yields at
        // least once even for a very short cooldown, so the clearing cannot come before this
        // assignment.
        if (stickerPanel is not null)
            waitForEnableStickersRoutine = StartRoutine(WaitForEnableStickersRoutine(stickerPanel, keepsHandle: true));
        chatManager.Service.FormatAndSendStickerMessage(pack, resource, true);
        HideAllPanels();
    }

    /// <summary>
    /// Dims the panel for all but the last second of the cooldown, then holds for that second. With
    /// 5 seconds and a starting alpha of 0.1, the alpha two seconds in is 0.1 + 0.5 * 0.4 = 0.3,
    /// and it reaches about 0.5 after four.
    /// </summary>
    private IEnumerator<object?> WaitForEnableStickersRoutine(ChatStickerPanel panel, bool keepsHandle)
    {
        var seconds = DefaultGameServerSettings.Configuration.Chat.StickersRefreshTime;
        if (panel.timerWidget is { } timer)
        {
            timer.SceneObject.SetActive(true);
            var now = TimeUtils.CurrentTimeMillis();
            timer.Init(TimerWidget.TimerMode.CountDown, now, now + (long)(seconds * 1000), TimerWidget.ProgressDirection.Right);
        }

        var start = panel.dim?.Color ?? Color.Clear;
        panel.dim?.SceneObject.SetActive(true);
        const float target = 0.5f;
        // With a refresh time of 1 second or less the body never runs, which also keeps the
        // division from meeting zero; the wait is then just the second below.
        for (var elapsed = 0f; elapsed < seconds - 1; elapsed += Clock.DeltaTime)
        {
            panel.dim?.Color = start.WithAlpha(start.A + Maths.Clamp01(elapsed / (seconds - 1)) * (target - start.A));
            yield return null;
        }

        for (var waited = 0f; waited < 1; waited += Clock.DeltaTime)
            yield return null;

        panel.timerWidget?.SceneObject.SetActive(false);
        panel.dim?.SceneObject.SetActive(false);
        // Puts back the starting colour, or the next cooldown would begin its fade from the dimmed
        // alpha.
        panel.dim?.Color = start;
        if (keepsHandle)
            waitForEnableStickersRoutine = null;
    }

    /// <summary>
    /// Chosen afresh on each call from uiState, and also recorded in stickerPanelToUse.
    /// </summary>
    private ChatStickerPanel? ChosenStickerPanel() =>
        stickerPanelToUse = uiState == ChatUIState.ShowingKeyboard ? stickerPanelHorizontal : stickerPanel;

    private static void Press(Button? button) => button?.OnTouched?.Invoke(button);

    private static void Release(ChatPanelButtonState? state) => state?.ApplyState(GenericButtonState.StateName.Normal);
}
