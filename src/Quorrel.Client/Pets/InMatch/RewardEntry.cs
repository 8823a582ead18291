namespace Quorrel.Pets;

/// <summary>The icon of one kind of pet reward.</summary>
public sealed class RewardEntry
{
    public PetRewardType BonusType { get; init; }

    public CurrencyParser.ParsedCurrency CurrencyType { get; init; }

    public PetInGameRewardType InGameRewardType { get; init; }

    public Sprite? RewardSprite { get; init; }

    /// <summary>Its name in its atlas; left empty, it takes the sprite's name when the icon table is set up.</summary>
    public string RewardSpriteName { get; set; } = "";

    /// <summary>The first entry that shows this currency, or this in-game kind; none for another kind.</summary>
    public static RewardEntry? FindRewardEntry(IReadOnlyList<RewardEntry> entries, PetRewardType type, CurrencyParser.ParsedCurrency currency, PetInGameRewardType inGame) =>
        type switch
        {
            PetRewardType.Currency => entries.FirstOrDefault(entry => entry.BonusType == PetRewardType.Currency && entry.CurrencyType == currency),
            PetRewardType.InGame => entries.FirstOrDefault(entry => entry.BonusType == PetRewardType.InGame && entry.InGameRewardType == inGame),
            _ => null,
        };
}
