using KorvaneLib;
using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>
/// A container beside the lobby's chat panel that lets taps through to what lies under it and takes input only while the chat is
/// shown, following each change of the chat once it has heard the first.
/// </summary>
public class AeroWidgetContainer : WidgetContainer
{
    public const int CONTAINER_ORDER_AERO = 15;

    private readonly OnDemandServiceBridge<IChatMessageViewManager> chatViewManager = new();
    private ChatWidgetManager? lobbyChatWidgetManager;
    private bool lastInput;
    private bool firstCall = true;

    public override int GetContainerSortingOrder() => CONTAINER_ORDER_AERO;

    protected override void OnStart()
    {
        base.OnStart();
        EatInput = false;
        lobbyChatWidgetManager = chatViewManager.Service.CurrentWidgetManager;
        if (lobbyChatWidgetManager is not null)
        {
            lobbyChatWidgetManager.OnChatToggledDelegate -= OnChatToggled;
            lobbyChatWidgetManager.OnChatToggledDelegate += OnChatToggled;
        }

        EnableInput(true);
    }

    protected override void OnDie()
    {
        lobbyChatWidgetManager?.OnChatToggledDelegate -= OnChatToggled;
        EnableInput(false);
        base.OnDie();
    }

    private void OnChatToggled(bool enabled)
    {
        if (firstCall)
        {
            firstCall = false;
            EnableInput(false);
            EnableInput(enabled);
        }
        else if (enabled != lastInput)
        {
            EnableInput(enabled);
        }

        lastInput = enabled;
    }
}
