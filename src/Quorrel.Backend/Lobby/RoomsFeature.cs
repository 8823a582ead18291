using System.Text.Json.Nodes;
using Quorrel.Backend.Match;

namespace Quorrel.Backend.Lobby;

/// <summary>The game's own service as the lobby reads it: the modes it offers and the rooms of each, as this player may see them.</summary>
public sealed class RoomsFeature(RoomCatalogue catalogue, SpecialEvents events) : BackendFeature
{
    private static readonly (string Name, int Players, bool Pairs)[] Modes = [("TWO", 2, false), ("FOUR", 4, false), ("PAIRS", 4, true)];

    public override void MapRoutes(Routes routes)
    {
        routes.Quorrel.MapGet(WebRoutes.Quorrel.GameModes, (Caller _) => new JsonObject
        {
            ["modes"] = new JsonArray([.. Modes.Select(mode => (JsonNode)new JsonObject
            {
                ["name"] = mode.Name,
                ["playerAmount"] = mode.Players,
                ["pairs"] = mode.Pairs,
            })]),
        });

        // This backend has no rookie rooms, so the list is the same whichever way the flag is set. The room of the special event that
        // runs, or else of the next one, comes last, with its dates and its name in the player's language.
        routes.Quorrel.MapGet(WebRoutes.Quorrel.RoomsValidateUserAccess, (Caller caller, bool? rookie) => new JsonObject
        {
            ["rooms"] = new JsonArray([
                .. catalogue.Rooms.Select(room => (JsonNode)Describe(room, catalogue.IsLocked(room, caller.AccountId))),
                .. (events.Current() is { } scheduled ? [DescribeEvent(scheduled, catalogue.IsLocked(scheduled.Event.Room, caller.AccountId))] : Array.Empty<JsonNode>()),
            ]),
        });
    }

    private static JsonObject DescribeEvent(ScheduledEvent scheduled, bool locked)
    {
        var room = Describe(scheduled.Event.Room, locked);
        room["mode"] = "EVENT";
        room["specialEvent"] = scheduled.Event.Name.ToString();
        room["startDate"] = ScheduledEvent.Write(scheduled.Start);
        room["finishDate"] = ScheduledEvent.Write(scheduled.End);
        return room;
    }

    private static JsonObject Describe(RoomOffer room, bool locked)
    {
        var stickers = new JsonObject();
        for (var slot = 0; slot < 4; slot++)
        {
            stickers[$"labelSlot{slot + 1}"] = slot < room.Stickers.Count ? room.Stickers[slot] : "";
        }

        return new JsonObject
        {
            ["uniqueId"] = room.Id,
            ["token"] = room.Id,
            ["mode"] = ModeName(room.Format),
            ["price"] = room.Price,
            ["locked"] = locked,
            ["unlockLevel"] = room.UnlockLevel,
            ["graphicResourcesUrl"] = room.Picture,
            ["commonGraphicResources"] = stickers,
            ["currencyPrizes"] = new JsonArray([.. room.Prizes.Select(prize => (JsonNode)new JsonObject
            {
                ["name"] = prize.Currency,
                ["win"] = prize.Win,
                ["lose"] = prize.Lose,
            })]),
            ["voiceIP"] = room.HasVoice,
            ["gameBoardTheme"] = room.Theme,
        };
    }

    private static string ModeName(RoomFormat format) => format switch
    {
        RoomFormat.Two => "TWO",
        RoomFormat.Four => "FOUR",
        _ => "PAIRS",
    };
}
