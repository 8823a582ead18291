/*
 * SetStickerLabels only stores the paths; UpdateStickers has to follow it before the pictures
 * change.
 */
namespace Quorrel.Lobby;

/// <summary>Up to three sticker pictures on a room card. The third label slot is not shown.</summary>
public sealed class RoomStickersActivator : Actor
{
    internal RemoteImage? slot1;
    internal RemoteImage? slot2;
    internal RemoteImage? slot3;

    private LabelSlots labels = new();

    public static bool HasSticker(string? path) => !string.IsNullOrEmpty(path);

    public void SetStickerLabels(LabelSlots stickers) => labels = stickers;

    public void UpdateStickers()
    {
        Show(slot1, labels.LabelSlot1);
        Show(slot2, labels.LabelSlot2);
        // The third picture takes the fourth label, so LabelSlot3 is never read here.
        Show(slot3, labels.LabelSlot4);
    }

    private static void Show(RemoteImage? slot, string label)
    {
        if (slot == null)
        {
            return;
        }

        var shown = HasSticker(label);
        slot.SceneObject.SetActive(shown);
        // An empty path only hides the slot; its picture is not replaced until a later path
        // arrives.
        if (shown)
        {
            slot.Initialize();
            slot.SetSprite(label);
        }
    }
}
