/*
 * From flattens a server Room into the values that the cards, play button and prize row read. A
 * record made without a room has price 0, is unlocked and has mode UNKNOWN.
 */
namespace Quorrel.Lobby;

/// <summary>What a room view shows of a room, copied from the room list.</summary>
public sealed record RoomViewItemData
{
    public string? Token { get; init; }

    public long Price { get; init; }

    public bool Locked { get; init; }

    public string? Id { get; init; }

    /// <summary>The cleaned path of the room's name picture.</summary>
    public string Graphic { get; init; } = "";

    public string? SpecialEvent { get; init; }

    public Room.GameMode GameMode { get; init; } = Room.GameMode.UNKNOWN;

    public string? GameBoardTheme { get; init; }

    public LabelSlots GraphicStickers { get; init; } = new();

    public CurrencyPrize[]? CurrencyPrizes { get; init; }

    /// <summary>
    /// Graphic and GameMode take the room's computed values, not its raw strings. The sticker
    /// object and the prize array are shared with the room, so a change to them shows in both.
    /// </summary>
    public static RoomViewItemData From(Room room) => new()
    {
        Token = room.Token,
        Price = room.Price,
        Locked = room.Locked,
        Id = room.UniqueId,
        Graphic = room.GraphicResources,
        SpecialEvent = room.SpecialEvent,
        GameMode = room.Mode,
        GameBoardTheme = room.GameBoardTheme,
        GraphicStickers = room.CommonGraphicResources,
        CurrencyPrizes = room.CurrencyPrizes,
    };
}
