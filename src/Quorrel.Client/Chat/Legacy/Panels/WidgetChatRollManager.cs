using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>Slides a screen's group chat in and out, in its wide layout or, on a 3:2 or 4:3 screen, its squarer one.</summary>
public class WidgetChatRollManager : Node
{
    internal SceneObject? groupChatMain;
    internal SceneObject? groupChatVariant;
    internal Transform? hiddenChatPosition;
    internal Transform? shownChatPosition;

    private ChatWidgetManager? chatWidget;
    private bool isHidden;
    private bool useChatVariant;

    public bool IsChatHidden => isHidden;

    public ChatWidgetManager? ChatWidget => chatWidget;

    public void InitChat()
    {
        useChatVariant = CurrentScene?.BaseScene.AspectRatio is ScreenAspectRatio.Ratio3X2 or ScreenAspectRatio.Ratio4X3;
        var chosen = useChatVariant ? groupChatVariant : groupChatMain;
        chatWidget = chosen?.GetComponentInChildren<ChatWidgetManager>(includeInactive: true);
        chatWidget?.IsHidden = true;
        chosen?.SetActive(true);
        (useChatVariant ? groupChatMain : groupChatVariant)?.SetActive(false);
        chatWidget?.OnChatInitializedDelegate += HideChat;
        chatWidget?.OnChatToggledDelegate += OnChatToggled;
    }

    public void HideChat()
    {
        if (isHidden)
            return;

        if (ChatSettings.FullScreen && chatWidget is { isMaximized: true })
            chatWidget.ToggleFullScreen();
        foreach (var layout in new[] { groupChatMain, groupChatVariant })
        {
            if (layout is not null && hiddenChatPosition is not null)
                layout.Transform.Position = hiddenChatPosition.Position;
        }

        isHidden = true;
        chatWidget?.IsHidden = true;
    }

    public void ToggleChat()
    {
        if (isHidden)
            chatWidget?.OpenChatDirectly();
        else if (ChatSettings.FullScreen)
            chatWidget?.ToggleFullScreen();

        var chosen = useChatVariant ? groupChatVariant : groupChatMain;
        if ((isHidden ? shownChatPosition : hiddenChatPosition) is { } target && chosen is not null)
            chosen.Transform.Position = target.Position;
        isHidden = !isHidden;
        chatWidget?.IsHidden = isHidden;
    }

    // Put away from within, by its own button or a tap beside it, the chat leaves with its bar, which would otherwise stay over the
    // player's seat and dice until the chat's button is tapped.
    private void OnChatToggled(bool shown)
    {
        LetSeatsTakeTaps(!shown);
        if (!shown)
            HideChat();
    }

    // The shown chat's bar and menus lie over the players' seats, whose dice and pictures are on the board's canvas, and the canvas
    // takes a tap before any older widget does: a tap on the bar's sticker button in Arabic, where the bar mirrors it over the
    // player's dice, rolled them as well. While the chat is up the seats let the taps through to it.
    private static void LetSeatsTakeTaps(bool take)
    {
        foreach (var seat in SceneObject.All().Select(each => each.GetComponent<Quorrel.MatchView.PlayerBox>()).OfType<Quorrel.MatchView.PlayerBox>())
            seat.SceneObject.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = take;
    }

    protected override void OnDie()
    {
        chatWidget?.OnChatInitializedDelegate -= HideChat;
        chatWidget?.OnChatToggledDelegate -= OnChatToggled;
        base.OnDie();
    }
}
