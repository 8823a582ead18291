namespace Quorrel.Backend.Match;

/// <summary>What a match is played for, and how.</summary>
public sealed record MatchTerms(BoardGame Game, RoomFormat Format, long Stake)
{
    /// <summary>The public room that was asked for; null for a private match.</summary>
    public RoomOffer? Offer { get; init; }

    /// <summary>
    /// What a table of the older lobby pays besides the pot, the experience among it: that of the public room of its game and format
    /// at the stake it plays for. A public room's are its offer's.
    /// </summary>
    public IReadOnlyList<RoomPrize> TablePrizes { get; init; } = [];

    /// <summary>What the match pays besides the coins of the pot.</summary>
    public IReadOnlyList<RoomPrize> Prizes => Offer?.Prizes ?? TablePrizes;

    /// <summary>What friends type to join; null for a public match.</summary>
    public string? Code { get; init; }

    /// <summary>A private match's mode: "classic", "quick" (three pawns home win) or "master" (a shorter clock on each turn).</summary>
    public string Mode { get; init; } = Modes.Classic;

    public bool Turbo { get; init; }

    public bool Vip { get; init; }

    public bool HasVoice { get; init; }

    /// <summary>How long a public room waits for people before bots take the free seats; null for the usual wait.</summary>
    public double? BotFillSeconds { get; init; }

    /// <summary>How many games a table of rounds plays before it is decided; 1 for any other match.</summary>
    public int Rounds { get; init; } = 1;

    public bool IsRounds => Rounds > 1;

    public bool IsPrivate => Code is not null;

    /// <summary>A table of the older lobby, public or not, which its creator owns as one owns a private match.</summary>
    public bool IsTable { get; init; }

    /// <summary>The first seated may start the match early and choose a partner.</summary>
    public bool HasOwner => IsPrivate || IsTable;

    public bool IsPairs => Format == RoomFormat.Pairs;

    public int SeatCount => Format == RoomFormat.Two ? 2 : 4;

    public bool IsQuick => Mode == Modes.Quick;

    /// <summary>How long each turn may take: a master's clock runs two thirds of the usual.</summary>
    public double TurnSeconds(MatchTimings timings) => Mode == Modes.Master ? timings.TurnSeconds * 2 / 3 : timings.TurnSeconds;

    /// <summary>The private match's modes, as the client names them.</summary>
    public static class Modes
    {
        public const string Classic = "classic";
        public const string Quick = "quick";
        public const string Master = "master";

        public static string Read(string? asked) => asked is Quick or Master ? asked : Classic;
    }
}
