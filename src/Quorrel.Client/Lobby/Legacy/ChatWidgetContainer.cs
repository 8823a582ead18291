using Quorrel.LegacyUI;

namespace KorvaneLib;

// TODO(lobby): the rest of the legacy chat widget's container, as the older lobby's user widgets use it.
/// <summary>The container that a legacy chat widget takes input through; its back key goes to the chat panel on the same object.</summary>
public class ChatWidgetContainer : SortableWidgetContainer
{
    public override bool OnBackButtonPressed() => GetComponent<ChatWidgetManager>()?.OnBackButtonPressed() ?? base.OnBackButtonPressed();
}
