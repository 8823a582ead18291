using Quorrel.LegacyUI;

namespace Quorrel.Content.Chat.Legacy;

/// <summary>
/// The older match's quick chat: a panel that slides up from the bottom with a tab for each pack over a grid of texts and emojis, its
/// button, and the message that a quick chat heard becomes.
/// </summary>
internal static class LegacyQuickChatTemplates
{
    public const string PanelPath = "Prefabs/UI/InstantChat/InstantChatPanel";
    public const string MessageManagerPath = "Prefabs/UI/InstantChat/InstantChatMessages";
    // A sheet across the whole screen whose foot runs past its bottom edge, so that nothing behind shows at its sides or under it.
    private const float PanelWidth = 1120;
    private const float PanelHeight = 660;
    private const float FootHeight = 240;
    // Three lines a row fill the screen's width but for a margin at each side.
    private const float LineWidth = 324;
    // The middle of the item grid: the sheet stands up far enough that the stickers' two rows, the taller, keep a margin above the
    // screen's bottom edge and below the tabs.
    private const float ItemsY = 0;

    private static readonly Template PackTab = new("InstantChatPack", BuildPackTab);
    private static readonly Template Bubble = new("InstantChatBubble", () => BuildItem(emoji: false));
    private static readonly Template Emoji = new("InstantChatEmoji", () => BuildItem(emoji: true));
    private static readonly Template Message = new("InstantChatMessage", BuildMessage);

    public static void Register()
    {
        PackagedResources.RegisterTemplate(PanelPath, BuildPanel);
        PackagedResources.RegisterTemplate(MessageManagerPath, BuildMessageManager);
    }

    /// <summary>The panel with its button, which stays in sight at the bottom left while the panel is down.</summary>
    public static SceneObject BuildPanel()
    {
        var root = new SceneObject("InstantChat");
        var panel = LegacyKit.Slab("InstantChatPanel", Tone.Cream, PanelWidth, PanelHeight, order: 10);
        // Its foot covers the sheet's lower edge and runs on past the screen's bottom, so that nothing of the buttons under it shows.
        var foot = new ToolkitSlicedSprite(LegacyKit.Sprites, "dim") { Dimensions = new Vector2(PanelWidth, FootHeight), Color = Palette.Cream, SortingOrder = 11 };
        panel.SceneObject.AddChild("Foot").Add(foot).Transform.LocalPosition = new Vector3(0, -PanelHeight / 2 + 4 * Sizes.Tight - FootHeight / 2, 0);
        var tabs = panel.SceneObject.AddChild("ChatGroupLayout");
        tabs.Transform.LocalPosition = new Vector3(0, (PanelHeight / 2) - 80, 0);
        // In a language written from the right the first pack and the first line stand at the right.
        tabs.Add(new GridLayout { MaxCols = 4, ColSpacing = 12, Mode = UITypes.ScrollDirection.Horizontal, RightToLeft = Kit.RightToLeft });
        var items = panel.SceneObject.AddChild("ChatButtonsLayout");
        // In the middle of the band under the tabs that the sheet shows while it is up, which the stickers' two rows fill.
        items.Transform.LocalPosition = new Vector3(0, ItemsY, 0);
        items.Add(new GridLayout { MaxCols = 3, ColSpacing = 12, RowSpacing = 12, RightToLeft = Kit.RightToLeft });

        // A face of its own, so that beside the room's chat button it is plain which one sends the quick lines and stickers.
        var button = LegacyKit.Slab("ButtonInstantChat", Tone.Reward, 132, 146, order: 12).At(-380, 420);
        button.SceneObject.AddChild(Quorrel.Content.Chat.ChatArt.Icon("Icon", "sticker", 80, 13).At(0, 8).SceneObject);
        var chatButton = button.SceneObject.Add(new InstantChatButton());
        panel.SceneObject.AddChild(button.SceneObject);

        var hidden = new Vector2(0, -PanelHeight - 160);
        panel.SceneObject.Add(new InstantChatPanelWidget
        {
            ButtonChat = chatButton,
            ChatPackTemplate = PackTab,
            ChatBubbleTemplate = Bubble,
            ChatEmojiTemplate = Emoji,
            PanelVisiblePosition = new Vector2(0, -640),
            PanelHiddenPosition = hidden,
        });
        panel.Transform.LocalPosition = hidden.ToVector3();
        root.AddChild(panel.SceneObject);
        return root;
    }

    /// <summary>
    /// The messages' manager with the four places that shape their flight: from the player's picture in the lower left corner to the
    /// free band under the board, right of the dice, where the message rests for most of its time clear of the track and the
    /// player's plate while the picture leaves by the right edge; then the message rises over the board as it fades.
    /// </summary>
    public static SceneObject BuildMessageManager()
    {
        var root = new SceneObject("InstantChatMessages");
        var launch = Marker(root, "PositionICMessageLaunch", -430, -700);
        var release = Marker(root, "PositionICMessageReleaseMessage", 240, -760);
        var removeAvatar = Marker(root, "PositionICMessageRemoveAvatar", 640, -760);
        var remove = Marker(root, "PositionICMessageRemove", 240, -160);
        root.Add(new InstantChatMessageManager
        {
            MessageTemplate = Message,
            PositionICMessageLaunch = launch,
            PositionICMessageReleaseMessage = release,
            PositionICMessageRemoveAvatar = removeAvatar,
            PositionICMessageRemove = remove,
        });
        return root;
    }

    private static Transform Marker(SceneObject root, string name, float x, float y)
    {
        var marker = root.AddChild(name);
        marker.Transform.LocalPosition = new Vector3(x, y, 0);
        return marker.Transform;
    }

    private static SceneObject BuildPackTab()
    {
        var tab = LegacyKit.Slab("InstantChatPack", Tone.Neutral, 200, 96, order: 11);
        // The chosen tab lights its selector; the others leave it clear, as it starts.
        var selector = LegacyKit.Slab("SpriteSelector", Tone.Reward, 200, 96, order: 12);
        selector.Color = Color.Clear;
        tab.SceneObject.AddChild(selector.SceneObject);
        tab.SceneObject.AddChild(LegacyKit.Icon("SpriteIcon", "chat", 56, order: 13).SceneObject);
        tab.SceneObject.Add(new InstantChatPackWidget { colorSelected = Color.White, colorUnselected = Color.Clear, stickersIcon = "sticker" });
        return tab.SceneObject;
    }

    private static SceneObject BuildItem(bool emoji)
    {
        var item = LegacyKit.Slab(emoji ? "InstantChatEmoji" : "InstantChatBubble", emoji ? Tone.Cream : Tone.Info, LineWidth, 120, order: 11);
        if (emoji)
        {
            item.Dimensions = new Vector2(160, 140);
            item.SceneObject.Add(new RemoteSprite());
        }
        else
        {
            // A line that another language makes long shrinks a little on its one line before it breaks in two.
            var label = LegacyKit.Text("LabelMessage", TextStyle.Label, Color.White, Tone.Info.Edge, order: 12).At(0, 6);
            LegacyKit.FitTo(label, LineWidth - 2 * Sizes.Tight, LegacyKit.ButtonLabelFloor);
            item.SceneObject.AddChild(label.SceneObject);
        }

        item.SceneObject.Add(new InstantChatItemWidget());
        return item.SceneObject;
    }

    // A line rises over the player's fuse, which burns under the board's foot on the same layer.
    private const int OverFuse = 43;

    private static SceneObject BuildMessage()
    {
        var root = new SceneObject("InstantChatMessage");
        var avatar = LegacyKit.Avatar("UserAvatar", 120, order: OverFuse);
        var message = root.AddChild("Message");
        message.Add(new Node());
        message.Transform.LocalPosition = new Vector3(0, 110, 0);
        var bubble = LegacyKit.Slab("MessageBubble", Tone.Cream, 340, 110, order: OverFuse + 1);
        bubble.SceneObject.AddChild(LegacyKit.Text("LabelMessage", TextStyle.Label, Palette.Ink, order: OverFuse + 2).At(0, 6).SceneObject);
        var emoji = LegacyKit.Icon("MessageEmoji", "box", 150, order: OverFuse + 1);
        emoji.SceneObject.Add(new RemoteSprite());
        message.AddChild(bubble.SceneObject);
        message.AddChild(emoji.SceneObject);
        root.AddChild(avatar.SceneObject);
        root.Add(new InstantChatMessageWidget());

        // Over a match's board, which the older screens' own layer draws above.
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = "UI";
        return root;
    }
}
