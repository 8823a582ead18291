namespace Quorrel.Backend.Match;

/// <summary>What a match is played for, and how.</summary>
public sealed record MatchTerms(BoardGame Game, RoomFormat Format, long Stake)
{
    /// <summary>The public room that was asked for; null for a private match.</summary>
    public RoomOffer? Offer { get; init; }

    /// <summary>What friends type to join; null for a public match.</summary>
    public string? Code { get; init; }

    public bool Turbo { get; init; }

    public bool Vip { get; init; }

    public bool HasVoice { get; init; }

    /// <summary>How long a public room waits for people before bots take the free seats; null for the usual wait.</summary>
    public double? BotFillSeconds { get; init; }

    public bool IsPrivate => Code is not null;

    public bool IsPairs => Format == RoomFormat.Pairs;

    public int SeatCount => Format == RoomFormat.Two ? 2 : 4;
}
