using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Minigames;

/// <summary>The minigames the service offers, with the odds and prizes that decide their results.</summary>
public static class MinigameCatalogue
{
    public static IReadOnlyList<MinigameDefinition> Minigames { get; } = Catalogue.Read<CatalogueFile>("Minigames/minigames.json").Minigames;

    public static MinigameDefinition? Find(string uid) => Minigames.FirstOrDefault(minigame => minigame.Uid == uid);

    /// <summary>The minigame that a ticket, an item of the inventory, is played on.</summary>
    public static MinigameDefinition? ForTicket(long itemId) => Minigames.FirstOrDefault(minigame => minigame.Ticket == itemId);

    private sealed record CatalogueFile(MinigameDefinition[] Minigames);
}

public enum MinigameKind
{
    Slots,
    ExtraBonus,
    Wheel,

    /// <summary>Played on the game's minigame page: each play costs <see cref="MinigameDefinition.Price"/> and pays one slice.</summary>
    Chests,
}

/// <summary>
/// One minigame. A slot machine's bets are percentages of the player's balance between <see cref="MinBet"/> and <see cref="MaxBet"/>;
/// a wheel's play costs nothing and pays one of its slices, at most once every <see cref="EveryMinutes"/>, or once for each copy of
/// its <see cref="Ticket"/> item that the player gives up.
/// </summary>
public sealed record MinigameDefinition(
    int Id,
    string Uid,
    MinigameKind Type,
    Currency Currency = Currency.Coins,
    float[]? Bets = null,
    float Bet = 0,
    long MinBet = 0,
    long MaxBet = 0,
    int[]? ReelWeights = null,
    int PrizeDivisor = 1,
    long[][]? PayTable = null,
    int EveryMinutes = 0,
    WheelSlice[]? Slices = null,
    int? Ticket = null,
    long Price = 0,
    LocalText? Title = null,
    LocalText? Rules = null);

/// <summary>A wheel's slice: what it pays, and how often it comes up against the others.</summary>
public sealed record WheelSlice(string Description, long Value, int Weight);
