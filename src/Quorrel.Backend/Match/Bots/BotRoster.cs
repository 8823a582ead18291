using Quorrel.Backend.Realtime;

namespace Quorrel.Backend.Match;

/// <summary>The bots that fill free seats. The client asks for their profiles and pictures as for anybody's, so each has an id.</summary>
public static class BotRoster
{
    /// <summary>Far above any account id.</summary>
    private const long FirstId = 2_000_000_001;

    private static readonly string[] Names = ["Pip", "Mabel", "Otto", "Juno", "Bruno", "Tilly", "Rocco", "Nell", "Fitz", "Luma", "Gus", "Wren"];

    public static IReadOnlyList<PlayerDetails> All { get; } =
        [.. Names.Select((name, index) => new PlayerDetails(FirstId + index, $"{name} Bot", Level: 2 + (index * 5 % 17)))];

    public static PlayerDetails? Find(long id) => id >= FirstId && id < FirstId + All.Count ? All[(int)(id - FirstId)] : null;
}
