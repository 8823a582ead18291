/*
 * Builds one button per configured line that suits the current scene, lobby or not, and raises the
 * line's text key when it is tapped. InitContent stores the outside-tap callback and fills the
 * grid; a later activation fills it again only if it is still empty. Activation also saves the
 * input flags of the scene and the chat container before changing them, and deactivation writes
 * them back, so the two must stay paired.
 */
using Quorrel.LegacyUI;
using static Quorrel.LegacyUI.UITypes;

namespace KorvaneLib;

/// <summary>
/// The ready-made lines that the server configures, one tap each. While it is open it takes all input: the scene below stops taking
/// it, the chat's container captures it, and a tap outside runs the chat's callback, which closes it.
/// </summary>
public class ChatInstantMessagePanel : ChatMenuPanel
{
    /// <summary>
    /// A label measuring 200 by 40 gives a button 240 by 48, but a sprite already 60 high keeps its
    /// 60.
    /// </summary>
    private const float boundsScaleFactor = 1.2f;

    [InjectionPoint] private readonly ServiceBridge<IChatMessageViewManager> chatMessageManager = null!;

    /// <summary>
    /// Looked up on demand and kept once found; it stays null while there is no current chat
    /// widget, and the next call tries again.
    /// </summary>
    private SortableWidgetContainer? chatWidgetContainer;
    private Action? onTouchOutside;
    private bool wasSceneEatingInput;
    private bool wasChatCapturingInput;
    /// <summary>
    /// Keeps an activation that comes before InitContent from filling the grid.
    /// </summary>
    private bool initialized;

    /// <summary>Raised with the text key of the line tapped, which is also what is sent.</summary>
    public event Action<string>? OnInstantMessageSelected;

    public void InitContent(Action? touchOutside)
    {
        InitContentInternal();
        onTouchOutside = touchOutside;
        initialized = true;
    }

    public void ChangeOnTouchOutsideCallback(Action? touchOutside) => onTouchOutside = touchOutside;

    public override bool HandleInput(InputData data, InputNode node)
    {
        base.HandleInput(data, node);
        return true;
    }

    public SortableWidgetContainer? GetChatWidgetContainer()
    {
        if (chatWidgetContainer == null && chatMessageManager?.Service.CurrentWidgetManager is { } widget)
            chatWidgetContainer = widget.GetComponent<ChatWidgetContainer>();
        return chatWidgetContainer;
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        var scene = CurrentScene as SceneSprite2d;
        if (enabled)
        {
            if (initialized && items.Count == 0)
                InitContentInternal();
            // The lambda reads the field when the tap comes, so ChangeOnTouchOutsideCallback takes
            // effect even while the panel is open.
            if (chatPanel is SortableWidgetContainer sortable)
                sortable.OnTouchOutsideEvent = () => onTouchOutside?.Invoke();
            if (scene is not null)
            {
                wasSceneEatingInput = scene.EatInput;
                scene.EatInput = false;
                scene.EnableInput(false);
            }

            if (GetChatWidgetContainer() is { } container)
            {
                wasChatCapturingInput = container.AlwaysCaptureInput;
                container.AlwaysCaptureInput = true;
            }

            // The check keeps the panel listed once, so the single Remove on closing is enough.
            if (chatPanel is not null && !openWidgetContainers.Contains(chatPanel))
                openWidgetContainers.Add(chatPanel);
            return;
        }

        if (scene is not null)
        {
            scene.EatInput = wasSceneEatingInput;
            scene.EnableInput(true);
        }

        GetChatWidgetContainer()?.AlwaysCaptureInput = wasChatCapturingInput;
        if (chatPanel is not null)
            openWidgetContainers.Remove(chatPanel);
    }

    protected override void OnAwake()
    {
        chatPanel = GetComponent<SortableWidgetContainer>() ?? SceneObject.Add<SortableWidgetContainer>();
        base.OnAwake();
    }

    private void InitContentInternal()
    {
        var lines = DefaultGameServerSettings.Configuration.Chat.InstantMessageKeys;
        var inLobby = CurrentScene?.IsLobby == true;
        // Only a missing or empty list is logged. A list with no line for this kind of scene
        // leaves the grid empty without a message.
        if (lines is not { Length: > 0 })
        {
            KVLog.E(LogCat.Chat, "Warning, there is NO instant messages configured in the Global Properties");
            return;
        }

        // Repeated calls add no second set of buttons; InitContent still replaces the callback.
        if (items.Count > 0 || itemTemplate is null)
            return;

        foreach (var line in lines.Where(line => line.InLobby == inLobby))
        {
            var item = InstantiateObject(itemTemplate, ItemParent);
            if (item.GetComponentInChildren<ToolkitText>() is { } label)
            {
                label.Text = Locales.Get(line.Message);
                // Committed before the bounds are measured below, so the button is sized to the
                // translated text.
                label.Commit();
                if (item.GetComponentInChildren<Button>() is { } button)
                {
                    var key = line.Message;
                    // The event is read at the tap, so handlers added after the buttons were built
                    // are reached too.
                    button.OnTouched = _ => OnInstantMessageSelected?.Invoke(key);
                    if (button.GetComponentInChildren<ToolkitSlicedSprite>() is { } sprite)
                    {
                        var size = sprite.DimensionsOf(label.LocalBounds, label.Transform);
                        sprite.Dimensions = new Vector2(size.X * boundsScaleFactor, Math.Max(size.Y * boundsScaleFactor, sprite.Dimensions.Y));
                    }
                }
            }

            items.Add(item);
        }

        // The scroll position is set in the layout's callback, once the new items have been
        // arranged.
        gridLayout?.LayoutLater(() => SetScrollPosition(1, Axis2D.Y));
    }
}
