/*
 * Shows chat users in a scrolling list of pooled rows and steers input while the list is open.
 * Opening stores the scene's EatInput flag, clears it and lets the chat panel take the input;
 * closing puts the stored flag back.
 */
using Quorrel.LegacyUI;
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;

namespace KorvaneLib;

/// <summary>A pooled list of users, on the layer its own renderer is drawn at.</summary>
public class GenericUserPooledList<TProvider, TElement> : ScrollListPooled<TProvider, TElement>
    where TProvider : class, IListDataProvider where TElement : ScrollListElementBase
{
    protected bool wasSceneEatingInput;

    protected override void OnStart()
    {
        base.OnStart();
        if (GetComponent<Renderer>() is { } renderer)
            defaultZ = renderer.SortingOrder;
    }
}

/// <summary>The players in the group chat's room. While it is open only the chat takes touches.</summary>
[UIWidget("Chat", "Chat", false)]
public class ChatUserPooledList : GenericUserPooledList<ChatUserListProvider, ChatUserPooledElement>
{
    internal ChatWidgetManager? chatWidget;
    internal GroupChatWidgetManager? groupChatWidgetManager;

    public override bool HandleInput(InputData data, InputNode node)
    {
        base.HandleInput(data, node);
        if (SceneObject.ActiveSelf)
            groupChatWidgetManager?.CheckInputUserList(data);
        // Reports the input as handled whatever the base call answered.
        return true;
    }

    protected override ChatUserPooledElement PostSpawn(ChatUserPooledElement element)
    {
        // A row from the pool may still have the layer of its last use, so it is set before the
        // base finishes the spawn.
        element.UpdateSortingAndMasking();
        return base.PostSpawn(element);
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        var scene = CurrentScene as SceneSprite2d;
        if (enabled)
        {
            // Reset first, so that no value from an earlier opening remains when the scene is not
            // a SceneSprite2d.
            wasSceneEatingInput = false;
            if (scene is not null)
            {
                wasSceneEatingInput = scene.EatInput;
                scene.EatInput = false;
            }

            chatWidget?.chatPanel?.EatInput = true;
            return;
        }

        scene?.EatInput = wasSceneEatingInput;
        // The panel stops taking input only if the chat is hidden; otherwise it still needs it.
        if (chatWidget is { chatPanel: { } panel, UIState: ChatWidgetManager.ChatUIState.Hidden })
            panel.EatInput = false;
    }
}
