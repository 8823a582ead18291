using Quorrel.LegacyUI;

namespace KorvaneLib.UI;

/// <summary>
/// Draws one message into the list element that asked for it: shows the element's child for this look, hides the others, fills it
/// from the message and lays its bubble around the text. The same decorators draw the one-line copy in the chat's text bar.
/// </summary>
public abstract class ChatMessageDecorator : IDecorable
{
    /// <summary>The colour of a message that names none, and the colour that counts as naming none.</summary>
    private static readonly Color Unset = new(1, 1, 1, 1);

    protected static readonly string[] ignoreBg = ["Bg"];
    protected static readonly string[] ignoreBgAndBorder = ["Bg", "BgBorder"];

    protected Node rootNode = null!;
    protected ToolkitText message = null!;
    protected ToolkitText? user;
    protected ToolkitSprite? flag;
    protected GridLayout? userNameGrid;
    protected ToolkitSlicedSprite spriteBg = null!;
    protected AvatarRemoteSprite? avatarRemote;
    protected Node? decorationNode;

    /// <summary>The element this decorator serves; set by the element when it asks for the decorator.</summary>
    public ChatMessagePooledElement? Element { get; set; }

    public void Decorate() => Decorate(Element);

    public virtual void Decorate(ChatMessagePooledElement? element)
    {
        if (element is null || !CacheElements(element))
            return;

        SetupHierarchy(element);
        if (element.IsMessageForTextField)
            DecorateInternalCompact(element);
        else
            DecorateInternal(element);
    }

    public virtual Bounds GetBounds() => spriteBg is { } bg ? bg.Bounds : default;

    public abstract string GetRootName();

    /// <summary>Finds this look's parts under the element; false when the template lacks the look, its text or its bubble.</summary>
    public virtual bool CacheElements(ChatMessagePooledElement element)
    {
        if (element.Transform.Find(GetRootName()) is not { } root)
            return false;

        rootNode = root.GetComponent<Node>() ?? root.SceneObject.Add<Node>();
        var text = Node.GetChildWidget<ToolkitText>("Message", root);
        var bg = Node.GetChildWidget<ToolkitSlicedSprite>("Bg", root);
        if (text is null || bg is null)
            return false;

        (message, spriteBg) = (text, bg);
        user = Node.GetChildWidget<ToolkitText>("User", root);
        flag = Node.GetChildWidget<ToolkitSprite>("Flag", root);
        userNameGrid = flag?.Transform.Parent?.GetComponent<GridLayout>();
        avatarRemote = root.SceneObject.GetComponentInChildren<AvatarRemoteSprite>(includeInactive: true);
        decorationNode = root.Find("Decoration") is { } decoration ? decoration.GetComponent<Node>() ?? decoration.SceneObject.Add<Node>() : null;
        return true;
    }

    /// <summary>Shows only this look, with its text and bubble, and none of its decorations yet.</summary>
    public virtual void SetupHierarchy(ChatMessagePooledElement element)
    {
        foreach (var child in element.Transform.Children)
            child.SceneObject.SetActive(child.Name == GetRootName());
        if (decorationNode is not null)
        {
            foreach (var child in decorationNode.Transform.Children)
                child.SceneObject.SetActive(false);
        }

        message.SceneObject.SetActive(true);
        spriteBg.SceneObject.SetActive(true);
    }

    /// <summary>The bubble's size for a box in the world, enlarged by <paramref name="inflate"/> with room for its rounded ends.</summary>
    public virtual Vector2 CalculateBgDimensions(Bounds bounds, float inflate)
    {
        var size = spriteBg.DimensionsOf(bounds);
        return new Vector2(size.X * inflate + 10, Math.Max(size.Y * inflate, 40));
    }

    public abstract void DecorateInternal(ChatMessagePooledElement element);

    public abstract void DecorateInternalCompact(ChatMessagePooledElement element);

    public virtual Vector2 GetBackgroundPosition(Bounds bounds) => Vector2.Zero;

    /// <summary>Where the language reads from the right, the player's own messages stand on the left and the others' on the right.</summary>
    public static bool Mirrored => Locales.CI.TextInfo.IsRightToLeft;

    /// <summary>The bubble's corner beside the avatar: its right end for a message on the right, its left end for one on the left.</summary>
    protected static Vector2 CornerBeside(Bounds bounds, bool onRight, float rise) =>
        new(onRight ? bounds.Max.X + 5 : bounds.Min.X - 5, bounds.Max.Y + rise);

    public void ApplyFontSize(ChatMessagePooledElement element)
    {
        if (element.Data is not { } item)
            return;

        if (item.ChatMessageItemData.Message.Length > 0)
            message.FontSize = ChatSettings.CurrentTextSizePreset.size;
        if (!item.IsSenderSelf && user is not null)
        {
            user.FontSize = GetFontSizeByName();
            user.Font = FontFace.Bold;
        }
    }

    /// <summary>The sender's name goes a step smaller or larger with the chosen text size.</summary>
    public float GetFontSizeByName() => ChatSettings.CurrentTextSizePreset.shortName switch
    {
        "S" => 30,
        "XL" => 36,
        _ => 33,
    };

    /// <summary>The message's own colours when it names both, otherwise those of the default preset.</summary>
    public (Color Text, Color Background) GetColors(IChatMessageItem? item)
    {
        var (text, background) = (Unset, Unset);
        if (item?.ChatMessageItemData?.Meta is { } meta
            && !string.IsNullOrEmpty(meta.MessageColorText) && !string.IsNullOrEmpty(meta.MessageColorBackground))
        {
            Color.TryParse(meta.MessageColorText, out text);
            Color.TryParse(meta.MessageColorBackground, out background);
        }

        if (SameColor(text, Unset) && SameColor(background, Unset))
        {
            var preset = ChatSettings.DefaultTextColorPreset;
            (text, background) = (preset.textColor, preset.backgroundColor);
        }

        return (text, background);
    }

    public void SetupFlagFromUserCountry(string? country)
    {
        if (flag is null)
            return;

        var shown = !string.IsNullOrEmpty(country) && flag.SetSprite(country);
        flag.SceneObject.SetActive(shown);
        userNameGrid?.Layout(includeInactive: false);
    }

    public void SetupFlagFromMessageData(IChatMessageItemData record)
    {
        if (record.HasBenefit(BenefitDesc.LobbyChatCountry))
            SetupFlagFromUserCountry(record.Country);
        else
            flag?.SceneObject.SetActive(false);
    }

    protected void LoadAvatar(long id) => avatarRemote?.SetAvatarSprite(id, AvatarType.MediumAvatar, null);

    /// <summary>Puts the bubble behind what the look shows, sized to it and in the given colour.</summary>
    protected void PlaceBackground(Color color)
    {
        var bounds = rootNode.GetMaxBounds(ignoreBg);
        var position = GetBackgroundPosition(bounds);
        spriteBg.Transform.Position = new Vector3(position, 0);
        spriteBg.Dimensions = CalculateBgDimensions(bounds, 1.1f);
        spriteBg.Color = color;
    }

    private static bool SameColor(Color a, Color b)
    {
        var difference = a - b;
        return difference.R * difference.R + difference.G * difference.G + difference.B * difference.B + difference.A * difference.A < 1e-10f;
    }
}
