using KorvaneLib;
using Quorrel.Assets;
using Quorrel.LegacyUI;

namespace Quorrel.Content.Chat;

/// <summary>
/// One message of the older chat's lists: a child for each look (own and other players' messages, four kinds of announcement), of
/// which the decorator shows one. The text-bar copy adds the masks its fitting looks for.
/// </summary>
internal static class ChatMessageElementTemplate
{
    public const float AvatarSize = 88;

    // The face's centre stands this far out of the bubble's corner, and the texts start a little way in from the face's inner edge.
    private const float AvatarX = 60;
    private const float TextX = AvatarSize / 2 - AvatarX + 40;
    private const int BubbleOrder = 1;
    private const int TextOrder = 4;

    public static string ElementPath =>
        $"{UIWidgetManager.TEMPLATE_FOLDER}/{UIWidgetAttribute.GetAttribute(typeof(ChatMessagePooledElement))!.Folder}/{nameof(ChatMessagePooledElement)}";

    /// <summary>The masked region of a message list, which each message joins when the list first places it.</summary>
    public const string MaskGroup = "ChatMessages";

    public static SceneObject Build()
    {
        var element = Element(nameof(ChatMessagePooledElement), forTextBar: false);
        var group = element.Add(new Quorrel.UI.MaskingGroup { GroupID = MaskGroup });
        foreach (var renderer in element.GetComponentsInChildren<Renderer>(includeInactive: true).ToList())
            renderer.MaskedBy(group);
        return element;
    }

    /// <summary>The copy of the latest message in the text bar, drawn over the field.</summary>
    public static SceneObject BuildTextBar()
    {
        var preview = Element("TextBarMessage", forTextBar: true);
        // In the bar the bubble is centred on the field, and the text sits inside the bubble's ends that the fitting leaves.
        foreach (var look in preview.Transform.Children)
        {
            foreach (var part in look.Children.Where(part => part.Name != "MaskBg"))
                part.LocalPosition += new Vector3(0, 45, 0);
            if (look.Find("Message") is { } text && look.Name is "user_own" or "user_other")
                text.LocalPosition = text.LocalPosition with { X = look.Name == "user_own" ? -40 : 40 };
        }

        ChatArt.OnLayer(preview);
        foreach (var renderer in preview.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder += 4;
        return preview;
    }

    private static SceneObject Element(string name, bool forTextBar)
    {
        var root = new SceneObject(name);
        root.AddChild(UserLook("user_own", own: true, forTextBar));
        root.AddChild(UserLook("user_other", own: false, forTextBar));
        root.AddChild(AnnouncementLook("system_default", Palette.Night, Color.White));
        root.AddChild(AnnouncementLook("system_special", Palette.Gold, Palette.Ink));
        root.AddChild(PlayerAnnouncementLook("system_own", own: true));
        root.AddChild(PlayerAnnouncementLook("system_other", own: false));
        root.Add(new ChatMessagePooledElement { minElementSize = new Vector2(200, 60), IsMessageForTextField = forTextBar });
        return root;
    }

    // The bubble's pivot is the corner nearest the avatar, which is where the decorator places it. The player's own messages stand on
    // the right and the others' on the left, mirrored where the language reads from the right; the text bar's copy keeps its sides.
    private static bool OnRight(bool own, bool forTextBar) => forTextBar ? own : own != Kit.RightToLeft;

    private static SceneObject UserLook(string name, bool own, bool forTextBar)
    {
        var right = OnRight(own, forTextBar);
        var side = right ? -1 : 1;
        var look = new SceneObject(name);
        var bubble = ChatArt.Slice("Bg", "bubble", 300, 90, BubbleOrder, right ? AnchorPoint.UpperRight : AnchorPoint.UpperLeft);
        look.AddChild(bubble.SceneObject);

        var holder = look.AddChild("AvatarHolder");
        holder.Transform.LocalPosition = new Vector3(-side * AvatarX, -AvatarSize / 2, 0);
        holder.AddChild(Avatar());

        var message = LegacyKit.Text("Message", TextStyle.Body, Palette.Ink, order: TextOrder);
        message.Anchor = right ? AnchorPoint.UpperRight : AnchorPoint.UpperLeft;
        message.Layout.Alignment = right ? TextAlignment.TopRight : TextAlignment.TopLeft;
        message.Transform.LocalPosition = new Vector3(side * TextX, own ? -22 : -66, 0);
        look.AddChild(message.SceneObject);
        if (!own)
        {
            var user = LegacyKit.Text("User", TextStyle.Label, Tone.Neutral.Edge, order: TextOrder);
            user.Anchor = right ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft;
            user.Transform.LocalPosition = new Vector3(side * TextX, -26, 0);
            look.AddChild(user.SceneObject);
        }

        var sticker = ChatArt.Icon("Sticker", "face", 160, TextOrder);
        sticker.Transform.LocalPosition = new Vector3(side * (TextX + 80), own ? -100 : -140, 0);
        sticker.SceneObject.Add(new URLRemoteSprite());
        look.AddChild(sticker.SceneObject);

        if (forTextBar)
        {
            // The mask covers the field while the copy shows, in the bar's colour; the fade covers the end of a text too long for it.
            var mask = ChatArt.Slice("MaskBg", "bubble", 600, 100, 0);
            mask.Color = Palette.Violet;
            Quorrel.UI.UIExt.SetIgnoreBounds(mask.SceneObject, true);
            var fade = ChatArt.Slice("SpriteFadeBg", "bubble", 80, 90, TextOrder + 1);
            fade.Color = Palette.Violet;
            mask.SceneObject.AddChild(fade.SceneObject);
            look.AddChild(mask.SceneObject);
        }

        return look;
    }

    private static SceneObject AnnouncementLook(string name, Color face, Color ink)
    {
        var look = new SceneObject(name);
        var bubble = ChatArt.Slice("Bg", "bubble", 820, 110, BubbleOrder);
        bubble.Color = face;
        look.AddChild(bubble.SceneObject);
        // The star leads the words, so it stands at the right where the language reads from there.
        var lead = Kit.RightToLeft ? -1 : 1;
        var icon = ChatArt.Icon("Icon", "star", 64, TextOrder);
        icon.Transform.LocalPosition = new Vector3(-lead * 360, 0, 0);
        look.AddChild(icon.SceneObject);
        var message = LegacyKit.Text("Message", TextStyle.Label, ink, order: TextOrder, wrap: 640);
        message.Transform.LocalPosition = new Vector3(lead * 20, 4, 0);
        look.AddChild(message.SceneObject);
        return look;
    }

    // An announcement about a player: a prize won, with the prize's picture among "Images" or its name as the text.
    private static SceneObject PlayerAnnouncementLook(string name, bool own)
    {
        var right = OnRight(own, forTextBar: false);
        var side = right ? -1 : 1;
        var look = new SceneObject(name);
        var bubble = ChatArt.Slice("Bg", "bubble", 700, own ? 150 : 190, BubbleOrder, right ? AnchorPoint.UpperRight : AnchorPoint.UpperLeft);
        look.AddChild(bubble.SceneObject);
        if (own)
            look.AddChild(ChatArt.Slice("BgBorder", "bubble-border", 720, 170, BubbleOrder - 1, right ? AnchorPoint.UpperRight : AnchorPoint.UpperLeft).At(-side * 10, 10).SceneObject);

        var holder = look.AddChild("AvatarHolder");
        holder.Transform.LocalPosition = new Vector3(-side * AvatarX, -AvatarSize / 2, 0);
        holder.AddChild(Avatar());
        var decoration = look.AddChild("Decoration");
        decoration.Transform.LocalPosition = new Vector3(-side * 60, 10, 0);
        foreach (var kind in new[] { "crown", "trophy" })
            decoration.AddChild(ChatArt.Icon(kind, kind, 56, TextOrder + 1).SceneObject);

        if (!own)
        {
            var user = LegacyKit.Text("User", TextStyle.Label, Tone.Neutral.Edge, order: TextOrder);
            user.Anchor = right ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft;
            user.Transform.LocalPosition = new Vector3(side * TextX, -10, 0);
            look.AddChild(user.SceneObject);
            var pre = LegacyKit.Text("PreMessage", TextStyle.Caption, Palette.Muted, order: TextOrder);
            pre.Anchor = right ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft;
            pre.Transform.LocalPosition = new Vector3(side * TextX, -52, 0);
            look.AddChild(pre.SceneObject);
        }

        var message = LegacyKit.Text("Message", TextStyle.Heading, Palette.Ink, Tone.Reward.Edge, order: TextOrder);
        message.Anchor = right ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft;
        message.Transform.LocalPosition = new Vector3(side * TextX, own ? -60 : -100, 0);
        look.AddChild(message.SceneObject);

        var images = look.AddChild("Images");
        images.Transform.LocalPosition = new Vector3(side * (TextX + 40), own ? -70 : -110, 0);
        foreach (var prize in new[] { "coins", "gift", "trophy" })
            images.AddChild(ChatArt.Icon(prize, prize, 80, TextOrder).SceneObject);
        return look;
    }

    private static SceneObject Avatar() => LegacyKit.Avatar("Avatar", AvatarSize, order: TextOrder - 1).SceneObject;
}
