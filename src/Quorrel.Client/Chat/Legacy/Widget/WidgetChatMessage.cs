/*
 * Restores a pooled chat box to its template's look each time the pool hands it out.
 * SetupReferences finds the child widgets by name once and records their sorting, texts and
 * colours. OnRequested writes those records back and shows the parts again, and OnReturned takes
 * off buttons added during use. The records are read from the live widgets, so the first setup has
 * to run before a message changes them. A child that is not found stays null, and the later steps
 * pass over it.
 */
using Quorrel.LegacyUI;

namespace KorvaneLib.UI.Chat;

/// <summary>
/// One box of the rolling chat, taken from the widget's pool. Each time it is taken it gets back the look of its template (texts,
/// colours, sorting), whatever the message before it set.
/// </summary>
public class WidgetChatMessage : Node, SceneObjectPool.IPooledSceneObject
{
    private Part<URLRemoteSprite> chatMessageAvatar;
    private Part<ToolkitSprite> chatAvatarBorderSprite;
    private Part<ToolkitSprite> chatMessageBackground;
    private Color chatMessageBackgroundColor;
    private TextPart chatMessageLabel;
    private TextPart chatUsernameLabel;
    private TextPart chatServerMessageLabel;
    private Part<URLRemoteSprite> chatURLRemoteSprite;

    public bool IsSetup { get; private set; }

    public void SetupReferences()
    {
        if (IsSetup)
            return;

        IsSetup = true;
        chatMessageAvatar = Part<URLRemoteSprite>.Of(GetChildWidget<URLRemoteSprite>("ChatMessageAvatar"));
        chatAvatarBorderSprite = Part<ToolkitSprite>.Of(GetChildSprite("ChatAvatarBorderSprite"));
        chatMessageBackground = Part<ToolkitSprite>.Of(GetChildSprite("ChatMessageBackground"));
        // Part records only sorting, so the background's colour is kept beside it. White is a
        // filler for a missing background, where no colour is written back.
        chatMessageBackgroundColor = chatMessageBackground.Widget?.Color ?? Color.White;
        chatMessageLabel = TextPart.Of(GetChildLabel("ChatMessageLabel"));
        chatUsernameLabel = TextPart.Of(GetChildLabel("ChatUsernameLabel"));
        chatServerMessageLabel = TextPart.Of(GetChildLabel("ChatServerMessageLabel"));
        chatURLRemoteSprite = Part<URLRemoteSprite>.Of(GetChildWidget<URLRemoteSprite>("ChatURLRemoteSprite"));
    }

    public void OnRequested()
    {
        KVLog.L(LogCat.SceneObjectPool, "Requestring new WidgetChatMessage from pool");
        SetupReferences();
        if (chatMessageAvatar.Widget is { } avatar)
        {
            avatar.Clear();
            avatar.ClearNounce();
        }

        chatMessageAvatar.Restore();
        chatAvatarBorderSprite.Restore();
        chatMessageBackground.Restore();
        chatMessageBackground.Widget?.Color = chatMessageBackgroundColor;
        chatMessageLabel.Restore();
        chatUsernameLabel.Restore();
        chatServerMessageLabel.Restore();
        if (chatURLRemoteSprite.Widget is { } link)
        {
            link.Clear();
            link.ClearNounce();
        }

        chatURLRemoteSprite.Restore();
        foreach (var component in new Component?[] { chatMessageAvatar.Widget, chatAvatarBorderSprite.Widget, chatMessageBackground.Widget,
                     chatMessageLabel.Label, chatUsernameLabel.Label, chatServerMessageLabel.Label, chatURLRemoteSprite.Widget })
        {
            // Restore does not touch visibility, so a part that the last message switched off
            // would stay hidden without this.
            component?.SceneObject.SetActive(true);
        }

        // The renderer has its own switch apart from the object's, so both remote pictures need it
        // turned on as well.
        chatMessageAvatar.Renderer?.Enabled = true;
        chatURLRemoteSprite.Renderer?.Enabled = true;
    }

    public void OnReturned()
    {
        KVLog.L(LogCat.SceneObjectPool, "Returning WidgetChatMessage to pool");
        foreach (var holder in new Component?[] { chatMessageAvatar.Widget, chatMessageBackground.Widget })
        {
            // A button left on the avatar or the background would stay with the box and still
            // answer clicks when the box shows another message.
            if (holder?.SceneObject.GetComponent<Button>() is { } added)
                added.DestroyNow();
        }
    }

    /// <summary>A part of the box and the sorting its template gave it.</summary>
    private readonly record struct Part<T>(T? Widget, Renderer? Renderer, int Order, string Layer) where T : Component
    {
        public static Part<T> Of(T? widget)
        {
            // A widget that is itself a renderer is taken directly, otherwise one is looked up
            // beside it. With neither, the 0 and empty layer recorded below are not written back,
            // because Restore returns first.
            var renderer = widget as Renderer ?? widget?.GetComponent<Renderer>();
            return new(widget, renderer, renderer?.SortingOrder ?? 0, renderer?.SortingLayer ?? "");
        }

        public void Restore()
        {
            if (Renderer is null)
                return;

            Renderer.SortingOrder = Order;
            Renderer.SortingLayer = Layer;
        }
    }

    /// <summary>A label of the box and its template's sorting, text and colour.</summary>
    private readonly record struct TextPart(ToolkitText? Label, int Order, string Layer, string Text, Color Color)
    {
        public static TextPart Of(ToolkitText? label) =>
            new(label, label?.SortingOrder ?? 0, label?.SortingLayer ?? "", label?.Text ?? "", label?.Color ?? Color.White);

        public void Restore()
        {
            if (Label is null)
                return;

            (Label.SortingOrder, Label.SortingLayer, Label.Text, Label.Color) = (Order, Layer, Text, Color);
        }
    }
}
