using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Match;
using static Quorrel.GameServer.WebRoutes.Quorrel;

namespace Quorrel.Backend.Lobby;

/// <summary>The game's own service as the lobby reads it: the modes it offers and the rooms of each, as this player may see them.</summary>
public sealed class RoomsFeature(RoomCatalogue catalogue, SpecialEvents events) : BackendFeature
{
    private static readonly string[] StickerSlots = [RoomStickerKeys.LabelSlot1, RoomStickerKeys.LabelSlot2, RoomStickerKeys.LabelSlot3, RoomStickerKeys.LabelSlot4];

    private static readonly (string Name, int Players, bool Pairs)[] Modes = [("TWO", 2, false), ("FOUR", 4, false), ("PAIRS", 4, true)];

    public override void MapRoutes(Routes routes)
    {
        routes.Quorrel.MapGet(WebRoutes.Quorrel.GameModes, (Caller _) => ModesAnswer());

        // This backend has no rookie rooms, so the list is the same whichever way the flag is set.
        routes.Quorrel.MapGet(WebRoutes.Quorrel.RoomsValidateUserAccess, (Caller caller, [FromQuery(Name = RoomsValidateUserAccessQueryKeys.Rookie)] bool? rookie) => RoomsAnswer(caller.AccountId));
    }

    internal static JsonObject ModesAnswer() => new()
    {
        [GameModesKeys.Modes] = new JsonArray([.. Modes.Select(mode => (JsonNode)new JsonObject
        {
            [GameModeKeys.Name] = mode.Name,
            [GameModeKeys.PlayerAmount] = mode.Players,
            [GameModeKeys.Pairs] = mode.Pairs,
        })]),
    };

    /// <summary>
    /// The rooms as the player may see them; the room of the special event that runs, or else of the next one, comes last, with its
    /// dates and its name in the player's language.
    /// </summary>
    internal JsonObject RoomsAnswer(long accountId) => new()
    {
        [RoomsKeys.Rooms] = new JsonArray([
            .. catalogue.Rooms.Select(room => (JsonNode)Describe(room, catalogue.IsLocked(room, accountId))),
            .. (events.Current() is { } scheduled ? [DescribeEvent(scheduled, catalogue.IsLocked(scheduled.Event.Room, accountId))] : Array.Empty<JsonNode>()),
        ]),
    };

    private static JsonObject DescribeEvent(ScheduledEvent scheduled, bool locked)
    {
        var room = Describe(scheduled.Event.Room, locked);
        room[RoomKeys.Mode] = "EVENT";
        room[RoomKeys.SpecialEvent] = scheduled.Event.Name.ToString();
        room[RoomKeys.StartDate] = ScheduledEvent.Write(scheduled.Start);
        room[RoomKeys.FinishDate] = ScheduledEvent.Write(scheduled.End);
        return room;
    }

    private static JsonObject Describe(RoomOffer room, bool locked)
    {
        var stickers = new JsonObject();
        for (var slot = 0; slot < StickerSlots.Length; slot++)
        {
            stickers[StickerSlots[slot]] = slot < room.Stickers.Count ? room.Stickers[slot] : "";
        }

        return new JsonObject
        {
            [RoomKeys.UniqueId] = room.Id,
            [RoomKeys.Token] = room.Id,
            [RoomKeys.Mode] = ModeName(room.Format),
            [RoomKeys.Price] = room.Price,
            [RoomKeys.Locked] = locked,
            [RoomKeys.UnlockLevel] = room.UnlockLevel,
            [RoomKeys.GraphicResourcesUrl] = room.Picture,
            [RoomKeys.CommonGraphicResources] = stickers,
            [RoomKeys.CurrencyPrizes] = new JsonArray([.. room.Prizes.Select(prize => (JsonNode)new JsonObject
            {
                [RoomPrizeKeys.Name] = prize.Currency,
                [RoomPrizeKeys.Win] = prize.Win,
                [RoomPrizeKeys.Lose] = prize.Lose,
            })]),
            [RoomKeys.VoiceIP] = room.HasVoice,
            [RoomKeys.GameBoardTheme] = room.Theme,
        };
    }

    private static string ModeName(RoomFormat format) => format switch
    {
        RoomFormat.Two => "TWO",
        RoomFormat.Four => "FOUR",
        _ => "PAIRS",
    };
}
