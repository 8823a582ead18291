using System.Globalization;
using Quorrel.Pets;

namespace Quorrel.Lobby;

/// <summary>One card of the room list: the room's name picture, mode, stickers, lock, play button and prizes.</summary>
public sealed class RoomViewItem : Actor
{
    internal RemoteImage? nameImage;
    internal RoomStickersActivator? stickers;
    internal RoomLockChecker? lockChecker;
    internal RoomModesActivator? modes;
    internal RoomPlayWidget playWidget = null!;
    internal RoomPrizesCreator? prizes;
    internal CanvasText? title;
    internal CanvasText? subtitle;
    internal CanvasText? lockedTitle;
    internal CanvasText? lockedSubtitle;

    public const string NAME_KEY = "Rooms.Name.{0}";
    public const string MODE_KEY = "Rooms.Mode.{0}";

    public RoomViewItemData? Data { get; private set; }

    public void SetData(RoomViewItemData data, Pet? pet)
    {
        Data = data;
        playWidget.SetData(data, pet);
        modes?.SetModeIcons(data.GameMode);
        SetNameImage(data.Graphic);
        SetTitles(data);
        stickers?.SetStickerLabels(data.GraphicStickers);
        stickers?.UpdateStickers();
        lockChecker?.SetLockRoom(data.Locked);
        prizes?.InstantiatePrizeBoxes(data.Price, data.CurrencyPrizes, pet, data.GameMode);
    }

    /// <summary>
    /// The title names the room after its name picture, "graphicsResources/rooms/ludo" being Ludo, and a special event's room after its
    /// event; the subtitle is the mode. A locked room's card writes both in the muted pair that its lock shows.
    /// </summary>
    private void SetTitles(RoomViewItemData data)
    {
        var nameKey = string.Format(CultureInfo.InvariantCulture, NAME_KEY, data.Graphic[(data.Graphic.LastIndexOf('/') + 1)..]);
        var name = Locales.HasKey(nameKey) ? Locales.Get(nameKey) : data.SpecialEvent ?? "";
        var mode = Locales.Get(string.Format(CultureInfo.InvariantCulture, MODE_KEY, data.GameMode));
        foreach (var (text, shown) in new[] { (title, name), (lockedTitle, name), (subtitle, mode), (lockedSubtitle, mode) })
        {
            text?.Text = shown;
        }
    }

    public void SetNameImage(string path)
    {
        if (nameImage == null || path.Length == 0)
        {
            return;
        }

        nameImage.Initialize();
        nameImage.SetSprite(path);
    }
}
