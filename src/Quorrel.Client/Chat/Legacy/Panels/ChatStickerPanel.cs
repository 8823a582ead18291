using Quorrel.LegacyUI;
using static Quorrel.LegacyUI.UITypes;

namespace KorvaneLib;

/// <summary>A grid of the stickers of one pack; a tap hands the pack and the picture to the chat, which sends it and waits a while.</summary>
public class ChatStickerPanel : ChatMenuPanel
{
    internal ChatWidgetManager? chatWidgetManager;

    /// <summary>Laid over the grid while the chat waits to send the next sticker.</summary>
    internal ToolkitSprite? dim;
    internal TimerWidget? timerWidget;

    public delegate void OnSpriteSelectedDelegate(string pack, string resource);

    public event OnSpriteSelectedDelegate? OnSpriteSelected;

    /// <summary>Adds the pack's stickers to the grid; without a name, the server's default pack.</summary>
    public void InitContent(string? stickerPack)
    {
        defaultZ = GetComponent<Renderer>()?.SortingOrder ?? defaultZ;
        var chat = DefaultGameServerSettings.Configuration.Chat;
        var packName = string.IsNullOrEmpty(stickerPack) ? chat.DefaultStickerPack : stickerPack;
        if (chat.StickerPacks is not { Length: > 0 } packs)
        {
            KVLog.E(LogCat.Chat, "Warning, there is NO stickers configured in the Global Properties");
            return;
        }

        if (itemTemplate is null)
            return;

        var sprites = Array.Find(packs, pack => pack.PackName == packName)?.Sprites ?? [];
        foreach (var resource in sprites)
        {
            // Made plainly, with the sorting order lifted once for the whole grid below: the node's own instantiation lifts every
            // renderer of the panel each time, which raised the first stickers and the sheet to the ceiling and left the last ones under it.
            var item = ActiveContainer.Instantiate(itemTemplate, ItemParent, Vector3.Zero);
            item.Name = $"Sticker{items.Count}";
            // Its picture, which comes later, takes the layer of its stand-in.
            PutOnOwnLayer(item);
            var remote = item.GetComponentInChildren<URLRemoteSprite>(includeInactive: true) ?? item.Add<URLRemoteSprite>();
            remote.LoadFromURL(resource);
            var button = item.GetComponent<Button>() ?? item.Add<Button>();
            button.OnTouched = _ =>
            {
                if (OnSpriteSelected is { } selected)
                    selected(packName, remote.Resource ?? resource);
            };
            items.Add(item);
        }

        UpdateSortingOrder();
        gridLayout?.Layout(includeInactive: false);
    }

    public override bool HandleInput(InputData data, InputNode node)
    {
        base.HandleInput(data, node);
        if (SceneObject.ActiveSelf)
            chatWidgetManager?.CheckInputSticker(data);
        return true;
    }
}
