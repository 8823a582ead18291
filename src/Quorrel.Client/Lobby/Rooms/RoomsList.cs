/*
 * Newtonsoft.Json fills these classes from the server's room list. Raw strings stay in their own
 * properties, and computed ones beside them turn the picture path into a key and the mode text
 * into an enum. Prizes and stickers finish themselves in OnRead, which the serializer calls once
 * an object's properties are filled. RoomSelectionScroll then filters the rooms by mode and copies
 * them into RoomViewItemData.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Quorrel.Pets;

namespace Quorrel.Lobby;

/// <summary>The rooms that the player may see, in the server's order.</summary>
public sealed class RoomsList
{
    /// <summary>
    /// Null when the answer has no such property; RoomSelectionScroll treats null and an empty list
    /// alike.
    /// </summary>
    [JsonProperty(WebRoutes.Quorrel.RoomsKeys.Rooms)] public List<Room>? Rooms { get; set; }
}

/// <summary>One room of the lobby's list, as the game's service describes it.</summary>
public sealed class Room
{
    public enum GameMode
    {
        /// <summary>
        /// The member names matter as well as the numbers: the room list compares Mode.ToString()
        /// with the server's mode name, so renaming TWO would empty that mode's list.
        /// </summary>
        TWO = 0,
        FOUR = 1,
        PAIRS = 2,
        EVENT = 3,
        UNKNOWN = 4,
    }

    [JsonProperty(WebRoutes.Quorrel.RoomKeys.UniqueId)] public string? UniqueId { get; set; }

    [JsonProperty(WebRoutes.Quorrel.RoomKeys.Token)] public string? Token { get; set; }

    [JsonProperty(WebRoutes.Quorrel.RoomKeys.SpecialEvent)] public string? SpecialEvent { get; set; }

    /// <summary>The raw path of the name picture; <see cref="GraphicResources"/> is the key it is fetched under.</summary>
    [JsonProperty(WebRoutes.Quorrel.RoomKeys.GraphicResourcesUrl)] public string graphicResourcesUrl { get; set; } = "";

    [JsonProperty(WebRoutes.Quorrel.RoomKeys.CommonGraphicResources)] public LabelSlots CommonGraphicResources { get; set; } = new();

    [JsonProperty(WebRoutes.Quorrel.RoomKeys.Price)] public long Price { get; set; }

    [JsonProperty(WebRoutes.Quorrel.RoomKeys.Locked)] public bool Locked { get; set; }

    [JsonProperty(WebRoutes.Quorrel.RoomKeys.UnlockLevel)] public int UnlockLevel { get; set; }

    [JsonProperty(WebRoutes.Quorrel.RoomKeys.Mode)] public string? mode { get; set; }

    [JsonProperty(WebRoutes.Quorrel.RoomKeys.StartDate)] public string? StartDate { get; set; }

    [JsonProperty(WebRoutes.Quorrel.RoomKeys.FinishDate)] public string? FinishDate { get; set; }

    [JsonProperty(WebRoutes.Quorrel.RoomKeys.CurrencyPrizes)] public CurrencyPrize[]? CurrencyPrizes { get; set; }

    [JsonProperty(WebRoutes.Quorrel.RoomKeys.VoiceIP)] public bool VoiceIP { get; set; }

    [JsonProperty(WebRoutes.Quorrel.RoomKeys.GameBoardTheme)] public string? GameBoardTheme { get; set; }

    /// <summary>
    /// Worked out again at each read, so it follows any change to graphicResourcesUrl.
    /// </summary>
    [JsonIgnore]
    public string GraphicResources => CleanPicturePath(graphicResourcesUrl);

    /// <summary>
    /// The match is exact and case-sensitive: "TWO" gives TWO, while "two", null or a new server
    /// mode gives UNKNOWN.
    /// </summary>
    [JsonIgnore]
    public GameMode Mode => mode switch
    {
        "TWO" => GameMode.TWO,
        "FOUR" => GameMode.FOUR,
        "PAIRS" => GameMode.PAIRS,
        "EVENT" => GameMode.EVENT,
        _ => GameMode.UNKNOWN,
    };

    /// <summary>Turns a picture URL or path into the bare key under which the picture is cached and fetched.</summary>
    public static string CleanPicturePath(string? path)
    {
        var clean = (path ?? "")
            .Replace("/pro/", "", StringComparison.Ordinal)
            .Replace("://", "", StringComparison.Ordinal)
            .Replace("//", "/", StringComparison.Ordinal)
            .Replace(".", "", StringComparison.Ordinal)
            .Replace(":", "", StringComparison.Ordinal)
            .Replace("&", "", StringComparison.Ordinal)
            .Replace("?", "", StringComparison.Ordinal)
            .Replace("/pre/", "", StringComparison.Ordinal);
        // One closing slash is dropped, so "rooms/ludo/" and "rooms/ludo" share a key. An empty
        // path stays empty.
        return clean.EndsWith('/') ? clean[..^1] : clean;
    }
}

/// <summary>A prize of a room besides its coins.</summary>
public sealed class CurrencyPrize
{
    [JsonProperty(WebRoutes.Quorrel.RoomPrizeKeys.Name)] public string? Name { get; set; }

    /// <summary>
    /// RoomPrizesCreator gives a prize a box only when this is above 0.
    /// </summary>
    [JsonProperty(WebRoutes.Quorrel.RoomPrizeKeys.Win)] public int Win { get; set; }

    [JsonProperty(WebRoutes.Quorrel.RoomPrizeKeys.Lose)] public int Lose { get; set; }

    [JsonIgnore]
    public CurrencyParser.ParsedCurrency ParsedCurrency { get; set; }

    /// <summary>
    /// The currency is converted here because Name is set by now, whatever the order of the JSON
    /// properties. A prize built in code does not pass through here and must set ParsedCurrency
    /// itself.
    /// </summary>
    [OnDeserialized]
    internal void OnRead(StreamingContext context) => ParsedCurrency = CurrencyParser.Convert(Name);
}

/// <summary>The picture paths of a room's stickers; an empty path is no sticker.</summary>
public sealed class LabelSlots
{
    [JsonProperty(WebRoutes.Quorrel.RoomStickerKeys.LabelSlot1)] public string LabelSlot1 { get; set; } = "";

    [JsonProperty(WebRoutes.Quorrel.RoomStickerKeys.LabelSlot2)] public string LabelSlot2 { get; set; } = "";

    [JsonProperty(WebRoutes.Quorrel.RoomStickerKeys.LabelSlot3)] public string LabelSlot3 { get; set; } = "";

    [JsonProperty(WebRoutes.Quorrel.RoomStickerKeys.LabelSlot4)] public string LabelSlot4 { get; set; } = "";

    /// <summary>
    /// An explicit null in the JSON overwrites the "" initializers, so the empty strings are put
    /// back for readers that expect non-null paths.
    /// </summary>
    [OnDeserialized]
    internal void OnRead(StreamingContext context)
    {
        LabelSlot1 ??= "";
        LabelSlot2 ??= "";
        LabelSlot3 ??= "";
        LabelSlot4 ??= "";
    }
}
