using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>The container that a legacy chat widget takes input through; its back key goes to the chat panel on the same object.</summary>
public class ChatWidgetContainer : SortableWidgetContainer
{
    public override bool OnBackButtonPressed() => GetComponent<ChatWidgetManager>()?.OnBackButtonPressed() ?? base.OnBackButtonPressed();
}
