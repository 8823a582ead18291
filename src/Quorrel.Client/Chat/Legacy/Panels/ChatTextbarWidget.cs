using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>The touch area of the chat's text bar, above the message list and level with the sub-panels.</summary>
public class ChatTextbarWidget : Widget
{
    public override int GetInputOrder() => ChatWidgetManager.ChatSubmenuInputOrder;
}
