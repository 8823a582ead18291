namespace Quorrel.Backend.Match;

/// <summary>The public rooms that the lobby lists.</summary>
public interface IRoomCatalogue
{
    /// <summary>The room behind a play request's token; null when there is none, or it is closed to this player.</summary>
    RoomOffer? Find(string token, long accountId);
}

/// <summary>A public room. Players who ask for the same <paramref name="Id"/> play together.</summary>
/// <param name="Game">The game that the room plays; null leaves the choice to the request.</param>
public sealed record RoomOffer(string Id, BoardGame? Game, RoomFormat Format, long Price)
{
    public string Theme { get; init; } = "default";

    public bool IsSpecialEvent { get; init; }

    public bool HasVoice { get; init; }

    /// <summary>The level from which the room is open; below it the lobby shows the room locked and a play request finds nothing.</summary>
    public int UnlockLevel { get; init; }

    /// <summary>The CDN path of the room's name picture.</summary>
    public string Picture { get; init; } = "";

    /// <summary>The CDN paths of up to four sticker pictures.</summary>
    public IReadOnlyList<string> Stickers { get; init; } = [];

    /// <summary>What is paid besides the coins of the pot.</summary>
    public IReadOnlyList<RoomPrize> Prizes { get; init; } = [];
}

public enum RoomFormat
{
    Two,
    Four,
    Pairs,
}

/// <param name="Currency">The currency's name in results, such as "POINTS", or "GENERIC_2" for pet experience.</param>
public sealed record RoomPrize(string Currency, long Win, long Lose);
