using Quorrel.Data;

namespace KorvaneLib;

/// <summary>One pack's tab of the older quick chat; the chosen one is coloured and takes no taps.</summary>
public class InstantChatPackWidget : Button
{
    public Color colorSelected { get; set; } = Color.White;

    public Color colorUnselected { get; set; } = new(1, 1, 1, 0.45f);

    public ToolkitSprite? spriteIcon { get; private set; }

    public ToolkitSprite? spriteSelector { get; private set; }

    public InstantChatPack? Pack { get; private set; }

    /// <summary>The icon of a tab whose pack holds only stickers, in place of the lines' icon, so that two tabs do not look alike.</summary>
    public string? stickersIcon { get; set; }

    public void InitPack(InstantChatPack pack)
    {
        Pack = pack;
        if (stickersIcon is { } icon && pack.ChatItems is { Length: > 0 } items && items.All(item => item.IsEmoji))
            (spriteIcon ?? GetChildSprite("SpriteIcon"))?.SetSprite(icon);
    }

    public void SelectPack(bool select)
    {
        spriteSelector?.Color = select ? colorSelected : colorUnselected;
        Enable(!select);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        spriteIcon = GetChildSprite("SpriteIcon");
        spriteSelector = GetChildSprite("SpriteSelector");
    }
}
